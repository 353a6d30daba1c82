/*
 * Opens the purchase sheet, answers it by button or back key, and checks the text shown, the
 * result returned and that no popup remains.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Backend;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Backend;

[Collection(UiSceneCollection.Name)]
public sealed class StoreSheetTests
{
    [Theory]
    [InlineData(MessageSlab.YesButton, true)]
    [InlineData(MessageSlab.NoButton, false)]
    [InlineData("back key", false)]
    public async Task Only_buy_counts_as_a_purchase_and_the_sheet_says_nothing_is_charged(string answer, bool bought)
    {
        using var scene = new UiScene();
        var shown = StoreSheet.ShowAsync(new StoreProduct("crystal_500", "500 Crystals", "$4.99"));
        // The sheet needs frames to open before it can be read as the current popup.
        scene.Step(30);
        var sheet = AnimationPopupUIManager.Instance!.CurrentUI!;
        Assert.Equal(
            "500 Crystals ($4.99): This store charges no money. Buying costs you nothing.",
            sheet.FindDescendant("Message")!.Get<Label>().Text
        );

        // This value names no control in the sheet; it selects the back key instead of a tap.
        if (answer == "back key")
            scene.PressBack();
        else
            scene.Tap(sheet.FindDescendant(answer)!);
        scene.Step(2);

        // Checked before the await, so a sheet that stays open fails the test instead of hanging
        // it.
        Assert.True(shown.IsCompleted);
        Assert.Equal(bought, await shown);
        Assert.True(AnimationPopupUIManager.Instance.IsEmpty());
    }
}
