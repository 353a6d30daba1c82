/*
 * Opens the shop, membership, gacha and costume popups on a GalleryStage and checks what they show
 * against what the company holds. A test prepares a company on the stage through StagedShop or
 * GameOnStage, opens a popup, lets the stage settle, then raises button clicks or calls the
 * popup's handlers. Results are read back from nodes found by name and from the UI manager
 * singletons. The theories take their cases from the tables beside them, and Results turns a
 * draw's popup back into kinds and amounts.
 */
using Quorvale.Dev.Gallery;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Rewards.Costumes;
using Quorvale.Game.Rewards.Gacha;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model.Contents;
using Quorvale.Model.People;
using Quorvale.Model.Time;

namespace Quorvale.Dev.Tests;

/// <summary>The shop's, the membership card's and the draw's rules, on the stage as a player sees them.</summary>
public sealed class ShopScreenTests : IDisposable
{
    /// <summary>
    /// The index is static and shared by the tests, while xUnit makes a new instance, and so a new
    /// font chain, for each test case.
    /// </summary>
    private static readonly ResourceIndex Resources = new(ResourceIndex.LocateAssets());
    private readonly FontChain fonts = FontChain.FromResources(Resources);

    private GalleryStage Stage() => new(Resources, StyleSet.Load(Resources), fonts, 655, 1420, "English");

    /// <summary>
    /// Reads the node's own active flag. A name that is not in the tree fails the test with a null
    /// reference instead of passing for a hidden node, so a renamed node cannot make a false
    /// expectation hold.
    /// </summary>
    private static bool Shown(Node root, string name) => root.FindDescendant(name)!.ActiveSelf;

    /// <summary>
    /// The second and third rows pull level and points apart: level 14 with 250 points has gacha
    /// tickets but no weekly package, level 15 with 150 points has the weekly package but no
    /// tickets. The last row owns all five step packages, so its expected package is null.
    /// </summary>
    public static TheoryData<int, int, string[], string?, bool, bool, bool, bool> Offers =>
        new()
        {
            // level, points, owned, step package, weekly, monthly, dice ad, gacha tickets
            { 3, 0, [], "Welcome Package (Group)", false, false, false, false },
            { 14, 250, ["welcome_package", "beginner_package"], "Starter Package (Group)", false, false, true, true },
            { 15, 150, [], "Welcome Package (Group)", true, false, true, false },
            {
                20,
                1_600,
                ["welcome_package", "beginner_package", "starter_package", "advanced_package", "master_package"],
                null,
                true,
                true,
                true,
                true
            },
        };

