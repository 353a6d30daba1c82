using Quorvale.Engine.Events;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Controls;

/// <summary>
/// A vertical list of any length that keeps only the rows in view: rows that scroll out are bound to the items
/// that scroll in. The game makes a row (usually a stored object) and binds it to an item index. A tap on a row
/// selects it (":selected").
/// </summary>
public sealed class ListView : ScrollView
{
    private readonly Dictionary<int, Node> shown = [];
    private readonly Stack<Node> spare = new();
    private readonly List<int> leaving = [];
    private Func<Node>? makeRow;
    private Action<Node, int>? bindRow;
    private int selected = -1;

    /// <summary>Height of a row in units, and the gap between rows.</summary>
    public float RowHeight { get; set; } = 200;

    public float Spacing { get; set; }

    public int ItemCount { get; private set; }

    public Signal<int> SelectionChanged { get; } = new();

    public int SelectedIndex
    {
        get => selected;
        set => Select(value, notify: true);
    }

    public int RowsInUse => shown.Count + spare.Count;

    public IReadOnlyDictionary<int, Node> ShownRows => shown;

    protected override SKSize ContentSize => new(Viewport.LayoutRect.Width, Math.Max(0, ItemCount * Pitch - Spacing));

    private float Pitch => RowHeight + Spacing;

    protected internal override void OnCreated()
    {
        Node.Kind ??= "ListView";
        base.OnCreated();
        Content.StyleOverride += s => s.Height = Length.Units(ContentSize.Height);
    }

    /// <summary>Sets how rows are made and bound, and how many items there are; rebinds what is shown.</summary>
    public void Show(int count, Func<Node> make, Action<Node, int> bind)
    {
        makeRow = make;
        bindRow = bind;
        SetCount(count);
    }

    public void SetCount(int count)
    {
        ItemCount = Math.Max(0, count);
        if (selected >= ItemCount)
            selected = -1;
        foreach (var index in shown.Keys.ToList())
            Recycle(index);
        Content.Changed(NodeChange.OwnStyle);
        UpdateRows();
    }

    /// <summary>Binds every shown row again (the items changed but not their number).</summary>
    public void Rebind()
    {
        foreach (var (index, row) in shown)
            bindRow?.Invoke(row, index);
    }

    public void SetSelectedWithoutNotify(int index) => Select(index, notify: false);

    public void ScrollTo(int index) => Offset = new SKPoint(0, index * Pitch);

    internal void RowTapped(Node row)
    {
        foreach (var (index, shownRow) in shown)
            if (shownRow == row)
                Select(index, notify: true);
    }

    protected internal override void OnAfterFrame()
    {
        base.OnAfterFrame();
        UpdateRows();
    }

    private void Select(int index, bool notify)
    {
        if (index < -1 || index >= ItemCount || index == selected)
            return;
        selected = index;
        foreach (var (i, row) in shown)
            row.SetState(UiState.Selected, i == selected);
        if (notify)
            SelectionChanged.Raise(index);
    }

    private void UpdateRows()
    {
        if (makeRow is null || bindRow is null)
            return;
        var view = Viewport.LayoutRect.Height;
        var first = Math.Max(0, (int)MathF.Floor(Offset.Y / Pitch));
        var last = Math.Min(ItemCount - 1, (int)MathF.Floor((Offset.Y + Math.Max(view, RowHeight)) / Pitch));
        leaving.Clear();
        foreach (var index in shown.Keys)
            if (index < first || index > last)
                leaving.Add(index);
        foreach (var index in leaving)
            Recycle(index);
        for (var index = first; index <= last; index++)
            if (!shown.ContainsKey(index))
                Place(index);
    }

    private void Place(int index)
    {
        var row = spare.Count > 0 ? spare.Pop() : NewRow();
        row.SetActive(true);
        var top = index * Pitch;
        var height = RowHeight;
        row.StyleOverride = s =>
        {
            s.Position = Position.Absolute;
            s.Top = Length.Units(top);
            s.Left = Length.Zero;
            s.Right = Length.Zero;
            s.Height = Length.Units(height);
        };
        row.Changed(NodeChange.OwnStyle);
        row.SetState(UiState.Selected, index == selected);
        shown[index] = row;
        bindRow!(row, index);
    }

    private Node NewRow()
    {
        var row = makeRow!();
        row.AddComponent(new ListRow(this));
        Content.AddChild(row);
        return row;
    }

    private void Recycle(int index)
    {
        var row = shown[index];
        shown.Remove(index);
        row.SetActive(false);
        spare.Push(row);
    }
}
