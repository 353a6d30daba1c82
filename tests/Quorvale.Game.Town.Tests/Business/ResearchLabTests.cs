/*
 * Drives the research lab popup in a staged town and compares its rows with the company's state. A
 * test prepares the company through the action that Grown returns, opens the popup, steps the
 * stage, and then reads or taps rows picked by research type. An affordable upgrade asks for
 * confirmation first, while one without enough keys gets a message instead. Rows are looked up
 * through the static full-screen layer, so they can be read only while the popup is its current
 * UI.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.ResearchLab;
using Quorvale.Game.Tests.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Tests.Business;

/// <summary>
/// Tests of one xUnit collection run one after another, which these need because the layer managers
/// are static and shared.
/// </summary>
[Collection(UiSceneCollection.Name)]
public sealed class ResearchLabTests
{
    /// <summary>
    /// Growth is walked one state at a time until it reaches the wanted one. The keys are assigned
    /// last, so the balance is exact whatever the earlier steps did to it.
    /// </summary>
    private static Action<Company> Grown(GrowthState state, int goldenKeys) =>
        company =>
        {
            company.UnlockGameContent(GameContentType.ResearchLab);
            while (company.Growth.State < state)
                company.Growth.MoveToNextState();
            company.GoldenKey = goldenKeys;
        };

    /// <summary>
    /// The enum's number serves as the child index, so the rows under Content must stand in the
    /// order of ResearchType.
    /// </summary>
    private static Node Row(ResearchType type) =>
        FullScreenUIManager.Instance!.CurrentUI!.FindDescendant("Content")!.GetChild((int)type);

    private static bool Shown(Node row, string name) => row.FindDescendant(name)!.ActiveSelf;

    private static string Text(Node row, string name) => row.FindDescendant(name)!.Get<Label>().Text;

    [Fact]
    public void A_temporary_office_sees_every_research_locked()
    {
        using var stage = new TownStage(Grown(GrowthState.TemporaryOffice, 5_000));
        ResearchLabPopup.Open();
        stage.Step(2);

        Assert.Equal(TextReader.GetText(TextCodes.TemporaryOffice), stage.Text("Company Growth State (Text)"));
        Assert.Equal(
            string.Format(TextReader.GetText(TextCodes.UpgradeAvailable), 0),
            stage.Text("Upgrade Explanation (Text)")
        );
        Assert.Equal("5,000", stage.Text("Golden Key (Text)"));
        foreach (var type in Enum.GetValues<ResearchType>())
        {
            Assert.True(Shown(Row(type), "Lock (Image)"), type.ToString());
            Assert.False(Shown(Row(type), "Upgrade Available (Group)"), type.ToString());
        }
        Assert.Equal("0%", Text(Row(ResearchType.TradeVolume), "Current Effect (Text)"));
        Assert.Equal("10%", Text(Row(ResearchType.TradeVolume), "Next Effect (Text)"));
    }

    /// <summary>
    /// The two cases sit on either side of the price of 500: a balance equal to the price is
    /// enough, and one key less is short. The row stays open for upgrading in both, so only the
    /// tone of the price differs.
    /// </summary>
    [Theory]
    [InlineData(500, "price-enough")]
    [InlineData(499, "price-short")]
    public void The_price_shows_whether_the_keys_suffice(int goldenKeys, string tone)
    {
        using var stage = new TownStage(Grown(GrowthState.MicroEnterprise, goldenKeys));
        ResearchLabPopup.Open();
        stage.Step(2);

        var row = Row(ResearchType.MineOxygen);
        Assert.True(Shown(row, "Upgrade Available (Group)"));
        Assert.Equal("500", Text(row, "Golden Key (Text)"));
        Assert.True(row.FindDescendant("Golden Key (Text)")!.Classes.Contains(tone));
    }

    /// <summary>
    /// The upgrade costs 500 of 1,499 keys and leaves 999. That still covers the 500 of the oxygen
    /// row, which therefore keeps its "price-enough" class, while the upgraded row is locked by the
    /// growth state and not by the balance.
    /// </summary>
    [Fact]
    public void An_upgrade_takes_its_keys_raises_the_stage_and_locks_what_growth_holds_back()
    {
        using var stage = new TownStage(Grown(GrowthState.MicroEnterprise, 1_499));
        ResearchLabPopup.Open();
        stage.Step(2);
        var row = Row(ResearchType.FactoryEnergyConsumtion);

        stage.Tap(row.FindDescendant("Upgrade (Button)")!);
        Assert.Equal(TextReader.GetText(TextCodes.AskUpgradeMessage), stage.MessageText());
        stage.Tap("Yes Button");

        Assert.Equal(1, stage.Company.ResearchLab.GetResearchStage(ResearchType.FactoryEnergyConsumtion));
        Assert.Equal(999, stage.Company.GoldenKey);
        Assert.Equal("1", Text(row, "Stage (Text)"));
        Assert.True(Shown(row, "Lock (Image)"));
        Assert.False(Shown(row, "Upgrade Available (Group)"));
        // The balance is written plainly after a payment; other rows recolour against it.
        Assert.Equal("999", stage.Text("Golden Key (Text)"));
        Assert.True(Row(ResearchType.MineOxygen).FindDescendant("Golden Key (Text)")!.Classes.Contains("price-enough"));
        Assert.False(AnimationUIManager.Instance!.IsEmpty());
        // Its effect reaches the factory: a pendant takes 10 % less energy.
        Assert.Equal(36, FactoryProduct.Pendant.GetRequiredEnergy());
    }

    [Fact]
    public void Too_few_keys_say_so_and_a_finished_research_shows_its_final_effect()
    {
        using var stage = new TownStage(company =>
        {
            // Growth and keys are set before the research is raised on the model. Those direct
            // upgrades take no keys, since the balance is still 499 at the end of the test.
            Grown(GrowthState.TopEnterprise, 499)(company);
            for (var i = 0; i < ResearchLab.MaxResearchStage; i++)
                company.ResearchLab.UpgradeResearch(ResearchType.PerfectEmployeeProbability);
        });
        ResearchLabPopup.Open();
        stage.Step(2);

        var finished = Row(ResearchType.PerfectEmployeeProbability);
        Assert.Equal("+10%p", Text(finished, "Final Stage Effect (Text)"));
        Assert.True(Shown(finished, "Finished (Image)"));
        Assert.False(Shown(finished, "Current Effect (Image)"));
        Assert.False(Shown(finished, "Upgrade Available (Group)"));
        Assert.False(Shown(finished, "Lock (Image)"));

        // The refusal comes straight from the upgrade button, with no question to confirm before
        // it.
        stage.Tap(Row(ResearchType.SkillAcquisitionProbability).FindDescendant("Upgrade (Button)")!);
        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughGoldenKeyMessage), stage.MessageText());
        Assert.Equal(0, stage.Company.ResearchLab.GetResearchStage(ResearchType.SkillAcquisitionProbability));
        Assert.Equal(499, stage.Company.GoldenKey);
    }
}
