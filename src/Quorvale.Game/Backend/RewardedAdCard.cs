using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Backend;

/// <summary>
/// Our own rewarded ad: a duck walks across a street of our shops for <see cref="Seconds"/> while a fill grows and a
/// countdown runs. Played to its end it counts as watched; closed before (its button, the back key, or the layer
/// closing it) it does not. It plays in real time, so a paused game clock neither stops nor hurries it.
/// </summary>
public sealed class RewardedAdCard : Component
{
    public const string StoredName = "Rewarded Ad Card";

    public const double Seconds = 5;

    private readonly TaskCompletionSource<bool> watched = new();
    private Node scene = null!;
    private Node duck = null!;
    private ProgressBar progress = null!;
    private Label countdown = null!;
    private Label caption = null!;
    private double elapsed;

    /// <summary>Shows the card over every screen and completes with true when it was watched to its end.</summary>
    /// <exception cref="InvalidOperationException">The scene has no layer to show it in.</exception>
    public static Task<bool> PlayAsync()
    {
        var layer =
            AnimationPopupUIManager.Instance ?? throw new InvalidOperationException("There is no layer for the ad.");
        var card = layer.OpenUI(LayoutLibrary.Current!.Get(StoredName)).AddComponent(new RewardedAdCard());
        return card.watched.Task;
    }

    /// <summary>How far the card has played, from 0 to 1.</summary>
    public float Played => (float)Math.Min(1, elapsed / Seconds);

    protected override void OnCreated()
    {
        scene = Node.FindDescendant("Scene")!;
        duck = scene.Find("Duck");
        progress = Node.FindDescendant("Progress")!.Get<ProgressBar>();
        progress.FillSeconds = 0;
        countdown = progress.Node.Find<Label>("Text");
        caption = Node.FindDescendant("Caption")!.Get<Label>();
        Node.FindDescendant("Title Pill")!.Find<Label>("Title").Text = TextReader.GetText(TextCodes.AdCardTitle);
        Clicks.On(Node.FindDescendant("Close Button")!, () => AnimationPopupUIManager.Instance!.CloseUI(), Lifetime);
        duck.StyleOverride = Walk;
        Show();
    }

    protected override void OnFrame()
    {
        elapsed += Time.UnscaledDeltaTime;
        Show();
        if (elapsed < Seconds)
            return;
        watched.TrySetResult(true);
        AnimationPopupUIManager.Instance!.CloseUI();
    }

    protected override void OnDestroyed() => watched.TrySetResult(false);

    private void Show()
    {
        progress.Value = Played;
        duck.Changed(NodeChange.OwnStyle);
        var left = (int)Math.Ceiling(Seconds - elapsed);
        countdown.Text = $"{Math.Max(0, left)}";
        caption.Text = string.Format(
            CultureInfo.CurrentCulture,
            TextReader.GetText(TextCodes.AdCardCountdown),
            Math.Max(0, left)
        );
    }

    /// <summary>The duck's left edge runs from the scene's left to its right less the duck's width.</summary>
    private void Walk(ComputedStyle style)
    {
        var room = Math.Max(0, scene.LayoutRect.Width - duck.LayoutRect.Width);
        style.Left = Length.Units(room * Played);
    }
}
