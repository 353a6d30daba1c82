using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>
/// The open-door and open-treasure buttons: hidden until the own avatar stands in a door's or a treasure's area,
/// then shown for it; a click does its action once and hides the button.
/// </summary>
public sealed class ActionButtonController : Component
{
    public const string DoorButton = "Open Door (Button)";
    public const string TreasureButton = "Open Treasure (Button)";

    private Action? current;
    private CancellationTokenSource? listening;

    public static ActionButtonController? Door { get; private set; }

    public static ActionButtonController? Treasure { get; private set; }

    public bool IsShown => Node.ActiveSelf;

    protected override void OnCreated()
    {
        if (Node.Name == DoorButton)
            Door = this;
        else
            Treasure = this;
    }

    protected override void OnDestroyed()
    {
        if (Door == this)
            Door = null;
        if (Treasure == this)
            Treasure = null;
    }

    protected override void OnFirstFrame()
    {
        if (current is null)
            Node.SetActive(false);
    }

    public void Initiate(Action target)
    {
        current = target;
        Node.SetActive(true);
        listening?.Cancel();
        listening = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Clicks.On(Node, OnClicked, listening.Token);
    }

    public void Deactivate()
    {
        current = null;
        listening?.Cancel();
        listening = null;
        Node.SetActive(false);
    }

    private void OnClicked()
    {
        var action = current;
        Deactivate();
        action?.Invoke();
    }
}
