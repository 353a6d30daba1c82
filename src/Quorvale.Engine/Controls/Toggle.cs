using Quorvale.Engine.Events;
using Quorvale.Engine.Style;

namespace Quorvale.Engine.Controls;

/// <summary>
/// An on/off button shown with ":checked". In a <see cref="ToggleGroup"/> (the nearest above it) turning one on
/// turns the others off first, so their off events come before its on event.
/// </summary>
public sealed class Toggle : Button
{
    private bool isOn;

    /// <summary>Raised with the new value whenever it changes by a tap or by <see cref="IsOn"/>.</summary>
    public Signal<bool> ValueChanged { get; } = new();

    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void OnCreated()
    {
        Node.Kind ??= "Toggle";
        base.OnCreated();
        Node.SetState(UiState.Checked, isOn);
    }

    protected internal override void OnFirstFrame() => Group ??= Node.Parent?.GetInParents<ToggleGroup>();

    protected override void Press()
    {
        Group ??= Node.Parent?.GetInParents<ToggleGroup>();
        if (isOn && Group is { AllowSwitchOff: false })
            return;
        IsOn = !isOn;
        base.Press();
    }

    private void Set(bool value, bool notify)
    {
        if (value == isOn)
            return;
        // Before its first frame the toggle has not kept its group yet; it still belongs to it.
        var group = Group ?? Node?.Parent?.GetInParents<ToggleGroup>();
        if (value)
            group?.TurnOthersOff(this, notify);
        isOn = value;
        Node?.SetState(UiState.Checked, value);
        if (notify)
            ValueChanged.Raise(value);
        if (value && notify)
            group?.Changed(this);
    }
}
