/*
 * Tests the know-how, emblem and growth popups against the company model behind them. Each test
 * prepares points, cash or stages in the TownStage callback or through stage.Company, constructs
 * the popup, which puts itself on screen, and runs a step before looking for rows. It then taps
 * buttons and compares labels, style classes and button states with the model's stages and
 * balances. KnowhowRow and In find the parts of a know-how row by its enum value and by label
 * name.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town.Upgrades;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Tests.Screens.Town.Upgrades;

[Collection(UiSceneCollection.Name)]
public class UpgradeScreensTests
{
    /// <summary>
    /// The rows stand in the order of the enum's values, so the value serves as child index; a
    /// different row order would make the tests read the wrong know-how.
    /// </summary>
    private static Node KnowhowRow(TownStage stage, KnowhowType type) =>
        stage.Find("knowhow-scrollview").GetChild((int)type);

    private static Label In(Node row, string name) => row.FindDescendant(name)!.Get<Label>();

    /// <summary>
    /// The first stage costs 500 points and 5,000,000 cash, and the outer cases are one short of a
    /// single price. The middle case lacks both, and the message about points must win.
    /// </summary>
    [Theory]
    [InlineData(499, 10_000_000, TextCodes.NotEnoughKnowledgePointMessage)]
    [InlineData(499, 0, TextCodes.NotEnoughKnowledgePointMessage)]
    [InlineData(500, 4_999_999, TextCodes.NotEnoughCashMessage)]
    public void A_know_how_short_of_either_price_is_refused_points_first(int points, long cash, int message)
    {
        using var stage = new TownStage(c =>
        {
            c.KnowledgePoint = points;
            c.Cash = cash;
        });
        _ = new KnowhowPopup();
        stage.Step();
        stage.Tap(KnowhowRow(stage, KnowhowType.OperatingIncomeIncrease).FindDescendant("upgrade-button")!);
        Assert.Equal(TextReader.GetText(message), stage.MessageText());
        Assert.Equal(0, stage.Company.Knowhow.GetKnowhowStage(KnowhowType.OperatingIncomeIncrease));
    }

    [Fact]
    public void An_upgrade_pays_once_per_tap_and_recolours_every_row()
    {
        // The first stage takes 500 points and 5,000,000 cash, leaving 600 and 7,000,000. The next
        // one costs 10,000,000 cash, so the second press below cannot pay and the stage stays at
        // 1.
        using var stage = new TownStage(c =>
        {
            c.KnowledgePoint = 1_100;
            c.Cash = 12_000_000;
        });
        _ = new KnowhowPopup();
        stage.Step();
        var capacity = KnowhowRow(stage, KnowhowType.MaxNumOfEmployeesIncrease);
        Assert.True(capacity.FindDescendant("required-cash-label")!.Classes.Contains("fulfilled"));
        var button = KnowhowRow(stage, KnowhowType.OperatingIncomeIncrease).FindDescendant("upgrade-button")!;
        stage.Press(stage.PixelAt(button), stage.PixelAt(button));
        stage.Press(stage.PixelAt(button), stage.PixelAt(button));

        Assert.Equal(1, stage.Company.Knowhow.GetKnowhowStage(KnowhowType.OperatingIncomeIncrease));
        Assert.Equal(600, stage.Company.KnowledgePoint);
        Assert.Equal("600", stage.Text("knowledge-point-label"));
        // 7,000,000 cash left: enough for the capacity's 5,000,000, short of the income's next 10,000,000.
        Assert.True(capacity.FindDescendant("required-cash-label")!.Classes.Contains("fulfilled"));
        Assert.True(capacity.FindDescendant("required-knowledge-point-label")!.Classes.Contains("fulfilled"));
        // This row is the one that was bought, yet its price label turns deficient: it now shows
        // the price of the stage after.
        var income = KnowhowRow(stage, KnowhowType.OperatingIncomeIncrease);
        Assert.True(income.FindDescendant("required-cash-label")!.Classes.Contains("deficient"));
        Assert.Equal("5%", In(income, "current-effect-label").Text);
        Assert.Equal("30", In(capacity, "next-effect-label").Text);
    }

    [Fact]
    public void A_know_how_at_stage_10_shows_only_its_effect_and_its_price_stays_a_64_bit_formula()
    {
        using var stage = new TownStage(c =>
        {
            c.KnowledgePoint = 100_000;
            c.Cash = 20_000_000_000;
            for (var i = 0; i < Knowhow.MaxStage; i++)
                c.Knowhow.UpgradeKnowhow(KnowhowType.CurrencyExchangeEfficiencyIncrease);
        });
        // This is 5,000,000 doubled ten times, 5,000,000 * 1,024. It lies above the largest 32-bit
        // int, 2,147,483,647, so computing it in int would overflow.
        Assert.Equal(
            5_120_000_000,
            stage.Company.Knowhow.GetRequiredCash(KnowhowType.CurrencyExchangeEfficiencyIncrease)
        );
        Assert.Equal(
            3_050,
            stage.Company.Knowhow.GetRequiredKnowledgePoint(KnowhowType.CurrencyExchangeEfficiencyIncrease)
        );
        _ = new KnowhowPopup();
        stage.Step();
        var row = KnowhowRow(stage, KnowhowType.CurrencyExchangeEfficiencyIncrease);
        Assert.Equal("100%", In(row, "current-effect-label").Text);
        // At the last stage there is no next one to buy, so the price part and the preview of the
        // next effect are both hidden.
        Assert.False(row.FindDescendant("bottom-container")!.ActiveSelf);
        Assert.False(row.FindDescendant("next-effect-label")!.ActiveSelf);
    }

    [Fact]
    public void An_emblem_costs_its_next_stage_and_hides_its_button_at_stage_5()
    {
        using var stage = new TownStage(c =>
        {
            // A stage costs as many points as its number. Five stages of tax reduction take 1 + 2
            // + 3 + 4 + 5 = 15 and two of the other emblem 1 + 2 = 3, so the 18 points are used up
            // exactly.
            c.Emblem.AddPoint(18);
            for (var i = 0; i < Emblem.MaxStage; i++)
                c.Emblem.UpgradeEmblem(EmblemType.TaxReduction);
            c.Emblem.UpgradeEmblem(EmblemType.CurrencyExchangePenaltyReduction);
            c.Emblem.UpgradeEmblem(EmblemType.CurrencyExchangePenaltyReduction);
        });
        Assert.Equal(0, stage.Company.Emblem.Point);
        _ = new EmblemPopup();
        stage.Step();
        var rows = stage.Find("emblems-container");
        // Two stages are done, so the third is on offer for 3 points, and with 0 left the tap
        // below must be refused.
        Assert.Equal("3", In(rows.GetChild(0), "upgrade-cost-label").Text);
        Assert.False(rows.GetChild(1).FindDescendant("upgrade-button")!.ActiveSelf);
        Assert.Equal("15%", In(rows.GetChild(1), "current-effect-label").Text);

        stage.Tap(rows.GetChild(0).FindDescendant("upgrade-button")!);
        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughEmblemPointMessage), stage.MessageText());
        Assert.Equal(2, stage.Company.Emblem.GetEmblemStage(EmblemType.CurrencyExchangePenaltyReduction));
    }

    [Fact]
    public void Growth_pays_each_goal_once_then_moves_on_with_the_goals_reset()
    {
        using var stage = new TownStage(c => BuildFlowTests.LevelUp(c, 20));
        var growth = stage.Company.Growth;
        // Completes three of the four goals in the model, so that growing hangs on the last one,
        // which is received through its button.
        for (var i = 0; i < 3; i++)
            growth.Sections[i].Complete();
        _ = new GrowthPopup();
        stage.Step();
        var grow = stage.Find("grow-button");
        Assert.False(grow.Get<Button>().Interactable);
        var last = stage.Find("growth-section-container").GetChild(3);
        var receive = last.FindDescendant("receive-button")!;
        Assert.True(receive.Get<Button>().Interactable);
        var cash = stage.Company.Cash;
        // The section's reward is read before the tap and the growth reward before growing, since
        // growing moves the state on and the goals with it.
        var sectionReward = growth.Sections[3].GetCashReward();

        stage.Tap(receive);
        Assert.Equal(cash + sectionReward, stage.Company.Cash);
        Assert.True(last.FindDescendant("complete-image")!.ActiveSelf);
        Assert.True(grow.Get<Button>().Interactable);

        var reward = growth.GetCashReward();
        stage.Tap(grow);
        Assert.Equal(GrowthState.MicroEnterprise, growth.State);
        Assert.Equal(cash + sectionReward + reward, stage.Company.Cash);
        // The goals start over in the new state, which is also why the grow button is off again.
        Assert.All(growth.Sections, s => Assert.False(s.IsCompleted));
        Assert.False(grow.Get<Button>().Interactable);
    }

    [Fact]
    public void At_the_top_only_the_accomplished_panel_shows()
    {
        using var stage = new TownStage(c =>
        {
            // Climbs to the top through the model. The goals are completed anew on each pass
            // because moving on resets them, and the comparison relies on the enum's values rising
            // with the states.
            while (c.Growth.State < Growth.MaxState)
            {
                foreach (var section in c.Growth.Sections)
                    section.Complete();
                c.Growth.MoveToNextState();
            }
        });
        _ = new GrowthPopup();
        stage.Step();
        Assert.Null(stage.TryFind("content-container"));
        Assert.Null(stage.TryFind("next-growth-state-label"));
        Assert.NotNull(stage.TryFind("max-growth-state-container"));
    }
}
