using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;

namespace Quorvale.Engine.Controls;

/// <summary>Tells its list that its row was tapped; a button inside the row that takes the tap keeps it.</summary>
internal sealed class ListRow(ListView list) : Component, IPointerHandler
{
    public void OnPointer(PointerEvent e)
    {
        if (e.Kind == PointerEventKind.Click)
            list.RowTapped(Node);
    }
}
