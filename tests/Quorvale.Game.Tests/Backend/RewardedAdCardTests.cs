/*
 * Plays the rewarded ad card in a UI scene and steps frames by hand, checking that its task gives
 * true at the natural end and false on an early close, with no popup left in either case.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Game.Backend;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Tests.Backend;

[Collection(UiSceneCollection.Name)]
public sealed class RewardedAdCardTests
{
    /// <summary>
    /// Rounds because a quotient such as 29.999 would lose a whole frame if the cast cut it off.
    /// </summary>
    private static int Frames(double seconds) => (int)Math.Round(seconds / FrameLoop.StepSeconds);

    [Fact]
    public async Task A_card_played_to_its_end_is_watched_and_closes_itself()
    {
        using var scene = new UiScene();
        var played = RewardedAdCard.PlayAsync();
        var card = scene.Loop.Scenes.Active!.FindDescendant("Duck")!;
        scene.Step(2);
        var start = card.LayoutRect.Left;

        scene.Step(Frames(RewardedAdCard.Seconds / 2));
        Assert.False(played.IsCompleted);
        Assert.True(card.LayoutRect.Left > start, "the duck walks while the card plays");
        Assert.Equal("3", scene.Loop.Scenes.Active!.FindDescendant("Progress")!.Find<Label>("Text").Text);

        // Two spare frames let the card close and its task complete after the time is up.
        scene.Step(Frames(RewardedAdCard.Seconds / 2) + 2);
        Assert.True(played.IsCompleted);
        Assert.True(await played);
        Assert.True(AnimationPopupUIManager.Instance!.IsEmpty());
    }

    [Theory]
    [InlineData("button")]
    [InlineData("back key")]
    public async Task A_card_closed_early_is_not_watched(string how)
    {
        using var scene = new UiScene();
        var played = RewardedAdCard.PlayAsync();
        scene.Step(Frames(RewardedAdCard.Seconds - 0.5));

        if (how == "button")
            scene.Tap(scene.Loop.Scenes.Active!.FindDescendant("Close Button")!);
        else
            scene.PressBack();
        // This runs half a second past the card's own end, so a close that failed to stop it would
        // show as watched.
        scene.Step(Frames(1));

        Assert.True(played.IsCompleted);
        Assert.False(await played);
        Assert.True(AnimationPopupUIManager.Instance!.IsEmpty());
    }
}
