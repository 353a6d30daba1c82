using Quorvale.Engine.Events;
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Controls;

/// <summary>At most one of the toggles below it is on; with <see cref="AllowSwitchOff"/> none on is allowed too.</summary>
public class ToggleGroup : Component
{
    public bool AllowSwitchOff { get; set; } = true;

    /// <summary>Raised after a toggle of the group has been turned on.</summary>
    public Signal<Toggle> TurnedOn { get; } = new();

    public List<Toggle> Toggles =>
        Node.GetAllInChildren<Toggle>().Where(t => t.Group is null || t.Group == this).ToList();

    public Toggle? ActiveToggle => Toggles.Find(t => t.IsOn);

    protected internal override void OnCreated() => Node.Kind ??= "ToggleGroup";

    internal void TurnOthersOff(Toggle turningOn, bool notify)
    {
        foreach (var toggle in Toggles)
            if (toggle != turningOn && toggle.IsOn)
            {
                if (notify)
                    toggle.IsOn = false;
                else
                    toggle.SetIsOnWithoutNotify(false);
            }
    }

    internal virtual void Changed(Toggle on) => TurnedOn.Raise(on);
}
