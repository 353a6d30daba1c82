/*
 * Builds a town around a company prepared in a callback, then compares what the fishing, factory,
 * garage and lab buildings show with the company's state, and taps them to see which screen opens.
 * State set in the callback plays the part of a saved game that the town picks up as it opens;
 * state changed later tests a live update. Full screens and general popups lie on separate layers
 * reached through static instances, so a test closes one popup before it taps on. The shared
 * collection keeps the tests that use those statics from running in parallel.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Business.Factory;
using Quorvale.Game.Business.Fishing;
using Quorvale.Game.Business.Garage;
using Quorvale.Game.Business.ResearchLab;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Screens.Town;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Time;

namespace Quorvale.Game.Tests.Business;

/// <summary>The four businesses' buildings in the town: what they show over their roofs and what a tap opens.</summary>
[Collection(UiSceneCollection.Name)]
public sealed class BusinessTownTests
{
    /// <summary>
    /// Ten minutes before the time the stage's clock shows; with five bites due in that time, one
    /// bite takes two minutes.
    /// </summary>
    private static readonly DateTime Closed = new(2026, 12, 29, 11, 50, 0);

    private static Node Building(TownStage stage, GameContentType type) =>
        GameContentObjects.Find(stage.Loop.Scenes.Active!, type)!.Find("Interactor");

    private static void TapBuilding(TownStage stage, GameContentType type)
    {
        // The view moves first because the tap is aimed at the building's place in the world,
        // which has to be in sight.
        var building = Building(stage, type);
        stage.LookAt(building.WorldPosition, 4);
        stage.TapWorld(building.WorldPosition, 0.4f);
    }

    /// <summary>
    /// Joins the names of the lit notices, so an exact match also proves that the others are dark:
    /// two lit at once would give both names with a comma between them, and none gives an empty
    /// text.
    /// </summary>
    private static string ShownNotice(Node spot) =>
        string.Join(
            ",",
            new[] { "Full Capacity Notice", "No Bait Notice", "Cumulated Notice" }.Where(n => spot.Find(n).ActiveSelf)
        );

    [Fact]
    public void A_spot_that_never_fished_starts_counting_now()
    {
        using var stage = new TownStage(company =>
        {
            // There is bait but no start time, so opening the town has to stamp the present moment
            // and may not count a catch for the time before it.
            company.UnlockGameContent(GameContentType.Fishing);
            company.Fishing.BuyBait(20);
        });

        Assert.Equal(stage.World.Now, stage.Company.Timer.GetValue(TimerKey.LastFishingStarted));
        Assert.Equal(0, stage.Company.Fishing.FishAmounts.Sum());
        Assert.True(stage.Company.Fishing.IsFishingInProgress);
        Assert.Equal("", ShownNotice(Building(stage, GameContentType.Fishing)));
    }

    /// <summary>
    /// Five bites are due. Bait 20 with room 15 lets all five through and leaves 15 bait; room 2
    /// stops the catch at two with one bait over; bait 3 ends it at three with none left. The
    /// notice names the limit that was hit, or just the catch when there was none.
    /// </summary>
    [Theory]
    [InlineData(20, 15, 5, "Cumulated Notice")]
    [InlineData(3, 2, 2, "Full Capacity Notice")]
    [InlineData(3, 15, 3, "No Bait Notice")]
    public void Fish_that_bit_while_the_game_was_closed_are_caught_when_the_town_opens(
        int bait,
        int room,
        int caught,
        string notice
    )
    {
        // Ten minutes away make five bites: the catch stops at the bait or at the room, whichever ends first.
        using var stage = new TownStage(company =>
        {
            company.UnlockGameContent(GameContentType.Fishing);
            company.Fishing.BuyBait(bait);
            // ExpandCapacity takes a difference, so this ends at the row's room whatever the
            // initial capacity is.
            company.Fishing.ExpandCapacity(room - Fishing.InitialCapacity);
            var world = (ModelWorld)company.Host;
            var now = world.Now;
            // The delay counts from the world's clock, so the clock is turned back and a delay of
            // zero stamps the start at closing time. It has to be put back before the town opens,
            // or no time would seem to have passed.
            world.Now = Closed;
            company.Timer.SetDelayFromNow(TimerKey.LastFishingStarted, 0);
            world.Now = now;
        });

        Assert.Equal(caught, stage.Company.Fishing.FishAmounts.Sum());
        Assert.Equal(bait - caught, stage.Company.Fishing.Bait);
        Assert.Equal(notice, ShownNotice(Building(stage, GameContentType.Fishing)));

        TapBuilding(stage, GameContentType.Fishing);
        Assert.NotNull(FullScreenUIManager.Instance!.CurrentUI!.TryGet<FishingPopup>());
    }

    [Fact]
    public void The_factory_shows_its_work_in_the_town_and_a_tap_opens_by_its_state()
    {
        using var stage = new TownStage(company =>
        {
            company.UnlockGameContent(GameContentType.Factory);
            // Two silver are enough for one pair of earrings.
            company.AddMineralsToInventory([2]);
        });
        var factory = Building(stage, GameContentType.Factory);
        Assert.False(factory.Find("In Progress Notice").ActiveSelf);

        TapBuilding(stage, GameContentType.Factory);
        Assert.NotNull(FullScreenUIManager.Instance!.CurrentUI!.TryGet<FactoryPopup>());
        // Starts the work without tapping a bench, and leaves a popup open on the general layer.
        FactoryPopup.MakeProduct(FactoryProduct.Earrings, Mineral.Silver);
        stage.Step(2);

        Assert.True(factory.Find("In Progress Notice").ActiveSelf);
        // The timer hangs beside the interactor under their common parent, hence the step up.
        var timer = factory.Parent!.Find(FactoryInteractor.TimerName + "/Timer Background");
        Assert.True(timer.ActiveSelf);
        Assert.Equal("01:00", timer.Find<WorldText>("Timer (Text)").Text);
        // Closed so that the popup found after the next tap can only come from that tap.
        GeneralPopupUIManager.Instance!.CloseUI();

        // The idle factory opened the full-screen workshop; a busy one opens a general popup and
        // leaves the full-screen layer empty.
        TapBuilding(stage, GameContentType.Factory);
        Assert.True(FullScreenUIManager.Instance.IsEmpty());
        Assert.False(GeneralPopupUIManager.Instance.IsEmpty());
    }

    /// <summary>
    /// The pendant is begun before the town opens, so the countdown has to come from the company's
    /// own timer with no tap to start it. The clock has not moved since, so the full four minutes
    /// show.
    /// </summary>
    [Fact]
    public void A_jewel_in_the_works_keeps_its_countdown_over_a_restart()
    {
        using var stage = new TownStage(company =>
        {
            company.UnlockGameContent(GameContentType.Factory);
            company.AddMineralsToInventory([0, 0, 0, 0, 0, 12]);
            company.Factory.MakeProduct(FactoryProduct.Pendant, Mineral.Diamond);
        });

        var timer = Building(stage, GameContentType.Factory)
            .Parent!.Find(FactoryInteractor.TimerName + "/Timer Background");
        Assert.True(timer.ActiveSelf);
        Assert.Equal("04:00", timer.Find<WorldText>("Timer (Text)").Text);
        Assert.True(Building(stage, GameContentType.Factory).Find("In Progress Notice").ActiveSelf);
    }

    [Fact]
    public void The_garage_parks_the_car_of_its_level_and_the_lab_opens_on_a_tap()
    {
        using var stage = new TownStage(company =>
        {
            while (company.Level < 52)
                company.UpgradeLevel();
            company.UnlockGameContent(GameContentType.Garage);
            company.UnlockGameContent(GameContentType.ResearchLab);
        });
        var car = Building(stage, GameContentType.Garage).Find<SpriteRenderer>("Car");
        Assert.Equal(GarageInteractor.TownCarSprite(0), car.Sprite);

        // Nothing is stepped before the next check, so the parked car has to change together with
        // the level.
        stage.Company.Garage.UpgradeLevel();
        Assert.Equal(GarageInteractor.TownCarSprite(1), car.Sprite);

        TapBuilding(stage, GameContentType.Garage);
        Assert.NotNull(FullScreenUIManager.Instance!.CurrentUI!.TryGet<GaragePopup>());
        // The garage screen has to go before the lab can be tapped.
        FullScreenUIManager.Instance.CloseUI();
        TapBuilding(stage, GameContentType.ResearchLab);
        Assert.NotNull(FullScreenUIManager.Instance.CurrentUI!.TryGet<ResearchLabPopup>());
    }

    [Fact]
    public void The_ventures_hub_opens_the_factory_by_its_state_and_shows_where_a_locked_garage_stands()
    {
        using var stage = new TownStage(company =>
        {
            while (company.Level < 30)
                company.UpgradeLevel();
            company.UnlockGameContent(GameContentType.Factory);
            company.AddMineralsToInventory([2]);
            company.Factory.MakeProduct(FactoryProduct.Earrings, Mineral.Silver);
        });

        _ = new WorkOutsidePopup();
        // The hub springs open; its tiles stand where a finger finds them once it has settled.
        stage.Seconds(0.5);
        stage.Tap("factory-button");
        Assert.NotNull(stage.TryFind("sell-product-button"));
        GeneralPopupUIManager.Instance!.CloseUI();

        _ = new WorkOutsidePopup();
        // The hub springs open; its tiles stand where a finger finds them once it has settled.
        stage.Seconds(0.5);
        Assert.True(stage.Find("garage-button").FindDescendant("locked-image")!.ActiveSelf);
        stage.Tap("garage-button");
        // Gives the camera time to travel to the locked garage's panel; the check below allows a
        // gap of 0.3.
        stage.Seconds(3);
        var board = GameContentObjects
            .Find(stage.Loop.Scenes.Active!, GameContentType.Garage)!
            .Find("Locked Panel/Background Panel")
            .WorldPosition;
        Assert.Equal(board.X, CameraController.Instance!.View.X, 0.3f);
        Assert.True(FullScreenUIManager.Instance!.IsEmpty());
    }
}
