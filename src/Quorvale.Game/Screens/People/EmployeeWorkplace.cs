using System.Globalization;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.People;

/// <summary>Where an employee works, as the employee's screens write it: a style class, a text and the store if any.</summary>
public sealed record EmployeeWorkplace(string StyleClass, string Text, Store? Store)
{
    public static readonly IReadOnlyList<string> StyleClasses =
    [
        "unassigned",
        "assigned-to-human-resources",
        "assigned-to-marketing",
        "assigned-to-finance",
        "assigned-to-management",
        "assigned-to-store",
    ];

    /// <summary>"x - y" of the store's cell.</summary>
    public string? Location =>
        Store is { } store ? string.Format(CultureInfo.InvariantCulture, "{0} - {1}", store.X, store.Y) : null;

    /// <summary>Unassigned, a department with the position counted from 1, or the first built store that holds it.</summary>
    public static EmployeeWorkplace? Of(Employee employee)
    {
        var company = Company.Instance;
        if (company.UnassignedEmployees.Contains(employee))
            return new(StyleClasses[0], TextReader.GetText(TextCodes.Unassigned), null);
        Department[] departments = [company.HumanResources, company.Marketing, company.Finance, company.Management];
        for (var d = 0; d < departments.Length; d++)
        {
            var position = departments[d].AssignedEmployees.ToList().IndexOf(employee);
            if (position < 0)
                continue;
            var text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}  [{1}]",
                TextReader.GetText(TextCodes.HumanResourcesDepartment + d),
                position + 1
            );
            return new(StyleClasses[d + 1], text, null);
        }
        return StoreOf(employee) is { } store ? new(StyleClasses[5], store.Type.ToText(), store) : null;
    }

    /// <summary>The first built store whose staff holds the employee.</summary>
    public static Store? StoreOf(Employee employee) =>
        Company.Instance.BuiltStores.FirstOrDefault(s => s.AssignedEmployees.Contains(employee));
}
