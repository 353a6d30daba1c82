/*
 * Draws a run whose state lives in Mine and turns taps into model calls. Open puts the stored
 * layout on the full-screen layer; OnFirstFrame then finds the nodes, wires the clicks and calls
 * UpdateStatus, which draws the room or ends the run. A walk or a dig changes the model first,
 * plays its animation, and only then refreshes the screen. The field currentRoom must follow
 * Mine.CurrentRoomId, since the arrows, the dig and the ore display read it. The room contents and
 * the mini map take the same place, so the code that shows one hides the other.
 */
using System.Globalization;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.Widgets;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Time;

namespace Quorvale.Game.Business.Mining;

/// <summary>
/// A run through the mine: the room the miner stands in with its ore to dig, the four ways on with what each costs
/// in oxygen, the cart, the oxygen left, and the map of the rooms. Leaving is only from the entrance with something
/// in the cart; oxygen below zero ends the run and loses the cart. The run lives in the model, so closing the screen
/// leaves it where it stands. The mine has its own music while the screen is open.
/// </summary>
public sealed class MinePopup : Component
{
    public const string StoredName = "Mine Popup";
    public const string Music = "Sound/BGM/MineBGM";

    private Node contentsGroup = null!;
    private Node currentRoomMineralStoneImage = null!;
    private Node rightRoomMineralInfo = null!;
    private Node digButton = null!;
    private Node exitButton = null!;
    private RewardedAdButton playAdButton = null!;
    private Node arrowButtonGroup = null!;
    private Node miniMap = null!;
    private MinePopupOxygenAmountController oxygenAmountController = null!;
    private MinePopupMineralCart mineralCart = null!;
    /// <summary>
    /// Empty until FindParts fills it. The third member picks that button's way out of whichever
    /// room it is given, so one entry serves the whole run.
    /// </summary>
    private (Node Button, Node Animation, Func<MineRoom, MinePath?> Path)[] arrows = [];
    private Node digAnimation = null!;
    private MineRoom currentRoom = null!;

    private static Mine Mine => Company.Instance.Mine;

