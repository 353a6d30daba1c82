/*
 * Checks the notices that tell the player which popup contents a level-up has opened. The tests
 * raise the company's level and then read the popup layer through Notice, which gives the shown
 * content's name or null. Confirmed taps the notices away one by one and collects the names, so
 * their order can be compared as a list.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Screens.Town.Unlock;

[Collection(UiSceneCollection.Name)]
public class PopupContentNoticeTests
{
    /// <summary>
    /// Null covers both an empty popup layer and one that shows some other popup.
    /// </summary>
    private static string? Notice(TownStage stage) =>
        AnimationPopupUIManager.Instance!.CurrentUI?.TryGet<PopupContentLevelFulfilledPopup>() is null
            ? null
            : stage.Text("Popup Content (Text)");

    /// <summary>The notices shown one after another, each confirmed, until none is left.</summary>
    private static List<string> Confirmed(TownStage stage)
    {
        var shown = new List<string>();
        while (Notice(stage) is { } name)
        {
            shown.Add(name);
            stage.Tap(stage.Find("Confirm (Button)"));
            // The next queued notice needs these steps to open; looking too early would read as
            // null and end the loop with names missing.
            stage.Step(2);
        }
        return shown;
    }

    [Fact]
    public void Notices_wait_for_the_company_screen_then_come_one_at_a_time_in_value_order()
    {
        using var stage = new TownStage(c => BuildFlowTests.LevelUp(c, 13));
        CompanyInformationPopup.Open();
        // Two level-ups behind the open screen: one routine serves all four contents.
        stage.Company.UpgradeLevel();
        stage.Company.UpgradeLevel();
        stage.Seconds(1);
        Assert.Null(Notice(stage));

        FullScreenUIManager.Instance!.CloseUI();
        stage.Step(2);
        // The first notice is examined here, because Confirmed below taps it away.
        Assert.Equal(
            TextReader.GetText(PopupContentsController.ExplanationTexts + 2),
            stage.Text("Explanation (Text)")
        );
        Assert.Equal("Sprites/UnlockUI/Plaza", stage.Find("Popup Content (Image)").Get<Picture>().Sprite);
        Assert.Equal(
            [
                PopupContentType.Plaza.ToText(),
                PopupContentType.Growth.ToText(),
                PopupContentType.Achievement.ToText(),
                PopupContentType.FinancialStatements.ToText(),
            ],
            Confirmed(stage)
        );
        Assert.True(AnimationPopupUIManager.Instance!.IsEmpty());
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_level_that_opens_nothing_shows_nothing()
    {
        using var stage = new TownStage(c => BuildFlowTests.LevelUp(c, 9));
        stage.Company.UpgradeLevel();
        stage.Seconds(1);
        Assert.Null(Notice(stage));
        // A queued notice might not be on screen yet, so the queue is checked as well as the
        // popup.
        Assert.Equal(0, stage.Loop.Scenes.Active!.Find("Popup Contents").Get<PopupContentsController>().QueuedCount);
    }
}
