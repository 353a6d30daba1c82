/*
 * Presents the fishing model and lets the player sell the catch, buy bait or buy room. OnCreated
 * finds the parts, wires the buttons and subscribes to the model; OnFirstFrame swaps the music and
 * makes the first full refresh. From then on model events lead to UpdateUI, which redraws the
 * counts and also starts or stops the countdown routine. The countdown field holds that routine's
 * token source, and null means none is running. FishCaught takes a separate path to ShowResult,
 * which plays the leap.
 */
using Quorvale.Engine.Audio;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Rewards;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Game.Business.Fishing;

/// <summary>
/// The pier: the rod fishing on its own, the bait left and the catch against the bucket's room, the next bite
/// counting down, and the eight kinds of fish with their prices. The town's music rests while the sea's plays.
/// </summary>
public sealed class FishingPopup : Component
{
    public const string StoredName = "Fishing Popup";
    public const string Music = "Sound/BGM/FishingBGM";

    /// <summary>The state of the result animation that plays the leap.</summary>
    public const string LeapState = "Leap";

    /// <summary>Room bought with one purchase of the capacity product.</summary>
    public const int CapacityExpansion = 15;

    private Label cashText = null!;
    private Label timerText = null!;
    private Label baitCountText = null!;
    private Label fishAmountText = null!;
    private Node fishRows = null!;
    private Node resultAnimation = null!;
    /// <summary>
    /// Must go back to null when the loop ends, or UpdateUI would take it as still running and not
    /// start another.
    /// </summary>
    private CancellationTokenSource? countdown;