    /// <summary>
    /// Needs a run under way: a CurrentRoomId of -1 means there is none, and OnFirstFrame looks
    /// that id up as a room.
    /// </summary>
    public static void Open() => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));

    /// <summary>
    /// The order matters. Wire, FillTexts and the steps after them use nodes that FindParts stores,
    /// and currentRoom must be set before UpdateStatus reads its ore and its ways.
    /// </summary>
    protected override void OnFirstFrame()
    {
        FindParts();
        Wire();
        FillTexts();
        ShowMineralPrices();
        PlayMusic();
        ShowAdButton();
        currentRoom = MineManager.Instance!.GetMineRoom(Mine.CurrentRoomId);
        UpdateStatus();
    }

    /// <summary>
    /// Undoes the pause made in PlayMusic, however the screen was closed. The null check lets it
    /// pass when the sound manager is already gone.
    /// </summary>
    protected override void OnDestroyed() => SoundManager.Instance?.UnPauseBackgroundMusic();

    private void FindParts()
    {
        contentsGroup = Node.Part("Contents (Group)");
        currentRoomMineralStoneImage = contentsGroup.Part("Current Room Mineral Stone (Image)");
        rightRoomMineralInfo = contentsGroup.Part("Right Room Mineral Info (Group)/Right Room (Image)");
        digButton = contentsGroup.Part("Dig (Button)");
        exitButton = contentsGroup.Part("Exit (Button)");
        playAdButton = contentsGroup.Part<RewardedAdButton>("Play Ad (Button)");
        playAdButton.Key = TimerKey.MineRewardedAd;
        arrowButtonGroup = contentsGroup.Part("Arrow Buttons (Group)");
        oxygenAmountController = contentsGroup.Part<MinePopupOxygenAmountController>("Oxygen Amount (Slider)");
        mineralCart = Node.Part<MinePopupMineralCart>("Fixed Info (Group)/Mineral Cart (Image)");
        miniMap = Node.Part("Mini Map (Group)");
        var animations = Node.Part("Animation (Group)");
        digAnimation = animations.Part("Dig Animation");
        arrows =
        [
            (arrowButtonGroup.Part("Left (Button)"), animations.Part("Left Movement Animation"), r => r.LeftPath),
            (arrowButtonGroup.Part("Right (Button)"), animations.Part("Right Movement Animation"), r => r.RightPath),
            (arrowButtonGroup.Part("Upper (Button)"), animations.Part("Upper Movement Animation"), r => r.UpperPath),
            (arrowButtonGroup.Part("Lower (Button)"), animations.Part("Lower Movement Animation"), r => r.LowerPath),
        ];
    }

    /// <summary>
    /// Runs after FindParts, as the loop over an empty arrows array would leave the four ways
    /// without a handler.
    /// </summary>
    private void Wire()
    {
        Clicks.On(digButton, OnDigButtonClicked, Lifetime);
        Clicks.On(exitButton, OnExitButtonClicked, Lifetime);
        playAdButton.OnTapped(OnPlayAdButtonClicked, Lifetime);
        Clicks.On(Node.Part("Mini Map (Button)"), OnMiniMapButtonClicked, Lifetime);
        Clicks.On(Node.Part("Close Button"), OnCloseButtonClicked, Lifetime);
        foreach (var (button, animation, path) in arrows)
            Clicks.On(
                button,
                () =>
                {
                    // The way is looked up at the tap, not at wiring, so the handler follows
                    // currentRoom from room to room. A side with no way gives null and the tap
                    // does nothing.
                    if (path(currentRoom) is { } way)
                        OnArrowButtonClicked(animation, way);
                },
                Lifetime
            );
    }

    private void FillTexts()
    {
        Node.Part<Label>("Title (Text)").Text = TextReader.GetText(TextCodes.Mine);
        digButton.Part<Label>("Dig (Text)").Text = TextReader.GetText(TextCodes.Dig);
        exitButton.Part<Label>("Exit (Text)").Text = TextReader.GetText(TextCodes.Exit);
        playAdButton.Node.Part<Label>("Advertisement (Text)").Text = string.Format(
            CultureInfo.CurrentCulture,
            TextReader.GetText(TextCodes.RewardOxygen),
            Mine.BonusOxygen
        );
        Node.Part<Label>("Mini Map (Button)/Mini Map (Text)").Text = TextReader.GetText(TextCodes.MiniMap);
        miniMap.Part<Label>("Mineral Price Title (Text)").Text = TextReader.GetText(TextCodes.MineralPriceList);
        Node.Part<Label>("Explanation (Button)/Explanation (Text)").Text = TextReader.GetText(
            TextCodes.MineExplanation
        );
    }

    /// <summary>A mineral's price shows once the room where it is first found is open to this run.</summary>
    private void ShowMineralPrices()
    {
        var elements = miniMap.Part("Mineral Price Elements (Group)");
        var manager = MineManager.Instance!;
        for (var i = 0; i < elements.ChildCount; i++)
        {
            var element = elements.GetChild(i);
            // Child i stands for mineral i, and its row depends on room 4 * i + 1: mineral 0 on
            // room 1, mineral 1 on room 5, mineral 2 on room 9. The children must therefore keep
            // the order of the Mineral values.
            element.SetActive(manager.GetMineRoom(4 * i + 1).IsOpen());
            element.Part<Picture>("Mineral (Image)").Sprite = MineralSprites.Of((Mineral)i);
            element.Part<Label>("Mineral Price (Text)").Text = TownScreens.Money(((Mineral)i).GetPrice());
        }
    }

    private void PlayMusic()
    {
        // The town's music is paused, not stopped, so that OnDestroyed can let it go on. The
        // mine's clip plays from this component's own audio source.
        SoundManager.Instance?.PauseBackgroundMusic();
        var music = Get<AudioSource>();
        music.Clip = GameResources.Sounds.Get(Music);
        music.Looping = true;
        music.Volume = Configurations.GetBackgroundMusicVolume();
        music.Play();
    }

    /// <summary>One bonus a run and one a day; a wait still running counts down on the button.</summary>
    private void ShowAdButton()
    {
        // Either mark is enough to hide the button: the run's own flag, or a daily count above
        // zero, which still holds when a new run begins on the same day.
        var used = Mine.IsRewarded || Company.Instance.DailyCount.GetValue(DailyCountKey.MineRewardedAd) > 0;
        playAdButton.Node.SetActive(!used);
        if (!used)
            playAdButton.ShowWait();
    }

    /// <summary>Failure first; then Exit, and either the ore to dig or the ways on.</summary>
    public void UpdateStatus()
    {
        // Only an amount below zero fails, so a walk that leaves exactly 0 goes on. The return
        // keeps the rest from drawing a room for a run that has just been reset.
        if (Mine.CurrentOxygen < 0)
        {
            Mine.Reset();
            TownScreens.Play(SoundEffectType.MineFailure);
            _ = new MineFailurePopup();
            FullScreenUIManager.Instance!.CloseUI();
            return;
        }
        // Both conditions are needed: at the entrance with an empty cart, or with ore but deeper
        // in, the button stays hidden.
        exitButton.SetActive(Mine.IsStartingPoint() && Mine.MineralCart.Sum() > 0);
        var hasOre = currentRoom.IsMineralExists();
        currentRoomMineralStoneImage.SetActive(hasOre);
        digButton.SetActive(hasOre);
        // The ways are hidden while ore is left, so the room must be dug before the miner can walk
        // on.
        arrowButtonGroup.SetActive(!hasOre);
        if (hasOre)
        {
            currentRoomMineralStoneImage.Get<Picture>().Sprite = MineralSprites.StoneOf(currentRoom.Mineral);
            currentRoomMineralStoneImage.Part<Picture>("Current Room Mineral (Image)").Sprite = MineralSprites.Of(
                currentRoom.Mineral
            );
            currentRoomMineralStoneImage.Part<Label>("Current Room Mineral (Text)").Text = Number(
                currentRoom.MineralAmount
            );
        }
        // These two run even when ore hides the arrows. The arrows thus already hold this room's
        // costs when the dig ends and the group is shown again.
        UpdateRightRoomMineralInfo();
        UpdateArrowButtons();
    }

    /// <summary>The ore waiting through the right-hand way, once this room is dug and that room is open.</summary>
    public void UpdateRightRoomMineralInfo()
    {
        var show = false;
        // The tests go from left to right: the path must exist before it can be asked about the
        // room at its other end. With ore still here, a wall or a closed room, show stays false
        // and the panel is hidden.
        if (
            !currentRoom.IsMineralExists()
            && currentRoom.RightPath is { } path
            && path.IsConnectedRoomOpen(currentRoom)
        )
        {
            var (isVisited, mineral, amount) = path.GetMineralInfoFromConnectedRoom(currentRoom);
            // A room already visited, or one without a mineral, has nothing to announce.
            show = !isVisited && mineral != Mineral.None;
            if (show)
            {
                rightRoomMineralInfo.Part<Picture>("Mineral (Image)").Sprite = MineralSprites.Of(mineral);
                rightRoomMineralInfo.Part<Label>("Mineral (Text)").Text = Number(amount);
            }
        }
        rightRoomMineralInfo.SetActive(show);
    }

    public void UpdateArrowButtons()
    {
        foreach (var (button, _, path) in arrows)
            SetArrowButtonInfo(button, path(currentRoom));
    }

    /// <summary>A way to an open room shows its cost, one figure when it cannot vary; a wall or a closed room none.</summary>
    public void SetArrowButtonInfo(Node arrowButton, MinePath? path)
    {
        // A null path is a wall. The button itself stays visible but cannot be pressed, and its
        // cost is hidden; the path is read for its cost only when open is true, which rules out
        // null.
        var open = path is not null && path.IsConnectedRoomOpen(currentRoom);
        arrowButton.Get<Button>().Interactable = open;
        arrowButton.Part("Cost (Group)").SetActive(open);
        if (open)
            arrowButton.Part<Label>("Cost (Group)/Oxygen Consumption Range (Text)").Text = CostText(path!);
    }

    /// <summary>
    /// A way with 4 for both bounds reads "4"; one with 4 and 7 reads "4 ~ 7".
    /// </summary>
    public static string CostText(MinePath path) =>
        path.MinOxygenConsumtion == path.MaxOxygenConsumtion
            ? Number(path.MinOxygenConsumtion)
            : $"{path.MinOxygenConsumtion} ~ {path.MaxOxygenConsumtion}";

    /// <summary>The failure test runs after the walk, so the player sees the miner go before the lamp fails.</summary>
    public void OnArrowButtonClicked(Node animation, MinePath path)
    {
        // The arrows stay hidden until UpdateStatus decides whether the new room shows ore or
        // ways. The map is closed because ExecuteAnimation brings the contents back only when the
        // map is not showing.
        arrowButtonGroup.SetActive(false);
        miniMap.SetActive(false);
        // The cost may vary within a range, so the amount spent is known only as a difference: 40
        // before the move and 33 after it floats up as "-7". It has to be read before MoveFrom
        // changes the oxygen.
        var before = Mine.CurrentOxygen;
        path.MoveFrom(currentRoom);
        // MoveFrom changes the room id in the model, so the room is fetched again here; otherwise
        // UpdateStatus would draw the room just left.
        currentRoom = MineManager.Instance!.GetMineRoom(Mine.CurrentRoomId);
        Run(lifetime => ShowMovementAnimationAndUpdateStatus(animation, before - Mine.CurrentOxygen, lifetime));
    }

    public void OnDigButtonClicked()
    {
        // The dig is recorded in the model before the animation, so closing the screen midway does
        // not undo it. The room's mineral and amount are read after the dig and passed on for the
        // picture and the cart.
        var room = currentRoom;
        room.DigForMinerals();
        currentRoomMineralStoneImage.SetActive(false);
        digButton.SetActive(false);
        Run(lifetime => ShowDigAnimationAndUpdateUI(room.Mineral, room.MineralAmount, lifetime));
    }

    /// <summary>The result popup reads the cart before the model empties it into the storage.</summary>
    public void OnExitButtonClicked()
    {
        TownScreens.Play(SoundEffectType.MineSuccess);
        // The spread copies the cart into a list of its own, so the popup does not hold the
        // model's collection while Exit works on it.
        _ = new MineSuccessPopup([.. Mine.MineralCart]);
        Mine.Exit();
        FullScreenUIManager.Instance!.CloseUI();
    }

    public void OnPlayAdButtonClicked() =>
        playAdButton.Play(
            () =>
            {
                // The oxygen goes to the model before the screen is checked, so a player who
                // closed the screen during the advertisement still gets it. Only the bar and the
                // button are skipped then.
                Mine.RewardBonusOxygen();
                if (IsDestroyed)
                    return;
                oxygenAmountController.UpdateOxygenAmount(Mine.BonusOxygen, true);
                playAdButton.Node.SetActive(false);
            },
            // The shortened wait is counted down the next time the screen is shown.
            () => { }
        );

    public void OnMiniMapButtonClicked()
    {
        var show = !miniMap.ActiveSelf;
        // The figure is written only on opening the map; it cannot go stale there, as a walk
        // closes the map first.
        if (show)
            miniMap.Part<Label>("Current Oxygen Info (Image)/Current Oxygen Amount (Text)").Text = Number(
                Mine.CurrentOxygen
            );
        miniMap.SetActive(show);
        contentsGroup.SetActive(!show);
    }

    /// <summary>
    /// Works in two steps: with the map open it only returns to the room, and a second tap closes
    /// the screen. The run in the model is not touched.
    /// </summary>
    public void OnCloseButtonClicked()
    {
        if (miniMap.ActiveSelf)
        {
            miniMap.SetActive(false);
            contentsGroup.SetActive(true);
            return;
        }
        FullScreenUIManager.Instance!.CloseUI();
    }

    /// <summary>Plays an animation of the group in the room's place, for the length of its clip.</summary>
    public async Task ExecuteAnimation(Node animation, CancellationToken lifetime)
    {
        contentsGroup.SetActive(false);
        animation.SetActive(true);
        var animator = animation.Get<Animator>();
        animator.Play("Play");
        // The length is asked for after Play, so that it is that of the clip now running. The wait
        // is tied to the lifetime passed in.
        await Wait.Seconds(animator.CurrentClipLength, lifetime);
        animation.SetActive(false);
        // The map button lies outside the contents group and can be tapped during the animation.
        // If the map is open by now the contents stay hidden, and closing the map shows them.
        if (!miniMap.ActiveSelf)
            contentsGroup.SetActive(true);
    }

    /// <summary>
    /// Refreshes only what a dig changes in the room, without a full UpdateStatus: the cart, the
    /// ore seen through the right-hand way, and the arrows that were hidden until now.
    /// </summary>
    public async Task ShowDigAnimationAndUpdateUI(Mineral mineral, int amount, CancellationToken lifetime)
    {
        digAnimation.Part<Picture>("Animation (Group)/Jack (Image)/Mineral (Image)").Sprite = MineralSprites.StoneOf(
            mineral
        );
        await ExecuteAnimation(digAnimation, lifetime);
        mineralCart.AddMineral(mineral, amount);
        UpdateRightRoomMineralInfo();
        arrowButtonGroup.SetActive(true);
    }

    /// <summary>
    /// The bar and the floating loss come before UpdateStatus, which may close the screen when the
    /// oxygen has run out.
    /// </summary>
    public async Task ShowMovementAnimationAndUpdateStatus(Node animation, int changeAmount, CancellationToken lifetime)
    {
        await ExecuteAnimation(animation, lifetime);
        oxygenAmountController.UpdateOxygenAmount(changeAmount, false);
        UpdateStatus();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
