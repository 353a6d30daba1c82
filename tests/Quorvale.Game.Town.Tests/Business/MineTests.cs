/*
 * Plays the mine through its screens: the entrance popup, the run from room to room, the failure
 * and its retry, and the storage that sells the minerals. The tests stand on BusinessStage.Open,
 * which levels the company, unlocks the mine and gives it cash before the town is built. From
 * there taps change the mine's room, oxygen, energy and cart, and the checks compare the model
 * with the screen after each move. A current room of -1 means that no run is under way.
 */
using Quorvale.Engine.Audio;
using Quorvale.Engine.Controls;
using Quorvale.Game.Business.Mining;
using Quorvale.Game.Tests.Screens.People;
using Quorvale.Game.Tests.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Time;
using static Quorvale.Game.Tests.Business.BusinessStage;

namespace Quorvale.Game.Tests.Business;

[Collection(UiSceneCollection.Name)]
public class MineTests
{
    private static TownStage Mine(Action<Company>? prepare = null) =>
        Open(
            GameContentType.Mine,
            company =>
            {
                // The mine is loaded from an empty list before the test's own preparation, which
                // may already enter it or spend oxygen.
                MineManager.CreateInstance().LoadMine([]);
                prepare?.Invoke(company);
            }
        );

    private static Engine.Nodes.Node Screen => FullScreenUIManager.Instance!.CurrentUI!;

    /// <summary>
    /// Two seconds let the walk finish, so that the room has changed before a test checks it or
    /// taps again.
    /// </summary>
    private static void Walk(TownStage stage, string arrow)
    {
        stage.Tap(Screen.Named(arrow));
        stage.Seconds(2);
    }

