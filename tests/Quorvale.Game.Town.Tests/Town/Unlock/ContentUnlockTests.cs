/*
 * Follows a locked content of the town, mostly the bank, from the level announcement over the sign
 * board and the key payment to the dialogue and the rising building. The callback given to
 * TownStage sets the company's level, keys and unlocks; the tests then tap or change stage.Company
 * and read nodes, texts, camera and company back. Content and Board look nodes up in the active
 * scene, and TapPanel builds on Content to press a sign board. A content swaps between two child
 * nodes, "Locked Panel" and "Interactor", and much of the checking is about when each of them is
 * active.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Screens.Town.Unlock;

[Collection(UiSceneCollection.Name)]
public class ContentUnlockTests
{
    private static Node Content(TownStage stage, GameContentType type) =>
        GameContentObjects.Find(stage.Loop.Scenes.Active!, type)!;

    /// <summary>
    /// The text argument is a path below the background panel, so it may pass through a group node
    /// on its way to the text.
    /// </summary>
    private static WorldText Board(TownStage stage, GameContentType type, string text) =>
        Content(stage, type).Find<WorldText>("Locked Panel/Background Panel/" + text);

    private static void TapPanel(TownStage stage, GameContentType type)
    {
        var panel = Content(stage, type).Find("Locked Panel");
        // A tap lands on a screen pixel, so the camera is brought to the panel before its world
        // position is tapped.
        stage.LookAt(panel.WorldPosition, 4);
        stage.TapWorld(panel.WorldPosition, 0.5f);
    }

    [Fact]
    public void The_announcement_waits_for_the_company_screen_and_closing_it_shows_the_sign_board()
    {
        // Level 10 is one short of the bank's 11, so the single UpgradeLevel below crosses the
        // threshold while the company screen is open.
        using var stage = new TownStage(c => BuildFlowTests.LevelUp(c, 10));
        var bank = Content(stage, GameContentType.Bank);
        Assert.True(bank.Find("Locked Panel").ActiveSelf);
        Assert.False(bank.Find("Interactor").ActiveSelf);

        CompanyInformationPopup.Open();
        stage.Company.UpgradeLevel();
        stage.Seconds(1);
        Assert.NotNull(FullScreenUIManager.Instance!.CurrentUI!.TryGet<CompanyInformationPopup>());

        FullScreenUIManager.Instance.CloseUI();
        stage.Step(2);
        // CurrentUI is read anew because closing the company screen lets the announcement take its
        // place.
        var announcement = FullScreenUIManager.Instance.CurrentUI!;
        Assert.NotNull(announcement.TryGet<GameContentLevelFulfilledPopup>());
        Assert.Equal(GameContentType.Bank.ToText(), stage.Text("Content (Text)"));
        Assert.Equal(TextReader.GetText(6502), stage.Text("Explanation (Text)"));
        Assert.Equal("Sprites/UnlockUI/Bank", stage.Find("Content (Image)").Get<Picture>().Sprite);

        stage.Tap("Confirm (Button)");
        // Leaves the camera time to travel to the board; the tolerances below allow for a small
        // rest of the movement.
        stage.Seconds(2);
        Assert.True(FullScreenUIManager.Instance.IsEmpty());
        var board = bank.Find("Locked Panel/Background Panel").WorldPosition;
        var view = CameraController.Instance!.View;
        Assert.Equal(board.X, view.X, 0.3f);
        Assert.Equal(GameContentLevelFulfilledPopup.PanelFocusSize, view.Size, 0.05f);

        // The next level-up announces nothing more.
        stage.Company.UpgradeLevel();
        stage.Step(2);
        Assert.True(FullScreenUIManager.Instance.IsEmpty());
    }

    [Fact]
    public void A_company_past_the_level_gets_no_announcement_and_its_board_is_blue()
    {
        // The company is already past level 11 when the scene starts, so no threshold is crossed
        // in play and there is nothing to announce.
        using var stage = new TownStage(c => BuildFlowTests.LevelUp(c, 12));
        stage.Step(2);
        Assert.True(FullScreenUIManager.Instance!.IsEmpty());
        var level = Board(stage, GameContentType.Bank, "Unlocked Level (Group)/Unlocked Level (Text)");
        Assert.Equal("LV.11", level.Text);
        Assert.Equal(GameContentLockedPanelInteractor.Reached, level.Color);
        var keys = Board(stage, GameContentType.Bank, "Required Golden Key (Group)/Required Golden Key (Text)");
        Assert.Equal("200", keys.Text);
        Assert.Equal(GameContentLockedPanelInteractor.Short, keys.Color);

        // No step runs between the assignment and the assertion, so the board must recolour as
        // part of the change itself. 200 is the exact price and 199 the nearest amount below it,
        // which also shows that the colour can go back.
        stage.Company.GoldenKey = 200;
        Assert.Equal(GameContentLockedPanelInteractor.Reached, keys.Color);
        stage.Company.GoldenKey = 199;
        Assert.Equal(GameContentLockedPanelInteractor.Short, keys.Color);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_fishing_board_asks_for_its_keys_only_from_its_level(int level, bool asks)
    {
        // Levels 4 and 5 lie on either side of the fishing threshold. Below it the tap must leave
        // MessageText null, from it on the question must name the content.
        using var stage = new TownStage(c => BuildFlowTests.LevelUp(c, level));
        TapPanel(stage, GameContentType.Fishing);
        Assert.Equal(
            asks
                ? string.Format(
                    TextReader.GetText(TextCodes.AskUnlockingContentMessage),
                    GameContentType.Fishing.ToText()
                )
                : null,
            stage.MessageText()
        );
        if (asks)
            Assert.Equal("50", stage.Find("required-golden-key-label").FindDescendant("Price")!.Get<Label>().Text);
    }

    [Fact]
    public void Short_keys_are_refused_and_spend_nothing()
    {
        using var stage = new TownStage(c =>
        {
            BuildFlowTests.LevelUp(c, 11);
            // 150 keys are short of the bank's 200 while the level is enough, so the question
            // still appears and the refusal comes after Yes.
            c.GoldenKey = 150;
        });
        TapPanel(stage, GameContentType.Bank);
        stage.Tap(stage.Find("Yes Button"));
        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughGoldenKeyMessage), stage.MessageText());
        Assert.Equal(150, stage.Company.GoldenKey);
        Assert.DoesNotContain(GameContentType.Bank, stage.Company.UnlockedGameContentTypes);
        Assert.True(Content(stage, GameContentType.Bank).Find("Locked Panel").ActiveSelf);
    }

    [Fact]
    public void Unlocking_pays_once_plays_the_introduction_then_raises_a_building_that_takes_taps_when_it_stands()
    {
        using var stage = new TownStage(c =>
        {
            BuildFlowTests.LevelUp(c, 11);
            // 450 keys would cover the price of 200 twice. A second payment would therefore leave
            // 50 instead of failing for lack of keys, which makes the check for 250 below
            // meaningful.
            c.GoldenKey = 450;
        });
        var bank = Content(stage, GameContentType.Bank);
        TapPanel(stage, GameContentType.Bank);
        // The node is kept so that both taps aim at the same button, even if the first one closes
        // the question.
        var yes = stage.Find("Yes Button");
        stage.Tap(yes);
        stage.Tap(yes);

        Assert.Equal(250, stage.Company.GoldenKey);
        Assert.Equal([GameContentType.Bank], stage.Company.UnlockedGameContentTypes);
        Assert.False(bank.Find("Locked Panel").ActiveSelf);
        var dialogue = DialogueUIManager.Instance!;
        Assert.False(dialogue.IsEmpty());
        var interactor = bank.Find("Interactor");
        Assert.False(interactor.ActiveSelf);

        // Each tap moves the dialogue on. The limit of 20 turns a dialogue that never ends into a
        // failed assertion instead of an endless loop.
        for (var taps = 0; taps < 20 && !dialogue.IsEmpty(); taps++)
            stage.Tap(stage.Find("interaction-panel"));
        Assert.True(dialogue.IsEmpty());
        stage.Step();
        Assert.True(interactor.ActiveSelf);
        // The building is visible but its hit area stays off while it rises; it takes taps once
        // BuildSeconds have passed, with 0.2 seconds added as a margin.
        Assert.False(interactor.Get<HitArea>().Enabled);

        stage.Seconds(GameContentObjects.BuildSeconds + 0.2);
        Assert.True(interactor.Get<HitArea>().Enabled);
        var view = CameraController.Instance!.View;
        Assert.Equal(interactor.WorldPosition.X, view.X, 0.3f);
        Assert.Equal(GameContentController.BuildFocusSize, view.Size, 0.05f);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void An_unlocked_content_starts_in_its_unlocked_look()
    {
        using var stage = new TownStage(c =>
        {
            BuildFlowTests.LevelUp(c, 12);
            // Unlocking inside the setup callback puts the bank in the state of a company that had
            // it before, so the look is checked with no dialogue tapped away and no building time
            // waited for.
            c.UnlockGameContent(GameContentType.Bank);
        });
        var bank = Content(stage, GameContentType.Bank);
        Assert.False(bank.Find("Locked Panel").ActiveSelf);
        Assert.True(bank.Find("Interactor").ActiveSelf);
        Assert.True(bank.Find("Interactor").Get<HitArea>().Enabled);
    }

    [Fact]
    public void No_two_contents_share_an_unlock_level_and_each_has_its_introduction()
    {
        var levels = Enum.GetValues<GameContentType>().Select(GameContents.GetRequiredLevel).ToList();
        Assert.Equal(levels.Count, levels.Distinct().Count());
        foreach (var type in Enum.GetValues<GameContentType>())
        {
            // Both ends of the range belong to the introduction, so a range of 10 to 14 must yield
            // 14 - 10 + 1 = 5 dialogues. A text missing in between makes the count smaller.
            var (start, end) = GameContentController.DialogueRangeOf(type);
            Assert.Equal(end - start + 1, DialogueReader.GetDialogues(start, end).Count);
        }
        // A value outside the enum must throw, so a content without a dialogue range cannot
        // silently get another one's.
        Assert.Throws<NotImplementedException>(() => GameContentController.DialogueRangeOf((GameContentType)99));
    }
}
