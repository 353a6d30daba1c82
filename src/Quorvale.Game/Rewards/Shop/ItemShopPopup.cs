/*
 * Fills the stored shop layout once, in OnFirstFrame, and afterwards updates what a purchase or a
 * watched ad can change. The tables at the top pair layout paths with products, ads and tabs; the
 * Fill methods write the texts and pass the buy buttons to ShopPrices, and the remaining helpers
 * mostly switch nodes on and off. Purchases come back through InventoryUpdated, while an ad runs
 * from WatchAd through its offer's Grant to the daily counter and the notices. The helpers look
 * nodes up under content, so that field has to be set before they run.
 */
using Quorvale.Engine.Audio;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>
/// The item shop: packages, crystals and items on three tabs, and three rewards a day for watching an ad. It sells
/// through the purchase manager and shows what a purchase brought once the inventory has been read again.
/// </summary>
public sealed class ItemShopPopup : Component
{
    public const string StoredName = "Item Shop Popup";
    public const string Music = "Sound/BGM/ShopBGM";
    /// <summary>
    /// Compared with &gt; in SetVisibility, so the weekly package first shows at level 15, and the
    /// monthly one, with 19 below, at level 20.
    /// </summary>
    public const int WeeklyPackageLevel = 14;
    public const int MonthlyPackageLevel = 19;
    /// <summary>
    /// Compared with &gt;=, unlike the two package levels, so level 14 itself already meets it.
    /// </summary>
    public const int GachaTicketLevel = 14;
    /// <summary>
    /// The ad rewards below are used both for the amount shown and for the amount granted, so the
    /// two cannot drift apart.
    /// </summary>
    public const int CashAdReward = 1_000_000;
    public const int CrystalAdReward = 20;
    public const int DiceAdReward = 2;

    /// <summary>
    /// The three list paths start at content, not at the popup's own node, and must match the names
    /// in the layout.
    /// </summary>
    private const string PackageList = "Packages (Scroll View)/Viewport/Content";
    private const string CurrencyList = "Currencies (Scroll View)/Viewport/Content";
    private const string ItemList = "Items (Scroll View)/Viewport/Content";

    /// <summary>Sold one after another, each once, in this order.</summary>
    private static readonly (string Group, string Item, int Title, string Product)[] StepPackages =
    [
        ("Welcome Package", ItemNames.WelcomePackage, TextCodes.WelcomePackage, ProductIds.WelcomePackage1),
        ("Beginner Package", ItemNames.BeginnerPackage, TextCodes.BeginnerPackage, ProductIds.BeginnerPackage1),
        ("Starter Package", ItemNames.StarterPackage, TextCodes.StarterPackage, ProductIds.StarterPackage1),
        ("Advanced Package", ItemNames.AdvancedPackage, TextCodes.AdvancedPackage, ProductIds.AdvancedPackage1),
        ("Master Package", ItemNames.MasterPackage, TextCodes.MasterPackage, ProductIds.MasterPackage1),
    ];

    /// <summary>
    /// The products whose buttons need only a price and a purchase. The step and period packages
    /// also have titles and reward amounts to write, so their own Fill methods sell them.
    /// </summary>
    private static readonly (string Path, string Product)[] Products =
    [
        (CurrencyList + "/Crystal First Line (Group)/Crystal 500 (Button)", ProductIds.Crystal500),
        (CurrencyList + "/Crystal Second Line (Group)/Crystal 1000 (Button)", ProductIds.Crystal1000),
        (CurrencyList + "/Crystal Second Line (Group)/Crystal 2000 (Button)", ProductIds.Crystal2000),
        (ItemList + "/Gacha Tickets (Group)/Gacha Ticket 3 (Button)", ProductIds.GachaTicket3),
        (ItemList + "/Gacha Tickets (Group)/Gacha Ticket 13 (Button)", ProductIds.GachaTicket13),
    ];

    /// <summary>
    /// Adding an ad here gives it a button, a counter and a reward, but its tab notice in
    /// UpdateToggleNotices and the shop button's IsAdRewardWaiting name their counters one by one
    /// and have to be extended too.
    /// </summary>
    private static readonly AdOffer[] AdOffers =
    [
        new(
            CurrencyList + "/Crystal First Line (Group)/Crystal 20 Ad (Button)",
            DailyCountKey.CrystalRewardedAd,
            "Crystal Rewarded Animation",
            () => CrystalAdReward.ToString(System.Globalization.CultureInfo.InvariantCulture),
            SoundEffectType.CurrencyIncreased,
            () => InventoryManager.Instance.AddCrystals(CrystalAdReward)
        ),
        new(
            ItemList + "/Ad Items (Group)/Cash Ad (Button)",
            DailyCountKey.CashRewardedAd,
            "Cash Rewarded Animation",
            () => CashAdReward.ToAccountingMoney(false, false),
            null,
            () => Company.Instance.Cash += CashAdReward
        ),
        new(
            ItemList + "/Ad Items (Group)/Dice Ad (Button)",
            DailyCountKey.DiceRewardedAd,
            "Dice Rewarded Animation",
            () => DiceAdReward.ToString(System.Globalization.CultureInfo.InvariantCulture),
            SoundEffectType.CurrencyIncreased,
            () => Company.Instance.MiniGameRewardBoard.AddDice(DiceAdReward)
        ),
    ];

