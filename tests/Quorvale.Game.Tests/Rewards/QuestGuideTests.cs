/*
 * Covers the quest guide card of the main screen: its progress, its light, what a tap does and the
 * levels at which it shows. Each test builds a RewardStage at a level, fetches the card and steps
 * once to have it filled. Quest progress reaches the card on the next step, whereas a level-up or
 * a change of money scale is expected to show without one.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Game.Tests.Rewards;

[Collection(UiSceneCollection.Name)]
public sealed class QuestGuideTests
{
    private const string Card = "Quest Guide (Button)";

    [Fact]
    public void A_reached_goal_lights_the_card_on_the_next_frame_and_a_tap_claims_it_and_shows_the_next_quest()
    {
        using var stage = new RewardStage(0);
        var card = stage.MainScreen(Card);
        stage.Step();
        Assert.Equal("0 / 1", RewardStage.TextOf(card, "Progress (Text)"));
        Assert.False(card.FindDescendant("Light Effect (Image)")!.ActiveSelf);

        // The text is compared before and after the step because the trigger alone must not redraw
        // the card.
        stage.Quests.InvokeQuestTrigger(QuestGoalType.StoreCount);
        Assert.Equal("0 / 1", RewardStage.TextOf(card, "Progress (Text)"));
        stage.Step();
        Assert.Equal("1 / 1", RewardStage.TextOf(card, "Progress (Text)"));
        Assert.True(card.FindDescendant("Light Effect (Image)")!.ActiveSelf);
        Assert.EndsWith("QuestGuideCompleted", card.Get<Picture>().Sprite);

        var cash = stage.Company.Cash;
        // The same tap either claims or opens the quest screen, depending on progress. At 1 / 1 it
        // pays, moves on to the next quest at 0 / 2 and must leave the popup layer empty.
        stage.Tap(card.Parent!, Card);

        Assert.Equal(cash + 2_000_000, stage.Company.Cash);
        Assert.True(stage.Quests.QuestsById[1].IsCompleted);
        Assert.Equal("0 / 2", RewardStage.TextOf(card, "Progress (Text)"));
        Assert.EndsWith("QuestGuideNormal", card.Get<Picture>().Sprite);
        Assert.True(GeneralPopupUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void A_tap_short_of_the_goal_opens_the_quest_screen()
    {
        using var stage = new RewardStage(0);
        var card = stage.MainScreen(Card);
        stage.Step();
        // Progress is still 0 / 1 here, so the tap has nothing to claim.
        stage.Tap(card.Parent!, Card);
        Assert.False(GeneralPopupUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void The_card_shows_up_to_level_5_and_goes_for_good_at_the_level_up_to_6()
    {
        using var stage = new RewardStage(5);
        var card = stage.MainScreen(Card);
        stage.Step();
        Assert.True(card.ActiveSelf);

        // Level 5 is the last with a card; the level-up hides it without waiting for a step.
        stage.Company.UpgradeLevel();
        Assert.False(card.ActiveSelf);
    }

    [Fact]
    public void A_town_loaded_above_level_5_never_shows_the_card()
    {
        using var stage = new RewardStage(6);
        var card = stage.MainScreen(Card);
        stage.Step();
        Assert.False(card.ActiveSelf);
    }

    [Fact]
    public void A_new_money_scale_rewrites_the_cash_reward_at_once()
    {
        using var stage = new RewardStage(0);
        var card = stage.MainScreen(Card);
        stage.Step();
        Assert.Equal("2,000,000", RewardStage.TextOf(card, "Cash Reward (Text)"));

        // Setting the scale does not announce it; the following call does. The reward of 2,000,000
        // then reads 2,000.
        stage.World.MoneyScale = MoneyScale.DividedByThousand;
        stage.MoneyScaleChanged();

        Assert.Equal("2,000", RewardStage.TextOf(card, "Cash Reward (Text)"));
    }
}
