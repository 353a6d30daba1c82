/*
 * Checks how the town's banners react to changes of the company's money, through the texts and
 * colours a player sees. Banners builds the main screen and hangs its banner group into the
 * running scene, after which a test changes the cash and steps the stage. A gain is held back
 * while an animation popup is open and then announced, whereas spending only moves the amount.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using SkiaSharp;

namespace Quorvale.Game.Tests.Screens.Town;

/// <summary>The main banner and the currency banners along the top of the town.</summary>
[Collection(UiSceneCollection.Name)]
public sealed class BannerTests
{
    /// <summary>
    /// Registration has to come before Build, which needs the kinds by name. Only the banner group
    /// is moved under the active scene's icon layer, and the two steps let it settle before it is
    /// read.
    /// </summary>
    private static Node Banners(TownStage stage)
    {
        // The whole main screen is built, so every kind it names is needed; only its banners are shown.
        ShellKinds.RegisterAll(stage.Layouts.Kinds);
        Game.Plaza.Social.SocialKinds.RegisterAll(stage.Layouts.Kinds);
        Game.Plaza.PlazaKinds.RegisterAll(stage.Layouts.Kinds);
        Game.Rewards.Shop.ShopKinds.RegisterAll(stage.Layouts.Kinds);
        Game.Rewards.Gacha.GachaKinds.RegisterAll(stage.Layouts.Kinds);
        Game.Rewards.Costumes.CostumeKinds.RegisterAll(stage.Layouts.Kinds);
        var banners = stage.Layouts.Build("Main Screen").Find("Banners");
        banners.SetParent(stage.Loop.Scenes.Active!.Find("UI Layers/Icon Layer/Main Icons (Group)"));
        stage.Step(2);
        return banners;
    }

    private static string Cash(Node banners) =>
        banners.FindDescendant("Cash Banner")!.Find<Label>("Amount (Text)").Text;

    private static List<string> LeftAnnouncements(TownStage stage) =>
        [
            .. StateBannerUIManager
                .Instance!.Node.Find("Left (Group)")
                .Children.Select(banner => banner.FindDescendant("Amount (Text)")!.Get<Label>().Text),
        ];

    /// <summary>
    /// The gains of 1,000,000 and 500,000 both fall while the popup is open, so the amount stays at
    /// 1,000 and nothing is announced. Closing it releases one announcement of 1,500,000, and four
    /// seconds later the count has reached 1,501,000 and the announcement is gone.
    /// </summary>
    [Fact]
    public void Cash_gained_behind_an_animation_popup_is_announced_once_as_a_sum_and_then_counts_up()
    {
        using var stage = new TownStage(company => company.Cash = 1_000);
        var banners = Banners(stage);
        AnimationPopupUIManager.Instance!.OpenUI(UiScene.Stored("Reward"));

        stage.Company.Cash += 1_000_000;
        stage.Company.Cash += 500_000;
        stage.Seconds(1);
        Assert.Equal("1,000", Cash(banners));
        Assert.Empty(LeftAnnouncements(stage));

        AnimationPopupUIManager.Instance.CloseUI();
        stage.Step(3);
        Assert.Equal(["+ 1,500,000"], LeftAnnouncements(stage));
        stage.Seconds(4);
        Assert.Equal("1,501,000", Cash(banners));
        Assert.Empty(LeftAnnouncements(stage));
    }

    [Fact]
    public void Spent_cash_counts_down_at_once_without_an_announcement()
    {
        using var stage = new TownStage(company => company.Cash = 1_000);
        var banners = Banners(stage);

        stage.Company.Cash -= 10;
        stage.Step(5);
        // The range leaves out both ends of the way from 1,000 to 990, so it passes only while the
        // amount is still counting.
        Assert.InRange(int.Parse(Cash(banners), System.Globalization.CultureInfo.InvariantCulture), 991, 998);
        stage.Step(10);
        Assert.Equal("990", Cash(banners));
        Assert.Empty(LeftAnnouncements(stage));
    }

    public static TheoryData<string, uint> Incomes =>
        new() { { "nothing", 0xFF623C12 }, { "an idle store", 0xFFFF6406 } };

    /// <summary>The colour the player sees, not only the class the banner sets, so a later rule cannot hide it.</summary>
    [Theory]
    [MemberData(nameof(Incomes))]
    public void The_operating_income_is_brown_at_zero_and_orange_below(string town, uint colour)
    {
        using var stage = new TownStage(_ =>
        {
            if (town == "an idle store")
                PeopleCompany.Store();
        });
        var banners = Banners(stage);
        stage.Seconds(2);

        // Confirms that the setup really gives a zero or a negative income, so that the colour
        // below is tested for the case it is meant for.
        Assert.Equal(town == "nothing" ? 0 : -1, Math.Sign(stage.Company.OperatingIncome.Value));
        Assert.Equal(new SKColor(colour), banners.FindDescendant("Operating Income (Text)")!.Style.Color);
    }
}