    /// <summary>
    /// The toggle names are looked up under the toggle group; the list each tab shows comes from
    /// ScrollViewOf.
    /// </summary>
    private static readonly (string Toggle, ShopClassificationType Tab, int Text)[] Tabs =
    [
        ("Packages (Toggle)", ShopClassificationType.Package, TextCodes.Packages),
        ("Currencies (Toggle)", ShopClassificationType.Currency, TextCodes.Currencies),
        ("Items (Toggle)", ShopClassificationType.Item, TextCodes.Items),
    ];

    private Node content = null!;
    private Label crystalAmountText = null!;

    /// <summary>Opens the shop in the full-screen layer.</summary>
    public static Node Open() => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));

    /// <summary>
    /// Runs the whole set-up in order: music, the content node, texts and prices, then what the
    /// level, the counters and the inventory allow. The inventory subscription comes last, when the
    /// labels and buttons its handler writes to are in place.
    /// </summary>
    protected override void OnFirstFrame()
    {
        // Paired with the UnPauseBackgroundMusic in OnDestroyed: the shop plays its own looping
        // track meanwhile.
        SoundManager.Instance?.PauseBackgroundMusic();
        var music = Get<AudioSource>();
        music.Clip = GameResources.Sounds.Get(Music);
        music.Looping = true;
        music.Volume = Configurations.GetBackgroundMusicVolume();
        music.Play();
        content = Find("Panel/Content");
        crystalAmountText = content.Find<Label>("Crystal (Image)/Crystal Amount (Text)");
        Clicks.On(Node.FindDescendant("Close Button")!, () => FullScreenUIManager.Instance?.CloseUI(), Lifetime);
        Node.FindDescendant("Title Pill")!.Find<Label>("Title").Text = TextReader.GetText(TextCodes.ItemShop);
        WriteCrystals();
        FillTabs();
        content.Find<Label>(CurrencyList + "/Crystal Label (Image)/Crystal (Text)").Text = TextReader.GetText(
            TextCodes.Crystal
        );
        content.Find<Label>(CurrencyList + "/Common Label (Image)/Common (Text)").Text = TextReader.GetText(
            TextCodes.Common
        );
        // Fills all five packages, the hidden ones too, so that after a purchase the next one only
        // has to be switched on.
        FillStepPackages();
        ActivateAvailablePackages();
        FillPeriodPackage("First Weekly Package", ItemNames.FirstWeeklyPackage, TextCodes.WeeklyPackage);
        FillPeriodPackage("First Monthly Package", ItemNames.FirstMonthlyPackage, TextCodes.MonthlyPackage);
        DisableBoughtPeriodPackages();
        foreach (var (path, product) in Products)
            ShopPrices.Sell(content.Find(path), product, Lifetime);
        content.Find<Label>(ItemList + "/Ad Items (Group)/Cash Ad (Button)/Amount (Text)").Text =
            CashAdReward.ToAccountingMoney(false, false);
        content.Find<Label>(ItemList + "/Ad Items (Group)/Dice Ad (Button)/Amount (Text)").Text = DiceAdReward.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        foreach (var offer in AdOffers)
            FillAdOffer(offer);
        // The level is read here and not followed while the shop is open; a level gained meanwhile
        // shows its offers at the next opening.
        SetVisibility(Company.Instance.Level);
        UpdateToggleNotices();
        InventoryManager.Instance.InventoryUpdated.Subscribe(OnInventoryUpdated, Lifetime);
    }

    /// <summary>
    /// Placed here rather than in the close button's handler, so the game's music resumes however
    /// the popup comes to be destroyed.
    /// </summary>
    protected override void OnDestroyed() => SoundManager.Instance?.UnPauseBackgroundMusic();

    /// <summary>Only the tab that is on shows its list.</summary>
    public void OnTypeToggleValueChanged(bool isOn, ShopClassificationType tab)
    {
        // With isOn false the test fails for every tab and all three lists are hidden. When a
        // switch raises both an off and an on call, the on call therefore has to come last.
        foreach (var (_, each, _) in Tabs)
            content.Find(ScrollViewOf(each)).SetActive(isOn && each == tab);
    }

    /// <summary>The first step package not yet owned, alone; none once all five are.</summary>
    public void ActivateAvailablePackages()
    {
        var offered = false;
        foreach (var (group, item, _, _) in StepPackages)
        {
            // With the first package owned and the second not, shown runs false, true, false,
            // false, false: once offered is set, later packages stay hidden even when they are not
            // owned.
            var shown = !offered && !InventoryManager.Instance.HasItem(item);
            content.Find($"{PackageList}/{group} (Group)").SetActive(shown);
            offered |= shown;
        }
    }

    /// <summary>
    /// Splits the test of ItemShopButtonController.IsAdRewardWaiting by tab, crystals on one and
    /// cash and dice on the other, so a change to either belongs in both. Below the Plaza level the
    /// dice ad's button is hidden, and an unused dice counter must not light the notice.
    /// </summary>
    public void UpdateToggleNotices()
    {
        var daily = Company.Instance.DailyCount;
        var level = Company.Instance.Level;
        content
            .Find("Type (Toggle Group)/Currencies (Toggle)/Notice (Image)")
            .SetActive(daily.GetValue(DailyCountKey.CrystalRewardedAd) <= 0);
        content
            .Find("Type (Toggle Group)/Items (Toggle)/Notice (Image)")
            .SetActive(
                daily.GetValue(DailyCountKey.CashRewardedAd) <= 0
                    || level >= PopupContents.GetRequiredLevel(PopupContentType.Plaza)
                        && daily.GetValue(DailyCountKey.DiceRewardedAd) <= 0
            );
    }

    /// <summary>
    /// The last arm takes every value other than Package and Currency, so a new tab type would show
    /// the item list until it gets an arm of its own.
    /// </summary>
    private static string ScrollViewOf(ShopClassificationType tab) =>
        tab switch
        {
            ShopClassificationType.Package => "Packages (Scroll View)",
            ShopClassificationType.Currency => "Currencies (Scroll View)",
            _ => "Items (Scroll View)",
        };

    private void FillTabs()
    {
        foreach (var (toggle, tab, text) in Tabs)
        {
            var node = content.Find("Type (Toggle Group)").Find(toggle);
            node.Find<Label>("Text").Text = TextReader.GetText(text);
            // The loop makes a new tab variable on each pass, so each handler keeps the tab of its
            // own toggle.
            node.Get<Toggle>().ValueChanged.Subscribe(isOn => OnTypeToggleValueChanged(isOn, tab), Lifetime);
        }
        // Set without notice, so OnTypeToggleValueChanged does not run here; which list is visible
        // at first is left to the layout.
        content.Find("Type (Toggle Group)/Packages (Toggle)").Get<Toggle>().SetIsOnWithoutNotify(true);
        content.Find("Type (Toggle Group)/Packages (Toggle)/Notice (Image)").SetActive(false);
    }

    /// <summary>
    /// The group name serves twice in the path, for the group node and for the button inside it, so
    /// both have to be renamed together. The amounts come from Items by item name, the same source
    /// PurchaseGrants pays from.
    /// </summary>
    private void FillStepPackages()
    {
        foreach (var (group, item, title, product) in StepPackages)
        {
            var button = content.Find($"{PackageList}/{group} (Group)/Item (Group)/{group} (Button)");
            button.Find<Label>("Title (Text)").Text = TextReader.GetText(title);
            button.FindDescendant("Cash Amount (Text)")!.Get<Label>().Text = Items
                .GetCashReward(item)
                .ToAccountingMoney(false, false);
            button.FindDescendant("Employee Coin Amount (Text)")!.Get<Label>().Text = Items
                .GetEmployeeCoinReward(item)
                .ToAccountingNumber();
            button.FindDescendant("Golden Key Amount (Text)")!.Get<Label>().Text = Items
                .GetGoldenKeyReward(item)
                .ToAccountingNumber();
            button.FindDescendant("Gacha Ticket Bonus (Image)")!.Find<Label>("Amount (Text)").Text =
                "x" + Items.GetGachaTicketReward(item).ToAccountingNumber();
            ShopPrices.Sell(button, product, Lifetime);
        }
    }

    /// <summary>
    /// Like the step packages, but with crystals and tickets in place of cash, golden keys and a
    /// ticket bonus.
    /// </summary>
    private void FillPeriodPackage(string group, string item, int title)
    {
        var button = content.Find($"{PackageList}/{group} (Group)/Item (Group)/{group} (Button)");
        button.Find<Label>("Title (Text)").Text = TextReader.GetText(title);
        button.FindDescendant("Crystal Amount (Text)")!.Get<Label>().Text = Items
            .GetCrystalReward(item)
            .ToAccountingNumber();
        button.FindDescendant("Employee Coin Amount (Text)")!.Get<Label>().Text = Items
            .GetEmployeeCoinReward(item)
            .ToAccountingNumber();
        button.FindDescendant("Gacha Ticket Amount (Text)")!.Get<Label>().Text = Items
            .GetGachaTicketReward(item)
            .ToAccountingNumber();
        // Any item other than the weekly package is sold as the monthly one, so a third period
        // package needs its own case here.
        ShopPrices.Sell(
            button,
            item == ItemNames.FirstWeeklyPackage ? ProductIds.FirstWeeklyPackage1 : ProductIds.FirstMonthlyPackage1,
            Lifetime
        );
    }

    /// <summary>Never enables them again: the counts fall back only at the week's and month's change.</summary>
    private void DisableBoughtPeriodPackages()
    {
        // PurchaseGrants raises these counts as part of the grant, and IAPManager reads the
        // inventory again only after that, so the refresh that follows a purchase already finds a
        // count of 1 and turns the button off.
        var company = Company.Instance;
        if (company.WeeklyCount.GetValue(WeeklyCountKey.WeeklyPackage) > 0)
            PeriodButton("First Weekly Package").Interactable = false;
        if (company.MonthlyCount.GetValue(MonthlyCountKey.MonthlyPackage) > 0)
            PeriodButton("First Monthly Package").Interactable = false;
    }

    private Button PeriodButton(string group) =>
        content.Find<Button>($"{PackageList}/{group} (Group)/Item (Group)/{group} (Button)");

    /// <summary>
    /// The day's counter alone decides: at 0 the button can be pressed and shows its notice, from 1
    /// on it does neither.
    /// </summary>
    private void FillAdOffer(AdOffer offer)
    {
        var node = content.Find(offer.Button);
        var button = node.Get<Button>();
        var available = Company.Instance.DailyCount.GetValue(offer.Key) < 1;
        button.Interactable = available;
        node.FindDescendant("Price (Text)")!.Get<Label>().Text = TextReader.GetText(TextCodes.WatchAd);
        node.Find("Notice (Image)").SetActive(available);
        button.Clicked.Subscribe(() => WatchAd(offer, node), Lifetime);
    }

    /// <summary>
    /// Takes an offer from the click to the reward. Grant, count and animation run only in the
    /// first callback; the second does nothing.
    /// </summary>
    private void WatchAd(AdOffer offer, Node node)
    {
        // Turned off before the ad is asked for, so a second click cannot ask for another while
        // this one is under way.
        node.Get<Button>().Interactable = false;
        RewardedAdManager.Instance.ShowRewardedAdAsync(
            () =>
            {
                // Once the popup is destroyed the callback neither grants nor counts, so the day's
                // counter stays as it was.
                if (Node.IsDestroyed)
                    return;
                offer.Grant();
                // Has to precede UpdateToggleNotices, which reads the counter again: crystals
                // going from 0 to 1 put out the notice on the currency tab. The main screen's shop
                // button follows through DailyCount.ValueChanged.
                Company.Instance.DailyCount.IncreaseValue(offer.Key, 1);
                // Cleared by hand, since FillAdOffer, which first set it, is not run again.
                node.Find("Notice (Image)").SetActive(false);
                PlayRewardAnimation(offer, node);
                UpdateToggleNotices();
            },
            () => { }
        );
    }

    private static void PlayRewardAnimation(AdOffer offer, Node button)
    {
        RewardAnimations.Rise(offer.Animation, offer.Value(), button);
        // The cash offer has a null sound, so it gets the animation alone.
        if (offer.Sound is { } sound)
            SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(sound));
    }

    private void SetVisibility(int level)
    {
        content.Find($"{PackageList}/First Weekly Package (Group)").SetActive(level > WeeklyPackageLevel);
        content.Find($"{PackageList}/First Monthly Package (Group)").SetActive(level > MonthlyPackageLevel);
        content
            .Find(ItemList + "/Ad Items (Group)/Dice Ad (Button)")
            .SetActive(level >= PopupContents.GetRequiredLevel(PopupContentType.Plaza));
        // Both conditions must hold, and the grade must lie above Gold: a Gold member at level 14
        // or higher does not see the tickets.
        content
            .Find(ItemList + "/Gacha Tickets (Group)")
            .SetActive(level >= GachaTicketLevel && MembershipManager.Instance.Grade > MembershipGrade.Gold);
    }

    private void WriteCrystals() =>
        crystalAmountText.Text = InventoryManager.Instance.CrystalAmount.ToAccountingNumber();

    /// <summary>
    /// Refreshes only what depends on the inventory or on a purchase: the crystal amount, the step
    /// package on offer and the bought period packages. The ad buttons and notices are kept up to
    /// date by WatchAd.
    /// </summary>
    private void OnInventoryUpdated()
    {
        WriteCrystals();
        ActivateAvailablePackages();
        DisableBoughtPeriodPackages();
    }
}
