/*
 * Checks the garage screen, which sets the current car beside the next one and sells the upgrade
 * for crystals. A helper brings the company and its garage to a level before the town opens; the
 * tests then read the screen's nodes and, in one case, tap through a refusal and a paid upgrade.
 * The company's level decides whether the button works, while the crystals only colour the price
 * until the button is tapped.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.Garage;
using Quorvale.Game.Tests.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Business;

[Collection(UiSceneCollection.Name)]
public sealed class GarageTests
{
    /// <summary>
    /// The company is levelled before the garage is unlocked and upgraded; a company already at or
    /// above the asked level is left as it is.
    /// </summary>
    private static Action<Company> AtLevel(int level, int garageLevel = 0) =>
        company =>
        {
            while (company.Level < level)
                company.UpgradeLevel();
            company.UnlockGameContent(GameContentType.Garage);
            for (var i = 0; i < garageLevel; i++)
                company.Garage.UpgradeLevel();
        };

    private static Node Screen => FullScreenUIManager.Instance!.CurrentUI!;

    /// <summary>
    /// Both cars use the same child names, so the search goes through the car's own group first.
    /// Row 0 and row 1 are percentage points, row 2 is a plain number.
    /// </summary>
    private static string Effect(string car, int row) =>
        Screen
            .FindDescendant(car)!
            .FindDescendant("Effect Info (Group)")!
            .GetChild(row)
            .FindDescendant("Value (Text)")!
            .Get<Label>()
            .Text;

    /// <summary>
    /// At level 51 even 5,000 crystals do not open the button. At level 52 it opens with 499 as
    /// well, one below the price of 500, and only the price's class changes.
    /// </summary>
    [Theory]
    [InlineData(51, 5_000, false, "price-enough")]
    [InlineData(52, 5_000, true, "price-enough")]
    [InlineData(52, 499, true, "price-short")]
    public void The_upgrade_waits_for_level_52_and_prices_its_crystals(int level, int crystals, bool open, string tone)
    {
        using var stage = new TownStage(AtLevel(level));
        stage.World.Crystals = crystals;
        GaragePopup.Open();
        stage.Step(2);

        Assert.Equal(open, stage.Find("Upgrade (Button)").Get<Button>().Interactable);
        Assert.Equal(!open, Screen.FindDescendant("Required Info (Group)")!.ActiveSelf);
        Assert.Equal("LV.52", Screen.FindDescendant("Level (Text)")!.Get<Label>().Text);
        var price = stage.Find("Required Crystal Amount (Text)");
        Assert.Equal("500", price.Get<Label>().Text);
        Assert.True(price.Classes.Contains(tone));
        // The first row gains two points with each car: +2 at level 0, +4 at level 1 and +10 at
        // level 4.
        Assert.Equal("+2%p", Effect("Current Car (Group)", 0));
        Assert.Equal("+4%p", Effect("Next Car (Group)", 0));
        Assert.Equal("+2", Effect("Next Car (Group)", 2));
    }

    [Fact]
    public void Too_few_crystals_say_so_and_an_upgrade_shows_the_new_car_at_once()
    {
        using var stage = new TownStage(AtLevel(52));
        // One crystal short, so the tap brings the refusal straight away and not the question.
        stage.World.Crystals = 499;
        GaragePopup.Open();
        stage.Step(2);

        stage.Tap("Upgrade (Button)");
        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughCrystalsMessage), stage.MessageText());
        Assert.Equal(0, stage.Company.Garage.Level);
        Assert.Equal(499, stage.World.Crystals);
        stage.Tap("Yes Button");

        stage.World.Crystals = 500;
        stage.Tap("Upgrade (Button)");
        Assert.Equal(TextReader.GetText(TextCodes.AskUpgradeMessage), stage.MessageText());
        stage.Tap("Yes Button");

        Assert.Equal(1, stage.Company.Garage.Level);
        Assert.Equal(0, stage.World.Crystals);
        Assert.EndsWith(
            "CarRoad1",
            stage.Find("Current Car (Group)").FindDescendant("Car (Image)")!.Get<Picture>().Sprite
        );
        // What stood under the next car before the upgrade now stands under the current one.
        Assert.Equal("+4%p", Effect("Current Car (Group)", 0));
        // The next step asks for level 59, which the company has not reached.
        Assert.False(stage.Find("Upgrade (Button)").Get<Button>().Interactable);
        Assert.Equal("LV.59", Screen.FindDescendant("Level (Text)")!.Get<Label>().Text);
    }

    /// <summary>
    /// Garage level 4 is the last, so there is no next car, no required level and no arrow to show.
    /// </summary>
    [Fact]
    public void At_the_top_level_only_the_current_car_shows()
    {
        using var stage = new TownStage(AtLevel(80, garageLevel: 4));
        GaragePopup.Open();
        stage.Step(2);

        Assert.Equal("+10%p", Effect("Current Car (Group)", 0));
        Assert.Equal("+5%p", Effect("Current Car (Group)", 1));
        Assert.Equal("+5", Effect("Current Car (Group)", 2));
        // The nodes stay in the tree and are only switched off; the name is passed along so that a
        // failure tells which one was still lit.
        foreach (var hidden in new[] { "Arrow (Image)", "Required Info (Group)", "Next Car (Group)" })
            Assert.False(Screen.FindDescendant(hidden)!.ActiveSelf, hidden);
    }
}
