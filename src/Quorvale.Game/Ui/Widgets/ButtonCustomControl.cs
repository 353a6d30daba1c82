using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Ui.Widgets;

/// <summary>
/// The click actions of a button that is filled again and again, like a recycled row's: a reset drops every action
/// added since the last one, so a reused button never runs the actions of what it showed before.
/// </summary>
public sealed class ButtonCustomControl : Component
{
    private CancellationTokenSource actions = new();

    /// <summary>The control of a button, added on first use.</summary>
    public static ButtonCustomControl Of(Node button) =>
        button.TryGet<ButtonCustomControl>() ?? button.AddComponent(new ButtonCustomControl());

    public void AddClickAction(Action action) =>
        Clicks.On(Node, action, CancellationTokenSource.CreateLinkedTokenSource(actions.Token, Lifetime).Token);

    public void Reset()
    {
        actions.Cancel();
        actions.Dispose();
        actions = new CancellationTokenSource();
    }

    protected override void OnDestroyed() => actions.Dispose();
}
