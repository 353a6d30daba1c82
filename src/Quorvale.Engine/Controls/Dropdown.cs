using Quorvale.Engine.Events;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;

namespace Quorvale.Engine.Controls;

/// <summary>
/// Shows the chosen option in its "Label" and, when tapped, a list of the options over everything on its canvas
/// ("dropdown-list" with "dropdown-item" rows, the chosen one ":checked"). The list opens below the dropdown, or above
/// it where there is more room, and scrolls when it is taller than that room. A tap on an option chooses it; a tap
/// anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Button
{
    private readonly List<string> options = [];
    private int value;
    private Node? list;

    /// <summary>Units kept free between an open list and the canvas's edge.</summary>
    private const float EdgeMargin = 40;

    public IReadOnlyList<string> Options => options;

    public Signal<int> ValueChanged { get; } = new();

    public bool IsOpen => list is not null;

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    public void SetOptions(IEnumerable<string> texts)
    {
        options.Clear();
        options.AddRange(texts);
        value = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
        ShowCaption();
    }

    protected internal override void OnCreated()
    {
        Node.Kind ??= "Dropdown";
        base.OnCreated();
        ShowCaption();
    }

    /// <summary>The caption's label is attached after this component, so it is filled here too.</summary>
    protected internal override void OnFirstFrame() => ShowCaption();

    protected internal override void OnDisabled() => Close();

    protected override void Press()
    {
        if (IsOpen)
            Close();
        else
            Open();
        base.Press();
    }

    public void Close()
    {
        list?.Destroy();
        list = null;
    }

    private void Open()
    {
        if (Node.GetInParents<UiCanvas>()?.Node is not { } canvas)
            return;
        var box = UiGeometry.CanvasRect(Node);
        list = canvas.AddChild(new Node("Dropdown Blocker"));
        list.StyleOverride = s =>
        {
            s.Position = Position.Absolute;
            (s.Left, s.Top, s.Right, s.Bottom) = (Length.Zero, Length.Zero, Length.Zero, Length.Zero);
            s.PointerEvents = PointerEvents.All;
        };
        list.AddComponent(new Closer(this));
        var panel = list.AddChild(new Node("Options"));
        panel.Classes.Add("dropdown-list");
        var height = canvas.Get<UiCanvas>().Size.Height;
        var below = height - box.Bottom - EdgeMargin;
        var above = box.Top - EdgeMargin;
        panel.StyleOverride = s =>
        {
            s.Position = Position.Absolute;
            (s.Left, s.Width) = (Length.Units(box.Left), Length.Units(box.Width));
            if (below >= above)
                (s.Top, s.MaxHeight) = (Length.Units(box.Bottom), Length.Units(below));
            else
                (s.Bottom, s.MaxHeight) = (Length.Units(height - box.Top), Length.Units(above));
        };
        var scroll = panel.AddComponent(new ScrollView());
        for (var i = 0; i < options.Count; i++)
        {
            var item = scroll.Content.AddChild(new Node(options[i]));
            item.Classes.Add("dropdown-item");
            item.SetState(UiState.Checked, i == value);
            item.AddComponent(new Label { Text = options[i] });
            var index = i;
            item.AddComponent(new Button()).Clicked.Subscribe(() => Choose(index), item.Lifetime);
        }
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    private void Set(int index, bool notify)
    {
        if (index < 0 || index >= options.Count || index == value)
            return;
        value = index;
        ShowCaption();
        if (notify)
            ValueChanged.Raise(index);
    }

    private void ShowCaption()
    {
        var caption = Node?.TryFind("Label")?.TryGet<Label>() ?? Node?.TryGet<Label>();
        if (caption is not null && value < options.Count)
            caption.Text = options[value];
    }

    private sealed class Closer(Dropdown owner) : Component, IPointerHandler
    {
        public void OnPointer(PointerEvent e)
        {
            if (e.Kind == PointerEventKind.Click && e.Target == Node)
                owner.Close();
        }
    }
}
