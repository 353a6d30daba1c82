/*
 * Drives the workshop screen from the chosen mineral, which the inventory toggles set and
 * SetRoomInfo reads to redraw the benches. OnCreated finds the layout's parts, wires the taps,
 * picks a first mineral and then draws. A tap on a bench goes through OnRoomButtonClicked, which
 * checks energy and stock and asks the player, to MakeProduct, which starts the work and swaps
 * this screen for the processing popup. Stock, energy and bonuses are read from Company.Instance
 * at each redraw, so a change in them shows only after UpdateUI or SetRoomInfo runs again.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.Widgets;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Time;

namespace Quorvale.Game.Business.Factory;

/// <summary>
/// The jewellery workshop: the factory's energy, the minerals in store, and four workbenches, one for each product,
/// each pricing the product in the chosen mineral with today's sale bonus. A bench whose product can be made now
/// bobs; tapping it asks to start, and the workshop then makes way for the processing popup.
/// </summary>
public sealed class FactoryPopup : Component
{
    public const string StoredName = "Factory Popup";

    private RewardedAdButton adButton = null!;
    private Node rooms = null!;
    private Node mineralSlots = null!;
    /// <summary>
    /// Doubles as the index into the company's mineral inventory; OnCreated sets it before anything
    /// is drawn from it.
    /// </summary>
    private Mineral currentMineralIndex;

    /// <summary>The mineral the benches are priced in.</summary>
    public Mineral SelectedMineral => currentMineralIndex;

    public static FactoryPopup Open() =>
        FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName)).AddComponent(new FactoryPopup());

    /// <summary>The screen's factory, or the processing popup while a product is in the works.</summary>
    public static void OpenByState()
    {
        // FactoryInteractor calls this on every tap of the building, so the model's state alone
        // decides which popup appears.
        if (Company.Instance.Factory.ProcessingProduct == FactoryProduct.None)
            Open();
        else
            _ = new FactoryProcessingPopup();
    }

    /// <summary>
    /// The enum member's name is part of the path, so renaming a mineral also means renaming its
    /// picture.
    /// </summary>
    public static string MineralSprite(Mineral mineral) => "Sprites/FullScreenPopup/Mine/Minerals/" + mineral;

    /// <summary>The gold ring is "GoldRing": the mineral's name and the product's, run together.</summary>
    public static string ProductSprite(Mineral mineral, FactoryProduct product) =>
        "Sprites/FullScreenPopup/Factory/Products/" + mineral + product;

    protected override void OnCreated()
    {
        rooms = Node.Part("Rooms (Group)");
        mineralSlots = Node.Part("Mineral Inventory (Image)");
        adButton = Node.Part("Play Ad (Button)").Get<RewardedAdButton>();
        adButton.Key = TimerKey.FactoryRewardedAd;
        Clicks.On(Node.Part("Close (Button)"), () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
        adButton.OnTapped(PlayAd, Lifetime);
        // A bench makes its product in the mineral chosen at the moment of the tap.
        for (var product = FactoryProduct.Earrings; product <= FactoryProduct.Pendant; product++)
        {
            // A for loop has one variable for all its turns; without this copy every bench would
            // pass the value after Pendant.
            var chosen = product;
            // The product's number is also its bench's child index, so the layout's rooms must
            // stand in enum order.
            Clicks.On(rooms.GetChild((int)product), () => OnRoomButtonClicked(chosen, currentMineralIndex), Lifetime);
        }
        FillTexts();
        // Reopening the screen while the advertisement's timer still runs puts the button back
        // into its waiting state.
        if (TodaysAdCount() <= 0 && Company.Instance.Timer.GetRemainingTime(TimerKey.FactoryRewardedAd) > TimeSpan.Zero)
            adButton.ShowWait();
        // Must precede SetMineralInventory, which switches on the toggle that matches this choice,
        // and UpdateUI, which prices the benches in it.
        currentMineralIndex = FirstSelectedMineral(Company.Instance.MineralInventory);
        SetMineralInventory();
        UpdateUI();
    }

    private void FillTexts()
    {
        Node.Part<Label>("Title (Image)/Title (Text)").Text = TextReader.GetText(TextCodes.Factory);
        // The gauge receives a function, not a number, so it can read the current energy whenever
        // it needs to.
        Node.Part("Energy (Group)").Get<EnergyGauge>().Bind(() => Company.Instance.Factory.Energy);
        // The text's placeholders take effect and probability in pairs, for three bonuses. Inside
        // this namespace the bare name Factory means the namespace, hence the longer path to the
        // model's class.
        Node.Part<Label>("Explanation (Button)/Explanation (Image)/Explanation (Text)").Text = Texts.Format(
            TextCodes.FactoryExplanation,
            Model.Contents.Factory.BonusEffects[0],
            Model.Contents.Factory.BonusProbabilities[0],
            Model.Contents.Factory.BonusEffects[1],
            Model.Contents.Factory.BonusProbabilities[1],
            Model.Contents.Factory.BonusEffects[2],
            Model.Contents.Factory.BonusProbabilities[2]
        );
        Node.Part<Label>("Advertisement (Text)").Text = TextReader.GetText(TextCodes.FactoryAdvertisementExplanation);
    }

    /// <summary>The most precious mineral in store, or silver when the store is empty.</summary>
    public static Mineral FirstSelectedMineral(IReadOnlyList<int> amounts)
    {
        // Walks down from diamond and stops at the first amount above zero: with 3 silver and 1
        // diamond it returns diamond. The list needs an entry for each mineral in the range.
        for (var mineral = Mineral.Diamond; mineral >= Mineral.Silver; mineral--)
            if (amounts[(int)mineral] > 0)
                return mineral;
        return Mineral.Silver;
    }

    /// <summary>Owned minerals fill the first slots in mineral order; the slots after them stay empty.</summary>
    public void SetMineralInventory()
    {
        // Each call subscribes to the toggles again for the popup's lifetime, so OnCreated calls
        // it just once.
        var inventory = Company.Instance.MineralInventory;
        var slot = 0;
        for (var mineral = Mineral.Silver; mineral <= Mineral.Diamond; mineral++)
        {
            if (inventory[(int)mineral] <= 0)
                continue;
            // The slot advances only for owned minerals: with just silver and diamond in store,
            // they take slots 0 and 1.
            var node = mineralSlots.GetChild(slot++);
            var chosen = mineral;
            var toggle = node.Get<Toggle>();
            // Set without notice, so showing the first choice doesn't count as a choice by the
            // player.
            toggle.SetIsOnWithoutNotify(chosen == currentMineralIndex);
            toggle.ValueChanged.Subscribe(
                on =>
                {
                    // A toggle going off is ignored; the one going on sets the mineral and
                    // reprices the benches.
                    if (!on)
                        return;
                    currentMineralIndex = chosen;
                    SetRoomInfo();
                },
                Lifetime
            );
            var picture = node.Part("Mineral (Image)");
            picture.SetActive(true);
            picture.Get<Picture>().Sprite = MineralSprite(mineral);
            var amount = node.Part("Amount (Image)");
            amount.SetActive(true);
            amount.Part<Label>("Amount (Text)").Text = inventory[(int)mineral].ToAccountingNumber();
        }
        var emptyShelf = Node.Part("Empty Shelf (Text)");
        // Slot has counted the owned minerals, so zero means the whole store is empty.
        emptyShelf.SetActive(slot == 0);
        emptyShelf.Get<Label>().Text = TextReader.GetText(TextCodes.NoMineralInStore);
    }

    public void UpdateUI()
    {
        // The advertisement is offered only while today's count is still zero.
        adButton.Node.SetActive(TodaysAdCount() <= 0);
        SetRoomInfo();
    }

    public void SetRoomInfo()
    {
        var factory = Company.Instance.Factory;
        var mineral = currentMineralIndex;
        var held = Company.Instance.MineralInventory[(int)mineral];
        for (var product = FactoryProduct.Earrings; product <= FactoryProduct.Pendant; product++)
        {
            var room = rooms.GetChild((int)product);
            var bonus = factory.Bonuses[(int)product];
            // The bonus is a percentage on top of the original price: 200 with a bonus of 15 shows
            // 200 × 115 / 100 = 230.
            room.Part<Label>("Price (Group)/Price (Text)").Text = TownScreens.Money(
                product.GetOriginalPrice(mineral) * (bonus + 100) / 100
            );
            // The same two limits as in OnRoomButtonClicked, to be changed together; holding
            // exactly the required amount is enough. A bench that fails them stays tappable, and
            // the tap then says what is lacking.
            var producible =
                factory.Energy >= product.GetRequiredEnergy() && held >= product.GetRequiredMineralAmount();
            var background = room.Part("Product Background (Image)");
            background.Get<Animator>().Enabled = producible;
            background.Classes.Toggle("producible", producible);
            background.Part<Picture>("Product (Image)").Sprite = ProductSprite(mineral, product);
            var badge = room.Part("Bonus (Image)");
            badge.SetActive(bonus != 0);
            badge.Part<Label>("Bonus (Text)").Text = $"+{bonus}%";
            var requirements = room.Part("Requirements (Group)");
            requirements.Part<Label>("Energy (Group)/Energy Amount (Text)").Text = product
                .GetRequiredEnergy()
                .ToString();
            var needs = requirements.Part("Mineral (Group)");
            needs.Part<Label>("Mineral Amount (Text)").Text = product.GetRequiredMineralAmount().ToString();
            needs.Part<Picture>("Mineral (Image)").Sprite = MineralSprite(mineral);
        }
    }

    public static void OnRoomButtonClicked(FactoryProduct product, Mineral mineral)
    {
        var company = Company.Instance;
        // Energy is checked first, so a player short of both hears only about the energy.
        if (company.Factory.Energy < product.GetRequiredEnergy())
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughEnergyMessage));
            return;
        }
        if (company.MineralInventory[(int)mineral] < product.GetRequiredMineralAmount())
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.LackOfMineral));
            return;
        }
        _ = new YesOrNoMessage(
            Texts.Format(TextCodes.AskMakingProductMessage, mineral.ToText() + " " + product.ToText()),
            () => MakeProduct(product, mineral),
            null
        );
    }

    public static void MakeProduct(FactoryProduct product, Mineral mineral)
    {
        Company.Instance.Factory.MakeProduct(product, mineral);
        // FactoryInteractor starts the countdown itself only on its first frame, so work begun
        // later has to start it here. In a scene without the factory there is no timer and the
        // call is skipped.
        FactoryInteractor.FindTimer()?.StartTimer(TimerKey.FactoryProcessing);
        FullScreenUIManager.Instance!.CloseUI();
        _ = new FactoryProcessingPopup();
    }

    private void PlayAd() =>
        adButton.Play(
            () =>
            {
                // New bonuses change the prices, and UpdateUI then redraws the benches and rereads
                // today's count to decide whether the button stays.
                Company.Instance.Factory.ResetBonuses(true);
                UpdateUI();
            },
            adButton.ShowWait
        );

    private static int TodaysAdCount() => Company.Instance.DailyCount.GetValue(DailyCountKey.FactoryRewardedAd);
}
