/*
 * Runs the stock trading screen on top of the company's StockMarket model. OnFirstFrame finds the
 * nodes, wires the buttons, writes the fixed texts, draws the figures and resumes a turn lock that
 * is still running. Buying and selling go through picker popups that change the model, and the
 * board redraws through the model's StateChanged signal. Finishing a turn changes the model first,
 * while the animation's Prepared signal triggers the redraw, and a one-second loop shows the
 * lock's remaining time. Prices, holdings and limits stay in the model; the fields here hold only
 * nodes and controls.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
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
using Quorvale.Model.Time;
using SkiaSharp;

namespace Quorvale.Game.Business.Stocks;

/// <summary>
/// The trading board: four stocks to buy within the turn's and the day's limits and to sell while held, the turn
/// that moves every price for 8 energy and then locks for 50 seconds, and the day's ad that raises the limits.
/// </summary>
public sealed class StockMarketPopup : Component
{
    public const string StoredName = "Stock Market Popup";

    /// <summary>Seconds a finished turn locks the next.</summary>
    public const int TurnLockSeconds = 50;

    /// <summary>
    /// Shared by the price change in ShowPrice and the rate of return in GetTextColor, so a new
    /// shade alters both.
    /// </summary>
    public static readonly SKColor RiseColor = new(3, 212, 0);
    public static readonly SKColor FallColor = new(255, 99, 118);
    public static readonly SKColor EvenColor = new(20, 86, 138);

    private static readonly StockName[] Stocks = Enum.GetValues<StockName>();

    private Node buyGroupTransform = null!;
    private Node sellGroupTransform = null!;
    private Button finishTurnButton = null!;
    private Node timerGroup = null!;
    private Label timerText = null!;
    private Node rewardedAd = null!;
    private Node advertisementGroup = null!;
    private RewardedAdButton playAdButton = null!;
    private EnergyGauge energy = null!;

    /// <summary>
    /// Looked up through Company.Instance at each use, so the board keeps no reference of its own
    /// to the market.
    /// </summary>
    private static StockMarket Market => Company.Instance.StockMarket;

    /// <summary>
    /// Attaches no component, so the stored layout has to carry the StockMarketPopup itself.
    /// </summary>
    public static void Open() => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));

    /// <summary>
    /// The order matters: Wire, FillTexts and UpdateUI use the fields assigned above them, and
    /// UpdateUI also refreshes the energy gauge and the ad button, which must have their binding
    /// and key by then.
    /// </summary>
    protected override void OnFirstFrame()
    {
        buyGroupTransform = Node.Part("Buy (Group)");
        sellGroupTransform = Node.Part("Sell (Group)");
        finishTurnButton = Node.Part<Button>("Finish Turn (Button)");
        timerGroup = Node.Part("Timer (Group)");
        timerText = timerGroup.Part<Label>("Timer (Text)");
        rewardedAd = Node.Part("Rewarded Ad (Image)");
        advertisementGroup = Node.Part("Advertisement (Group)");
        playAdButton = advertisementGroup.Part<RewardedAdButton>("Play Ad (Button)");
        playAdButton.Key = TimerKey.StockMarketRewardedAd;
        energy = Node.Part<EnergyGauge>("Energy (Group)");
        // The gauge gets a function instead of a number, so UpdateEnergyText can refresh it
        // without passing the new energy along.
        energy.Bind(() => Market.Energy);
        Wire();
        FillTexts();
        UpdateUI();
        // The lock lives in the company's timer and not in this popup, so closing and reopening
        // the board does not lift it. Opened with 20 seconds left, the board starts with the
        // button disabled and the countdown at 20; with nothing left, the button is enabled at
        // once.
        if (Company.Instance.Timer.GetRemainingTime(TimerKey.StockMarketTurn) > TimeSpan.Zero)
            StartCountdown();
        else
        {
            finishTurnButton.Interactable = true;
            timerGroup.SetActive(false);
        }
    }

    private void Wire()
    {
        Clicks.On(Node.Part("Close Button"), () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
        // The loop variable is new in each pass, so each click handler keeps the stock of its own
        // row.
        foreach (var stock in Stocks)
        {
            Clicks.On(Row(buyGroupTransform, stock).Part("Buy (Button)"), () => OnBuyButtonClicked(stock), Lifetime);
            Clicks.On(Row(sellGroupTransform, stock).Part("Sell (Button)"), () => OnSellButtonClicked(stock), Lifetime);
        }
        Clicks.On(finishTurnButton.Node, OnFinishTurnButtonClicked, Lifetime);
        playAdButton.OnTapped(OnPlayAdButtonClicked, Lifetime);
        Market.StateChanged.Subscribe(UpdateUI, Lifetime);
    }

    /// <summary>
    /// Writes what does not change while the board is open, which is why it runs once and stays out
    /// of UpdateUI.
    /// </summary>
    private void FillTexts()
    {
        Node.Part<Label>("Title Pill/Title").Text = TextReader.GetText(TextCodes.StockMarket);
        foreach (var stock in Stocks)
        {
            Row(buyGroupTransform, stock).Part<Label>("Buy (Text)").Text = TextReader.GetText(TextCodes.BuyStock);
            Row(sellGroupTransform, stock).Part<Label>("Sell (Text)").Text = TextReader.GetText(TextCodes.SellStock);
            Row(buyGroupTransform, stock).Part<Picture>("Stock (Image)").Sprite = StockSprite(stock);
            Row(sellGroupTransform, stock).Part<Picture>("Stock (Image)").Sprite = StockSprite(stock);
        }
        var heads = Node.Part("Text (Group)");
        heads.Part<Label>("Holding Quantity (Text)").Text = TextReader.GetText(TextCodes.HoldingQuantity);
        heads.Part<Label>("Average Purchase Price (Text)").Text = TextReader.GetText(
            TextCodes.StockAveragePurchasePrice
        );
        heads.Part<Label>("Rate Of Return (Text)").Text = TextReader.GetText(TextCodes.StockRateOfReturn);
        // The first placeholder of the explanation receives the lower price limit and the second
        // the upper one; a translated text has to keep that meaning.
        Node.Part<Label>("Explanation (Button)/Explanation (Text)").Text = string.Format(
            CultureInfo.CurrentCulture,
            TextReader.GetText(TextCodes.StockMarketExplanationText),
            Money(Stock.LowerPriceLimit),
            Money(Stock.UpperPriceLimit)
        );
        finishTurnButton.Node.Part<Label>("Finish Turn (Text)").Text = TextReader.GetText(TextCodes.FinishTurn);
        finishTurnButton.Node.Part<Label>("Required Energy (Text)").Text = StockMarket.RequiredEnergy.ToString(
            CultureInfo.InvariantCulture
        );
    }

    /// <summary>Every figure of the board; the listener of purchases, sales and the turn animation.</summary>
    public void UpdateUI()
    {
        var market = Market;
        var company = Company.Instance;
        Node.Part<Label>("Cash (Text)").Text = Money(company.Cash);
        UpdateEnergyText();
        foreach (var stock in Stocks)
        {
            ShowPrice(Row(buyGroupTransform, stock), stock);
            ShowHolding(Row(sellGroupTransform, stock), stock);
        }
        // The day's purchases come from the company's daily counter, while the day's limit and
        // both turn figures come from the market.
        var daily = company.DailyCount;
        Node.Part<Label>("Today Purchase Quantity (Text)").Text = Format(
            TextCodes.TodayPurchaseQuantityToday,
            daily.GetValue(DailyCountKey.StockPurchaseQuantity).ToAccountingNumber(),
            market.GetMaxPurchaseQuantityToday().ToAccountingNumber()
        );
        Node.Part<Label>("Turn Purchase Quantity (Text)").Text = Format(
            TextCodes.TurnPurchaseQuantity,
            market.TurnPurchaseQuantity.ToAccountingNumber(),
            market.GetMaxTurnPurchaseQuantity().ToAccountingNumber()
        );
        Node.Part<Label>("Level (Text)").Text = $"LV.{market.Level}";
        var remaining = Node.Part("Remaining Count For Level Up (Text)");
        remaining.SetActive(market.Level != StockMarket.MaxLevel);
        // At the top level there is no next level to count towards, so the label is hidden and the
        // remaining count is not asked for.
        if (market.Level != StockMarket.MaxLevel)
            remaining.Get<Label>().Text = Format(
                TextCodes.RequiredTotalCountsForLevelUp,
                market.GetRemainingCountForLevelUp().ToAccountingNumber()
            );
        // The mark for a watched ad is hidden first and shown again only when today's count is
        // above zero, in which case it takes the place of the ad group. Otherwise the ad button
        // refreshes its waiting state.
        rewardedAd.SetActive(false);
        if (daily.GetValue(DailyCountKey.StockMarketRewardedAd) > 0)
        {
            advertisementGroup.SetActive(false);
            rewardedAd.SetActive(true);
        }
        else
            playAdButton.ShowWait();
        advertisementGroup.Part<Label>("Advertisement (Text)").Text = Format(
            TextCodes.StockMarketAdExplanationText,
            market.GetBonusPurchaseQuantity().ToAccountingNumber()
        );
    }

    public void UpdateEnergyText() => energy.Refresh();

    private static void ShowPrice(Node row, StockName stock)
    {
        var market = Market;
        row.Part<Label>("Stock Price (Text)").Text = Money(market.GetCurrentStockPrice(stock));
        // The sign picks the arrow and the colour, and the label shows the size alone. A change of
        // -300 gives DownArrow, the amount 300 and FallColor; a change of 0 gives Maintained and
        // hides the label, so the FallColor it also receives is not seen.
        var change = market.GetFluctuationValue(stock);
        row.Part<Picture>("Fluctuation State (Image)").Sprite =
            "Sprites/FullScreenPopup/StockMarket/"
            + (
                change > 0 ? "UpArrow"
                : change < 0 ? "DownArrow"
                : "Maintained"
            );
        var value = row.Part<Label>("Fluctuation Value (Text)");
        value.Node.SetActive(change != 0);
        value.Text = Money(Math.Abs(change));
        value.Node.StyleOverride = style => style.Color = change > 0 ? RiseColor : FallColor;
        // The override is a function stored on the node, so Changed has to follow the assignment
        // to tell the node that its own style is different now.
        value.Node.Changed(NodeChange.OwnStyle);
    }

    private static void ShowHolding(Node row, StockName stock)
    {
        var market = Market;
        var held = market.GetStockHoldingQuantity(stock);
        row.Part<Label>("Holding Quantity (Text)").Text = held.ToAccountingNumber();
        var average = row.Part<Label>("Average Purchase Price (Text)");
        var rate = row.Part<Label>("Rate Of Return (Text)");
        // With no shares held there is no purchase price to compare with, so the market is not
        // asked for an average or a rate. Both labels read "-", and the ratio of 0 makes
        // GetTextColor return EvenColor.
        var ratio = held == 0 ? 0 : market.GetStockRateOfReturn(stock);
        average.Text = held == 0 ? "-" : Money(market.GetStockAveragePurchasePrice(stock));
        rate.Text = held == 0 ? "-" : RateText(ratio);
        rate.Node.StyleOverride = style => style.Color = GetTextColor(ratio);
        rate.Node.Changed(NodeChange.OwnStyle);
    }

    /// <summary>The rate as a percentage with two decimals and no blank: 0.125 reads "12.50%".</summary>
    public static string RateText(float rate) => (rate * 100).ToString("#,0.00", CultureInfo.CurrentCulture) + "%";

    public static SKColor GetTextColor(float value) =>
        value > 0 ? RiseColor
        : value < 0 ? FallColor
        : EvenColor;

    /// <summary>The day's limit is tested before the turn's.</summary>
    public static void OnBuyButtonClicked(StockName stock)
    {
        if (Market.GetRemainingPurchaseQuantityToday() <= 0)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NoRemainingPurchaseQuantityTodayMessage));
            return;
        }
        if (Market.GetRemainingTurnPurchaseQuantity() <= 0)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NoRemainingTurnPurchaseQuantityMessage));
            return;
        }
        // Initiate must follow the opening: it gives the picker its stock, reads the largest
        // quantity allowed at that moment, wires the buttons and makes the node active.
        FullScreenTopUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(BuyStockPopup.StoredName))
            .Get<BuyStockPopup>()
            .Initiate(stock);
    }

    public static void OnSellButtonClicked(StockName stock)
    {
        // Stopping at zero shares means the sell picker, whose maximum is the holding, does not
        // open with a maximum of zero.
        if (Market.GetStockHoldingQuantity(stock) == 0)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NoHoldingQuantityMessage));
            return;
        }
        FullScreenTopUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(SellStockPopup.StoredName))
            .Get<SellStockPopup>()
            .Initiate(stock);
    }

    /// <summary>
    /// The model moves at once; the board shows the new prices when the animation says so. The button stays locked
    /// from the tap until the lock ends, so a second turn cannot start during the animation.
    /// </summary>
    public void OnFinishTurnButtonClicked()
    {
        // Tested before anything changes, so a refused turn costs no energy, plays no animation
        // and starts no lock. Energy exactly equal to the requirement is enough.
        if (Market.Energy < StockMarket.RequiredEnergy)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughEnergyMessage));
            return;
        }
        // The subscription is made before FinishTurn, so the board is already listening when the
        // animation reaches its prepared moment. It is tied to the board's Lifetime, not the
        // animation's.
        AnimationUIManager
            .Instance!.InstantiateUI(
                LayoutLibrary.Current!.Get(StockMarketTurnFinishedAnimation.StoredName),
                typeof(StockMarketPopup)
            )
            .Get<StockMarketTurnFinishedAnimation>()
            .Prepared.Subscribe(UpdateUI, Lifetime);
        Market.FinishTurn();
        finishTurnButton.Interactable = false;
        StartTimer();
        // The energy gauge is refreshed right away, apart from the full UpdateUI that waits for
        // Prepared.
        UpdateEnergyText();
    }

    /// <summary>
    /// The delay has to be set before the countdown starts. UpdateTimer reads the remaining time on
    /// its first pass, and with no delay set it would find zero, enable the button and end at once.
    /// </summary>
    public void StartTimer()
    {
        Company.Instance.Timer.SetDelayFromNow(TimerKey.StockMarketTurn, TurnLockSeconds);
        StartCountdown();
    }

    /// <summary>One bonus a turn; the ad itself follows the businesses' ad button.</summary>
    public void OnPlayAdButtonClicked()
    {
        if (Market.IsRewarded)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.AdNotAvailableThisTurnMessage));
            return;
        }
        // The first callback grants the bonus and then redraws, so the raised limits show
        // immediately; the second redraws without granting anything.
        playAdButton.Play(
            () =>
            {
                Market.RewardBonus();
                UpdateUI();
            },
            UpdateUI
        );
    }

    /// <summary>
    /// Common to a fresh lock and to one found running in OnFirstFrame. The button is disabled here
    /// as well because the second path has not touched it before.
    /// </summary>
    private void StartCountdown()
    {
        finishTurnButton.Interactable = false;
        timerGroup.SetActive(true);
        Run(UpdateTimer);
    }

    /// <summary>The turn lock, once a second; at zero the next turn may be finished.</summary>
    public async Task UpdateTimer(CancellationToken lifetime)
    {
        while (true)
        {
            // The time is read from the company's timer in each pass instead of being counted down
            // locally, so late waits do not add up. The label is written before the test, so the
            // last value is drawn before the group is hidden. As the check comes once a second,
            // the unlock can lag slightly: with 0.4 seconds left, the next look comes about 0.6
            // seconds after the lock ends.
            var remaining = Company.Instance.Timer.GetRemainingTime(TimerKey.StockMarketTurn);
            timerText.Text = WorldSpaceTimer.Format(remaining);
            if (remaining <= TimeSpan.Zero)
            {
                finishTurnButton.Interactable = true;
                timerGroup.SetActive(false);
                return;
            }
            // Passing lifetime lets the wait be cancelled with the component, so the loop does not
            // go on for a board that is gone.
            await Wait.Seconds(1, lifetime);
        }
    }

    /// <summary>
    /// The enum member's name is the last part of the sprite path, so renaming a stock means
    /// renaming its sprite too. StockPicker uses the same path for its picture.
    /// </summary>
    public static string StockSprite(StockName stock) => "Sprites/FullScreenPopup/StockMarket/Stock/" + stock;

    /// <summary>
    /// Rows are found by position: a stock whose value is 2 uses the group's third child. The
    /// children of both the buy and the sell group must therefore stand in the order of the enum's
    /// values, starting at 0, or prices and buttons end up on the wrong stock.
    /// </summary>
    private static Node Row(Node group, StockName stock) => group.GetChild((int)stock);

    private static string Money(long amount) => amount.ToAccountingMoney(isBracketFormat: false, isDecimal: false);

    /// <summary>
    /// Looks up the text by its code, then fills it. A text with more placeholders than values
    /// given makes string.Format throw a FormatException, so texts and calls have to agree.
    /// </summary>
    private static string Format(int text, params object[] values) =>
        string.Format(CultureInfo.CurrentCulture, TextReader.GetText(text), values);
}
