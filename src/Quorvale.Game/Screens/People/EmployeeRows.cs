using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.People;

/// <summary>
/// A list view of employee rows: each row instance carries its <see cref="EmployeeListElement"/> as user data and
/// is filled again for whichever employee scrolls into it.
/// </summary>
public static class EmployeeRows
{
    public static Node MakeRow()
    {
        var row = LayoutLibrary.Current!.Build(nameof(EmployeeListElement));
        var element = new EmployeeListElement();
        element.BindWithTemplateContainer(row);
        row.UserData = element;
        return row;
    }

    /// <summary>Shows <paramref name="employees"/>; a scroll reset goes back to the top first.</summary>
    public static void Show(
        ListView view,
        IReadOnlyList<Employee> employees,
        bool isScrollInitialized,
        StoreType? storeType = null,
        Action<Node, int>? alsoBind = null
    )
    {
        if (isScrollInitialized)
            view.ScrollTo(0);
        view.Show(
            employees.Count,
            MakeRow,
            (row, index) =>
            {
                ((EmployeeListElement)row.UserData!).SetEmployee(employees[index], storeType);
                alsoBind?.Invoke(row, index);
            }
        );
    }
}