    /// <summary>
    /// Entering takes the energy and starts in room 0, where there is no way up and no exit yet.
    /// One walk down costs 6 of the 40 oxygen and leaves 34; digging brings three silver, which
    /// reach the company's store only on leaving by the exit.
    /// </summary>
    [Fact]
    public void A_run_by_taps_digs_comes_back_and_brings_its_cart_out_to_the_storage()
    {
        using var stage = Mine();
        var mine = stage.Company.Mine;
        var mineObject = stage.Interactor(GameContentType.Mine);
        Assert.True(mineObject.Find("Energy Available Notice").ActiveSelf);

        stage.TapObject(mineObject);
        stage.Tap("enter-button");
        Assert.Equal(Model.Contents.Mining.Mine.MaxEnergy - Model.Contents.Mining.Mine.RequiredEnergy, mine.Energy);
        Assert.Equal(0, mine.CurrentRoomId);
        Assert.True(mineObject.Find("In Progress Notice").ActiveSelf);
        Assert.False(Screen.Named("Exit (Button)").ActiveSelf);
        Assert.Equal("6", Screen.Named("Lower (Button)").TextOf("Oxygen Consumption Range (Text)"));
        Assert.False(Screen.Named("Upper (Button)").Get<Button>().Interactable);
        Assert.False(Screen.Named("Upper (Button)").FindDescendant("Cost (Group)")!.ActiveSelf);

        Walk(stage, "Lower (Button)");
        Assert.Equal((1, 34), (mine.CurrentRoomId, mine.CurrentOxygen));
        stage.Tap(Screen.Named("Dig (Button)"));
        stage.Seconds(3);
        Assert.Equal(3, mine.MineralCart[(int)Mineral.Silver]);
        // A way with a varying cost shows its range, while the fixed cost of the first way down
        // was a single number.
        Assert.Equal("2 ~ 4", Screen.Named("Right (Button)").TextOf("Oxygen Consumption Range (Text)"));
        Assert.Equal("4", Screen.Named("Right Room (Image)").TextOf("Mineral (Text)"));

        Walk(stage, "Upper (Button)");
        Assert.True(Screen.Named("Exit (Button)").ActiveSelf);
        stage.Tap(Screen.Named("Exit (Button)"));
        Assert.True(FullScreenUIManager.Instance!.IsEmpty());
        Assert.Equal("3", stage.Find("element-container").GetChild(0).TextOf("amount-label"));
        Assert.Equal(3, stage.Company.MineralInventory[(int)Mineral.Silver]);
        // Leaving ends the run, counts it as a success and starts the cool-down, which still has
        // its full length because the game clock has not moved.
        Assert.Equal((-1, 1), (mine.CurrentRoomId, mine.SuccessCount));
        Assert.Equal(
            TimeSpan.FromSeconds(Model.Contents.Mining.Mine.CooldownForEntrance),
            stage.Company.Timer.GetRemainingTime(TimerKey.MineEntrance)
        );
        Assert.False(mineObject.Find("In Progress Notice").ActiveSelf);
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// The run starts with 40 oxygen and 35 are used up in advance. The way down costs 6, so the
    /// remaining 5 would fall below zero and the run is lost.
    /// </summary>
    [Fact]
    public void A_run_lost_below_zero_oxygen_costs_the_cart_and_its_retry_waits_for_golden_keys()
    {
        using var stage = Mine(company =>
        {
            company.Mine.Enter();
            company.Mine.ConsumeOxygen(35);
        });
        var mine = stage.Company.Mine;
        // One key short of the 20 a retry costs, so the first yes is refused and neither keys nor
        // room change.
        stage.Company.GoldenKey = 19;
        MinePopup.Open();
        stage.Step();
        // 5 left and the way costs 6.
        Walk(stage, "Lower (Button)");
        Assert.Equal(-1, mine.CurrentRoomId);
        Assert.Equal(Text(TextCodes.MineFailureMessage), stage.Text("failure-text-label"));
        Assert.Equal("20", stage.Find("required-golden-key-label").TextOf("Price"));

        stage.Tap("retry-button");
        stage.Tap(stage.Find("Yes Button"));
        Assert.Equal(Text(TextCodes.NotEnoughGoldenKeyMessage), ScreenTaps.ShownMessage());
        Assert.Equal((19, -1), (stage.Company.GoldenKey, mine.CurrentRoomId));

        // The refusal has to be closed before the retry button below can be tapped again.
        MessageUIManager.Instance!.CloseUI();
        stage.Company.GoldenKey = 20;
        stage.Tap("retry-button");
        stage.Tap(stage.Find("Yes Button"));
        // A retry begins a new run in room 0 with full oxygen. The energy next checked is short by
        // one entry only, so the retry is paid in keys and not in energy.
        Assert.Equal((0, 0, 40), (stage.Company.GoldenKey, mine.CurrentRoomId, mine.CurrentOxygen));
        Assert.Equal(Model.Contents.Mining.Mine.MaxEnergy - Model.Contents.Mining.Mine.RequiredEnergy, mine.Energy);
        Assert.NotNull(Screen.TryGet<MinePopup>());
    }

    /// <summary>
    /// With a run already under way, a tap on the mine skips the entrance popup. Closing the screen
    /// is not leaving the mine: the run stays in room 1, and only the music returns to the town's.
    /// </summary>
    [Fact]
    public void A_run_left_open_reopens_where_it_stands_and_the_towns_music_comes_back()
    {
        using var stage = Mine(company =>
        {
            company.Mine.Enter();
            company.Mine.ChangeCurrentRoom(1);
        });
        stage.TapObject(stage.Interactor(GameContentType.Mine));
        Assert.NotNull(Screen.TryGet<MinePopup>());
        var town = SoundManager.Instance!.Get<AudioSource>();
        Assert.True(town.IsPaused);
        Assert.Equal("3", Screen.Named("Current Room Mineral Stone (Image)").TextOf("Current Room Mineral (Text)"));

        stage.Tap(Screen.Named("Close Button"));
        Assert.True(FullScreenUIManager.Instance!.IsEmpty());
        Assert.False(town.IsPaused);
        Assert.Equal(1, stage.Company.Mine.CurrentRoomId);
    }

    /// <summary>
    /// Energy goes from 40 to 25, one short of what an entry takes, while a cool-down of three
    /// seconds runs. The lack of energy comes first and hides the timer; with 26 the timer shows,
    /// and the button opens without the popup being built again.
    /// </summary>
    [Fact]
    public void Enter_waits_for_energy_and_for_the_cool_down_and_opens_by_itself_when_it_ends()
    {
        using var stage = Mine(company =>
        {
            company.Mine.RechargeEnergy(-15);
            company.Timer.SetDelayFromNow(TimerKey.MineEntrance, 3);
        });
        _ = new MineEntrancePopup();
        stage.Step();
        Assert.Equal(25, stage.Company.Mine.Energy);
        Assert.False(stage.Find("enter-button").Get<Button>().Interactable);
        Assert.Null(stage.TryFind("timer-container"));
        GeneralPopupUIManager.Instance!.CloseUI();

        stage.Company.Mine.RechargeEnergy(1);
        _ = new MineEntrancePopup();
        stage.Step();
        Assert.Equal("00:03", stage.Text("timer-label"));
        Assert.False(stage.Find("enter-button").Get<Button>().Interactable);
        // Moves the clock past the cool-down and runs the stage long enough for the popup's
        // countdown to see it.
        stage.Pass(3);
        Assert.Null(stage.TryFind("timer-container"));
        Assert.True(stage.Find("enter-button").Get<Button>().Interactable);
    }

    [Fact]
    public void The_storage_sells_what_is_chosen_and_drops_a_mineral_once_none_is_left()
    {
        using var stage = Mine(company => company.AddMineralsToInventory([2, 7, 0, 0, 0, 1]));
        var cash = stage.Company.Cash;
        _ = new MineralStoragePopup();
        stage.Step();
        // The list has one row for each mineral in Mineral order. Rows are switched on and off but
        // not removed, so the same indexes hold after the sale.
        var rows = stage.Find("mineral-scroll-view").Named("Content");
        Assert.Equal([true, true, false, false, false, true], rows.Children.Select(r => r.ActiveSelf));

        stage.Tap("sell-button");
        Assert.Equal(Text(TextCodes.NoMineralSelectedMessage), ScreenTaps.ShownMessage());
        MessageUIManager.Instance!.CloseUI();

        // Ten more than nothing stops at the seven gold in store, worth 10,000 each.
        stage.Tap(rows.GetChild(1).Named("plus-ten-button"));
        Assert.Equal("70,000", stage.Find("total-price-label").TextOf("Price"));
        // Puts the gold back to zero, so the 108,000 below are the two silver and the one diamond
        // alone.
        stage.Tap(rows.GetChild(1).Named("minus-ten-button"));
        stage.Tap(rows.GetChild(0).Named("plus-ten-button"));
        stage.Tap(rows.GetChild(5).Named("plus-button"));
        Assert.Equal("108,000", stage.Find("total-price-label").TextOf("Price"));
        stage.Tap("sell-button");

        Assert.Equal(cash + 108_000, stage.Company.Cash);
        // Gold was chosen and taken back, so all seven remain and its row is the only one left
        // showing.
        Assert.Equal([0, 7, 0, 0, 0, 0], stage.Company.MineralInventory);
        Assert.Equal([false, true, false, false, false, false], rows.Children.Select(r => r.ActiveSelf));
        Assert.Equal("0", stage.Find("total-price-label").TextOf("Price"));
    }
}