    public static FishingPopup Open() =>
        FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName)).AddComponent(new FishingPopup());

    public static string FishSprite(FishType fish) => "Sprites/FullScreenPopup/Fishing/" + fish;

    /// <summary>Whether the countdown to the next bite is running.</summary>
    public bool IsCountingDown => countdown is not null;

    protected override void OnCreated()
    {
        var fishing = Company.Instance.Fishing;
        cashText = Node.Part<Label>("Cash (Text)");
        timerText = Node.Part<Label>("Timer (Image)/Timer (Text)");
        baitCountText = Node.Part<Label>("Bait Count (Text)");
        fishAmountText = Node.Part<Label>("Fish Amount (Text)");
        fishRows = Node.Part("Fish (Group)");
        resultAnimation = Node.Part("Fishing Result Animation");
        resultAnimation.SetActive(false);
        Clicks.On(Node.Part("Close (Button)"), () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
        Clicks.On(
            Node.Part("Expand Capacity (Button)"),
            () => IAPManager.Instance.TryPurchaseProduct(ProductIds.FishingCapacityExpansion15),
            Lifetime
        );
        Clicks.On(Node.Part("Enter Bait Shop (Button)"), () => BaitShopPopup.Open(), Lifetime);
        Clicks.On(Node.Part("Sell (Button)"), OnSellButtonClicked, Lifetime);
        // The handlers are tied to Lifetime, so events from the longer-lived model stop reaching
        // this screen once it is gone.
        fishing.BaitBought.Subscribe(UpdateUI, Lifetime);
        fishing.CapacityChanged.Subscribe(UpdateUI, Lifetime);
        fishing.FishUpdated.Subscribe(UpdateUI, Lifetime);
        fishing.FishCaught.Subscribe(ShowResult, Lifetime);
        FillTexts();
    }

    protected override void OnFirstFrame()
    {
        // Pairs with OnDestroyed, which resumes the music; a pause without that call would leave
        // the town silent.
        SoundManager.Instance?.PauseBackgroundMusic();
        var music = Get<AudioSource>();
        music.Volume = Configurations.GetBackgroundMusicVolume();
        music.Looping = true;
        music.Clip = Session.GameResources.Sounds.Get(Music);
        music.Play();
        UpdateUI();
    }

    protected override void OnDestroyed() => SoundManager.Instance?.UnPauseBackgroundMusic();

    private void FillTexts()
    {
        Node.Part<Label>("Title (Text)").Text = TextReader.GetText(TextCodes.Fishing);
        Node.Part<Label>("Question Mark (Image)/Explanation (Image)/Explanation (Text)").Text = TextReader.GetText(
            TextCodes.FishingExplanation
        );
        Node.Part<Label>("Sell (Button)/Sell (Text)").Text = TextReader.GetText(TextCodes.SellAll);
        Warning(baitCountText).Part<Label>("Explanation (Image)/Explanation (Text)").Text = TextReader.GetText(
            TextCodes.NoBaitMessage
        );
        Warning(fishAmountText).Part<Label>("Explanation (Image)/Explanation (Text)").Text = TextReader.GetText(
            TextCodes.FullFishMessage
        );
        Node.Part<Label>("Expand Capacity (Button)/Text").Text = $"+{CapacityExpansion}";
        Node.Part<Label>("Enter Bait Shop (Button)/Text").Text = TextReader.GetText(TextCodes.Buy);
        // The enum's numeric value picks both the row and the price, so the rows in the layout,
        // FishPrices and FishAmounts must keep the order of FishType.
        foreach (var fish in Enum.GetValues<FishType>())
            fishRows.GetChild((int)fish).Part<Label>("Price (Text)").Text = TownScreens.Money(
                Model.Contents.Fishing.FishPrices[(int)fish]
            );
    }

    /// <summary>
    /// Redraws from the model's current state and takes nothing from the event that led here, so
    /// several events in a row simply repeat the same work.
    /// </summary>
    public void UpdateUI()
    {
        var fishing = Company.Instance.Fishing;
        var caught = fishing.FishAmounts.Sum();
        cashText.Text = TownScreens.Money(Company.Instance.Cash);
        baitCountText.Text = fishing.Bait.ToAccountingNumber();
        fishAmountText.Text = Texts.OutOf(caught, fishing.Capacity);
        foreach (var fish in Enum.GetValues<FishType>())
        {
            var row = fishRows.GetChild((int)fish);
            var count = fishing.FishAmounts[(int)fish];
            row.Part<Label>("Amount (Text)").Text = count.ToString();
            var picture = row.Part("Fish (Image)");
            picture.Get<Picture>().Sprite = FishSprite(fish);
            // A kind with a count of zero keeps its picture and gets the uncaught class; from one
            // fish upward the class comes off.
            picture.Classes.Toggle("uncaught", count <= 0);
        }
        // Warning climbs two parents from the label and looks for the explanation there, so moving
        // a count label in the layout breaks the lookup.
        Warning(baitCountText).SetActive(fishing.Bait == 0);
        Warning(fishAmountText).SetActive(caught == fishing.Capacity);
        // There are three cases. Not fishing stops the loop and shows a dash; fishing without a
        // loop starts one; fishing with a loop changes nothing, which keeps repeated events from
        // starting a second loop on the same label.
        if (!fishing.IsFishingInProgress)
        {
            StopCountdown();
            timerText.Text = "-";
        }
        else if (countdown is null)
        {
            // Linked to Lifetime so the loop ends with the screen, yet StopCountdown can also end
            // it while the screen stays open.
            countdown = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
            Routine.Start(CountDownAsync, countdown.Token);
        }
    }

    /// <summary>The warning that hangs over a count when it stops the rod.</summary>
    private static Node Warning(Label count) => count.Node.Parent!.Parent!.Part("Explanation");

    /// <summary>
    /// Does nothing when no loop is running, so UpdateUI can call it on each refresh while the rod
    /// is idle.
    /// </summary>
    private void StopCountdown()
    {
        countdown?.Cancel();
        countdown?.Dispose();
        countdown = null;
    }

    /// <summary>Time to the next fish: two minutes from the last catch, "-" at zero until the rod bites.</summary>
    private async Task CountDownAsync(CancellationToken lifetime)
    {
        var company = Company.Instance;
        while (true)
        {
            // The start time is read again on each pass, so a changed start moves the target
            // without restarting the loop. With a CatchingTime of 120 seconds, a start at 12:00:00
            // and a present time of 12:00:45, the label gets 75 seconds.
            var next =
                company.Timer.GetValue(TimerKey.LastFishingStarted)
                + TimeSpan.FromSeconds(Model.Contents.Fishing.CatchingTime);
            var remaining = next - company.Host.Now;
            if (remaining <= TimeSpan.Zero)
            {
                timerText.Text = "-";
                // At zero with fishing still in progress, the loop stays alive and looks again a
                // second later, in case the start time has moved on.
                if (!company.Fishing.IsFishingInProgress)
                {
                    // This cancels the loop's own token, but the method returns before it could
                    // wait on it again. It also clears the field, so a later UpdateUI can start a
                    // new loop.
                    StopCountdown();
                    return;
                }
            }
            else
                timerText.Text = WorldSpaceTimer.Format(remaining);
            await Wait.Seconds(1, lifetime);
        }
    }

    /// <summary>The last fish of a catch leaps from the water for the length of the leap.</summary>
    public void ShowResult(FishType fish)
    {
        resultAnimation.SetActive(true);
        resultAnimation.Part<Picture>("Fish (Image)").Sprite = FishSprite(fish);
        // The splash and the fish each play their part of the leap; the splash's clip sets how long it shows.
        foreach (var part in resultAnimation.GetAllInChildren<Animator>())
            part.Play(LeapState);
        // This is the Animator on the animation's own node, and its first clip alone sets the
        // delay; a longer clip on a child would be cut off.
        var animator = resultAnimation.Get<Animator>();
        Run(async lifetime =>
        {
            await Wait.Seconds(animator.FirstClipLength, lifetime);
            resultAnimation.SetActive(false);
        });
    }

    public void OnSellButtonClicked()
    {
        var fishing = Company.Instance.Fishing;
        // An empty catch gets a message and stops here, so no reward animation rises for a sale of
        // nothing.
        if (fishing.FishAmounts.Sum() == 0)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NoFishMessage));
            return;
        }
        // The sum must be taken before SellAllFish, while the fish it is counted from are still in
        // the bucket.
        RewardAnimations.Rise(
            RewardAnimations.CashRewarded,
            TownScreens.Money(fishing.GetTotalFishPrice()),
            Node.Part("Sell (Button)")
        );
        fishing.SellAllFish();
    }
}