    [Theory]
    [MemberData(nameof(Offers))]
    public void TheShopOffersByLevelGradeAndOwnership(
        int level,
        int points,
        string[] owned,
        string? package,
        bool weekly,
        bool monthly,
        bool dice,
        bool tickets
    )
    {
        using var stage = Stage();
        StagedShop.Prepare(
            stage,
            level,
            0,
            [(MembershipManager.MembershipPointItem, points), .. owned.Select(i => (i, 1))]
        );
        var shop = ItemShopPopup.Open();
        stage.Settle();
        string[] steps = ["Welcome", "Beginner", "Starter", "Advanced", "Master"];
        // Compares the whole list of visible step packages, so the expected one must show and the
        // other four must be hidden. A null package becomes an empty list: with everything owned,
        // no step is left on offer.
        Assert.Equal(
            package is null ? [] : [package],
            steps.Select(s => $"{s} Package (Group)").Where(g => Shown(shop, g))
        );
        Assert.Equal(weekly, Shown(shop, "First Weekly Package (Group)"));
        Assert.Equal(monthly, Shown(shop, "First Monthly Package (Group)"));
        Assert.Equal(dice, Shown(shop, "Dice Ad (Button)"));
        Assert.Equal(tickets, Shown(shop, "Gacha Tickets (Group)"));
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// The ratios fit goals of 100, 200 and 400 points for Gold, Sapphire and Emerald: 50 of 100 is
    /// 50%, 150 of 200 is 75%, and 50 of 400 is 12.5%, shown as 12%. An empty ratio means that no
    /// progress bar is expected, as for 800 points on Ruby.
    /// </summary>
    public static TheoryData<int, int, string, string, bool, bool, string[]> Cards =>
        new()
        {
            // points, taps on next, grade shown, ratio, previous, next, benefit lines
            { 50, 0, "Gold", "50%", false, true, ["Elite chance +2%", "Exchange penalty -2%"] },
            {
                50,
                2,
                "Emerald",
                "12%",
                true,
                false,
                ["Elite chance +6%", "Exchange penalty -6%", "Collected profit +10%"]
            },
            { 150, 1, "Sapphire", "75%", true, true, ["Elite chance +4%", "Exchange penalty -4%"] },
            {
                800,
                0,
                "Ruby",
                "",
                false,
                true,
                ["Elite chance +8%", "Exchange penalty -8%", "Collected profit +20%", "Crystal prices -20%"]
            },
            {
                2_000,
                0,
                "Diamond",
                "",
                false,
                false,
                ["Elite chance +10%", "Exchange penalty -10%", "Collected profit +30%", "Crystal prices -40%"]
            },
        };

    [Theory]
    [MemberData(nameof(Cards))]
    public void TheMembershipCardBrowsesFromTheOwnGradeToTwoAbove(
        int points,
        int nexts,
        string grade,
        string ratio,
        bool previous,
        bool next,
        string[] benefits
    )
    {
        using var stage = Stage();
        StagedShop.Prepare(stage, 5, 0, (MembershipManager.MembershipPointItem, points));
        var card = MembershipPopup.Open();
        stage.Settle();
        // Clicks are raised on the button directly and the card is read without settling again, so
        // it has to update within the click. Two taps from Gold reach Emerald, the furthest grade
        // that card may show, and the next button must then be gone.
        for (var i = 0; i < nexts; i++)
            card.FindDescendant("Move Next (Button)")!.Get<Button>().Clicked.Raise();
        Assert.Equal(grade, card.FindDescendant("Grade (Text)")!.Get<Label>().Text);
        var bar = card.FindDescendant("Progress (Slider)")!;
        Assert.Equal(ratio.Length > 0, bar.ActiveSelf);
        // With no ratio the slider only has to be hidden; its text is not read, as it may hold
        // anything.
        if (ratio.Length > 0)
            Assert.Equal(ratio, bar.FindDescendant("Progress Ratio (Text)")!.Get<Label>().Text);
        Assert.Equal(previous, Shown(card, "Move Previous (Button)"));
        Assert.Equal(next, Shown(card, "Move Next (Button)"));
        // Only active rows count, and their order matters. Gold shows two lines and Ruby four in
        // the same group, so unused rows must be switched off.
        Assert.Equal(
            benefits,
            card.FindDescendant("Benefits (Group)")!
                .Children.Where(c => c.ActiveSelf)
                .Select(c => c.FindDescendant("Text")!.Get<Label>().Text)
        );
    }

    [Fact]
    public void ADoubleTapDrawsOnceAndOpensOneResult()
    {
        using var stage = Stage();
        var company = GameOnStage.Prepare(stage);
        var popup = new GachaPopup();
        stage.Settle();
        var tickets = company.Gacha.Ticket;
        // Three draws are asked for before the stage runs a frame. Only the first may count, so
        // one ticket goes, not two or six, and the single result opens.
        popup.OnDrawButtonClicked(1);
        popup.OnDrawButtonClicked(1);
        popup.OnDrawButtonClicked(4);
        stage.Settle();
        Assert.Equal(tickets - 1, company.Gacha.Ticket);
        Assert.NotNull(AnimationPopupUIManager.Instance!.CurrentUI!.TryGet<GachaResultPopup>());

        AnimationPopupUIManager.Instance.CloseUI();
        // The company starts with three tickets, the number behind the 13 in
        // TheDrawsPayWhatTheirResultsShow. One draw has left two, too few for four, so this draw
        // must end in a message with no ticket spent and no result opened.
        popup.OnDrawButtonClicked(4);
        stage.Settle();
        Assert.Equal(tickets - 1, company.Gacha.Ticket);
        Assert.False(MessageUIManager.Instance!.IsEmpty());
        Assert.True(AnimationPopupUIManager.Instance.IsEmpty());
    }

    [Fact]
    public void WhileACostumeIsBeingBoughtEveryButtonIsOffAndASecondTapPaysNothing()
    {
        using var stage = Stage();
        StagedShop.Prepare(stage, 15, 2_400);
        // The purchase waits on this task, which holds it half done for as long as the test needs
        // to try the buttons and a second purchase.
        var answer = new TaskCompletionSource();
        StagedShop.PurchaseAnswer = () => answer.Task;
        var store = CostumeStorePopup.Open();
        stage.Settle();
        var popup = store.Get<CostumeStorePopup>();
        var buttons = store.FindDescendant("Costumes (Scroll View)")!.Find("Viewport/Content").Children;
        Task purchase;
        // The call is made inside the loop's context so that what follows its awaits runs on the
        // frames driven below, not on another thread.
        using (stage.Loop.Context.Enter())
            purchase = popup.PurchaseCostumeAsync("costume_2_character1", 1_000);
        stage.Loop.RunFrame();

        Assert.All(buttons, b => Assert.False(b.Get<Button>().Interactable));
        // Both calls go straight to the popup and pass by the disabled buttons, so the popup
        // itself has to turn them away. The empty message queue shows that it does so silently.
        popup.OnCostumeElementButtonClicked(EmployeeCharacter.Character1, CostumeType.Costume2);
        using (stage.Loop.Context.Enter())
            _ = popup.PurchaseCostumeAsync("costume_2_character1", 1_000);
        Assert.True(MessageUIManager.Instance!.IsEmpty());

        answer.SetResult();
        // The rest of the purchase needs frames to run. The limit of 600 turns a purchase that
        // never ends into a failed assertion instead of a hanging test.
        for (var frame = 0; !purchase.IsCompleted && frame < 600; frame++)
            stage.Loop.RunFrame();
        Assert.True(purchase.IsCompletedSuccessfully);
        // One purchase counted means that the second call never reached the staged shop, not
        // merely that it was slower.
        Assert.Equal(1, StagedShop.Purchases);
        Assert.All(buttons, b => Assert.True(b.Get<Button>().Interactable));
        Assert.False(MessageUIManager.Instance.IsEmpty());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachAdRewardComesOnceADayAndAVipSkipsTheAd(bool vip)
    {
        using var stage = Stage();
        var company = StagedShop.Prepare(stage, 15, 0, vip ? [(ItemNames.VIPPackage, 1)] : []);
        var ads = 0;
        // The ad source is replaced by one that counts its showings and reports each as watched at
        // once, so the rewards depend on no real ad.
        using (stage.Loop.Context.Enter())
            RewardedAdManager.CreateInstance(
                new HouseAds(() =>
                {
                    ads++;
                    return Task.FromResult(true);
                }),
                new LocalConsent(),
                new LayerBackendScreens(),
                CancellationToken.None
            );
        // The balances are taken before the shop opens, so the sums below measure just the
        // rewards. Crystals are checked only through their daily count.
        var (cash, dice) = (company.Cash, company.MiniGameRewardBoard.DiceCount);
        string[] offers = ["Crystal 20 Ad (Button)", "Cash Ad (Button)", "Dice Ad (Button)"];
        var shop = ItemShopPopup.Open();
        stage.Settle();
        foreach (var offer in offers)
            shop.FindDescendant(offer)!.Get<Button>().Clicked.Raise();
        stage.Settle();

        // A VIP sees no ad, yet the rewards and daily counts asserted next are the same for both
        // cases.
        Assert.Equal(vip ? 0 : 3, ads);
        Assert.Equal(cash + ItemShopPopup.CashAdReward, company.Cash);
        Assert.Equal(dice + ItemShopPopup.DiceAdReward, company.MiniGameRewardBoard.DiceCount);
        foreach (
            var key in new[]
            {
                DailyCountKey.CrystalRewardedAd,
                DailyCountKey.CashRewardedAd,
                DailyCountKey.DiceRewardedAd,
            }
        )
            Assert.Equal(1, company.DailyCount.GetValue(key));

        // The shop is closed and opened anew, so the disabled buttons and hidden notices must come
        // from the company's daily counts and not from the old popup's state.
        FullScreenUIManager.Instance!.CloseUI();
        shop = ItemShopPopup.Open();
        stage.Settle();
        foreach (var offer in offers)
        {
            Assert.False(shop.FindDescendant(offer)!.Get<Button>().Interactable);
            Assert.False(shop.FindDescendant(offer)!.Find("Notice (Image)").ActiveSelf);
        }
        Assert.Empty(stage.Errors);
    }

    [Theory]
    [InlineData(1, "GachaResultPopup")]
    [InlineData(4, "MultipleGachaResultPopup")]
    public void TheDrawsPayWhatTheirResultsShow(int draws, string shown)
    {
        using var stage = Stage();
        var company = GameOnStage.Prepare(stage);
        // Three tickets are there already, too few for the case of four. With ten more, 13 - draws
        // leaves 12 after one draw and 9 after four.
        company.Gacha.AddTicket(10);
        var (cash, coins) = (company.Cash, company.EmployeeCoin);
        new GachaPopup().OnDrawButtonClicked(draws);
        stage.Settle();
        var popup = AnimationPopupUIManager.Instance!.CurrentUI!;
        // Single throws unless exactly one component's type name ends in "Popup", so this also
        // proves that the node carries one popup.
        Assert.Equal(shown, popup.Components.Single(c => c.GetType().Name.EndsWith("Popup")).GetType().Name);

        // Each result is a picture named after its kind and an amount; crystals and emblem points pay elsewhere.
        var results = Results(popup).ToList();
        Assert.Equal(draws, results.Count);
        // Kinds are matched by the end of the picture's name, so several cash pictures add up to
        // one sum. If no result pays cash the sum is zero and the balance must be unchanged.
        Assert.Equal(cash + results.Where(r => r.Kind.EndsWith("Cash")).Sum(r => r.Amount), company.Cash);
        Assert.Equal(
            coins + results.Where(r => r.Kind.EndsWith("EmployeeCoin")).Sum(r => r.Amount),
            company.EmployeeCoin
        );
        Assert.Equal(13 - draws, company.Gacha.Ticket);
    }

    /// <summary>
    /// A multiple result has a group with one child per draw; without that group the popup is read
    /// as a single reward. Grouping commas are removed before parsing, so "1,500" becomes 1500, and
    /// text that is no number throws. The query is lazy, which is why the caller turns it into a
    /// list before using it more than once.
    /// </summary>
    private static IEnumerable<(string Kind, long Amount)> Results(Node popup)
    {
        var pictures = popup.FindDescendant("Gacha Result (Group)") is { } group
            ? group.Children.Select(c => (c.Find<Picture>("Image").Sprite!, c.FindDescendant("Amount (Text)")!))
            :
            [
                (
                    popup.FindDescendant("Reward (Image)")!.Get<Picture>().Sprite!,
                    popup.FindDescendant("Reward Amount (Text)")!
                ),
            ];
        return pictures.Select(p =>
            (
                p.Item1,
                long.Parse(
                    p.Item2.Get<Label>().Text.Replace(",", ""),
                    System.Globalization.CultureInfo.InvariantCulture
                )
            )
        );
    }

    /// <summary>
    /// xUnit calls this after the test method, when its stage has already been disposed, so the
    /// fonts outlive the stage that uses them.
    /// </summary>
    public void Dispose() => fonts.Dispose();
}
