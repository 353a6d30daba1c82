using Quorvale.Engine.Events;

namespace Quorvale.Engine.Controls;

/// <summary>A toggle group that always has one choice, read and set as an index in tree order.</summary>
public sealed class RadioGroup : ToggleGroup
{
    public RadioGroup()
    {
        AllowSwitchOff = false;
    }

    public Signal<int> IndexChanged { get; } = new();

    public int SelectedIndex
    {
        get => Toggles.FindIndex(t => t.IsOn);
        set => Toggles[value].IsOn = true;
    }

    public void SetIndexWithoutNotify(int index) => Toggles[index].SetIsOnWithoutNotify(true);

    protected internal override void OnCreated() => Node.Kind ??= "RadioGroup";

    internal override void Changed(Toggle on)
    {
        base.Changed(on);
        IndexChanged.Raise(Toggles.IndexOf(on));
    }
}
