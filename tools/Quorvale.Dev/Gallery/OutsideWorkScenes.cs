/*
 * Stages the four outside businesses for the gallery, each entry of the list pairing a name with
 * the code that sets it up and, for most, the taps that lead there from the town. Staging starts
 * with a prepared company, goes on to fill the business with stock, fish or research, and ends by
 * opening a popup through the stage. On a live stage, a scene with a route is opened by its taps
 * and the opening code passed along is not run. So all state has to be in place before that last
 * call.
 */
using Quorvale.Engine.Loop;
using Quorvale.Game.Business.Factory;
using Quorvale.Game.Business.Fishing;
using Quorvale.Game.Business.Garage;
using Quorvale.Game.Business.ResearchLab;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// The screens of the factory, fishing spot, garage and research lab, each bare and at its
/// fullest, on a company far enough along to have opened them.
/// </summary>
public static class OutsideWorkScenes
{
    /// <summary>
    /// The first argument is the screen the taps must end on; the stage compares it with the source
    /// of the front screen and reports a mismatch. The routes stand above the list because static
    /// initializers run in textual order, and the list would otherwise take in nulls.
    /// </summary>
    private static readonly ScreenRoute Factory = Taps(
        FactoryPopup.StoredName,
        "Work Outside (Button)",
        "factory-button"
    );
    /// <summary>
    /// The bait shop's route spreads these taps and adds one more, so a change here moves that
    /// scene too.
    /// </summary>
    private static readonly ScreenRoute Fishing = Taps(
        FishingPopup.StoredName,
        "Work Outside (Button)",
        "fishing-button"
    );
    private static readonly ScreenRoute Garage = Taps(GaragePopup.StoredName, "Work Outside (Button)", "garage-button");
    private static readonly ScreenRoute Lab = Taps(
        ResearchLabPopup.StoredName,
        "Work Outside (Button)",
        "research-lab-button"
    );

    /// <summary>
    /// The processing scenes reuse the factory's taps but expect another popup, since a product is
    /// in the works by then. An entry without a route must be listed among the staged scenes, or a
    /// live stage reports it.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new(
            "FactoryEmpty",
            stage => Company(stage, 30, GameContentType.Factory).Let(_ => FactoryPopup.Open()),
            Factory
        ),
        new("FactoryFull", FactoryFull, Factory),
        new(
            "FactoryProcessing",
            stage => Processing(stage, wait: true),
            Taps(nameof(FactoryProcessingPopup), [.. Factory.Taps])
        ),
        new(
            "FactoryFinished",
            stage => Processing(stage, wait: false),
            Taps(nameof(FactoryProcessingPopup), [.. Factory.Taps])
        ),
        new(
            "FishingEmpty",
            stage => Company(stage, 10, GameContentType.Fishing).Let(_ => FishingPopup.Open()),
            Fishing
        ),
        new("FishingFull", FishingFull, Fishing),
        new("FishingBite", FishingBite),
        new(
            "BaitShop",
            stage => Company(stage, 10, GameContentType.Fishing).Let(_ => BaitShopPopup.Open()),
            Taps(BaitShopPopup.StoredName, [.. Fishing.Taps, "Enter Bait Shop (Button)"])
        ),
        new("GarageLocked", stage => Company(stage, 51, GameContentType.Garage).Let(_ => GaragePopup.Open()), Garage),
        new("GarageTop", GarageTop, Garage),
        new(
            "ResearchLabLocked",
            stage => Company(stage, 40, GameContentType.ResearchLab).Let(_ => ResearchLabPopup.Open()),
            Lab
        ),
        new("ResearchLabFull", ResearchLabFull, Lab),
        new("TownFactoryAtWork", stage => AtWork(stage, GameContentType.Factory)),
        new("TownLabAtWork", stage => AtWork(stage, GameContentType.ResearchLab)),
        new("TownGarageAtWork", stage => AtWork(stage, GameContentType.Garage)),
        new("TownFishingAtWork", stage => AtWork(stage, GameContentType.Fishing)),
    ];

    /// <summary>One business in the town, close up, busy: a jewel in the works, a car upgraded, fish waiting.</summary>
    private static void AtWork(GalleryStage stage, GameContentType shown)
    {
        // All four businesses are unlocked whichever one is shown, so the state set up below is
        // the same for each of these scenes.
        var company = Company(
            stage,
            60,
            GameContentType.Fishing,
            GameContentType.Factory,
            GameContentType.ResearchLab,
            GameContentType.Garage
        ).Company;
        company.AddMineralsToInventory([0, 0, 0, 0, 0, 12]);
        company.Factory.MakeProduct(FactoryProduct.Pendant, Mineral.Diamond);
        company.Garage.UpgradeLevel();
        company.Garage.UpgradeLevel();
        company.Fishing.BuyBait(40);
        company.Fishing.CatchFish(4);
        // The town is built once from the company as it stands, so this has to follow the
        // production, upgrades and catch above.
        stage.Town();
        stage.Settle();
        var at = Game.Screens.Town.Unlock.GameContentObjects.Find(stage.Loop.Scenes.Active!, shown)!.WorldPosition;
        Game.Ui.Camera.CameraController.Instance!.ForceMoveTowardTargetAndExecuteAction(
            at.X,
            at.Y + 0.6f,
            null,
            3f,
            true
        );
        // Gives the camera time to reach the business before the scene counts as staged.
        stage.Settle();
    }

    /// <summary>
    /// Keeps the stage beside its company, so that a one-line scene can prepare and open in a
    /// single expression.
    /// </summary>
    private sealed record Prepared(GalleryStage Stage, Company Company)
    {
        /// <summary>
        /// Goes through the stage, so the function is skipped when the screen is opened by taps; it
        /// should only open, not set up state.
        /// </summary>
        public void Let(Func<Company, object> open) => Stage.Open(() => open(Company));
    }

    /// <summary>
    /// Preparing also puts up the layers and, on a live stage, the town's buttons, so level, money
    /// and unlocks change while those are already there.
    /// </summary>
    private static Prepared Company(GalleryStage stage, int level, params GameContentType[] unlocked)
    {
        var company = GameOnStage.Prepare(stage);
        // Climbs one level at a time and leaves a company already at the level alone.
        while (company.Level < level)
            company.UpgradeLevel();
        // Set after the climb, so these amounts replace whatever levelling left.
        company.Cash = 48_250_000;
        company.GoldenKey = 1_250;
        foreach (var type in unlocked)
            company.UnlockGameContent(type);
        return new Prepared(stage, company);
    }

    private static void FactoryFull(GalleryStage stage)
    {
        var company = Company(stage, 40, GameContentType.Factory).Company;
        company.AddMineralsToInventory([12, 5, 40, 3, 1_250, 8]);
        // Draws until a bench carries a bonus, so its badge shows.
        while (company.Factory.Bonuses.All(bonus => bonus == 0))
            company.Factory.ResetBonuses(true);
        stage.Open(() => FactoryPopup.Open());
    }

    private static void Processing(GalleryStage stage, bool wait)
    {
        var company = Company(stage, 40, GameContentType.Factory).Company;
        company.AddMineralsToInventory([0, 0, 0, 0, 0, 20]);
        company.Factory.MakeProduct(FactoryProduct.Pendant, Mineral.Diamond);
        // Both scenes start the same pendant; a delay of zero makes it due at once, which gives
        // the finished state.
        if (!wait)
            company.Timer.SetDelayFromNow(Model.Time.TimerKey.FactoryProcessing, 0);
        stage.Open(() => new FactoryProcessingPopup());
    }

    private static void FishingFull(GalleryStage stage)
    {
        var company = Company(stage, 10, GameContentType.Fishing).Company;
        company.Fishing.BuyBait(5_000);
        // Asks for as many fish as the spot holds, after the bait is bought.
        company.Fishing.CatchFish(company.Fishing.Capacity);
        stage.Open(() => FishingPopup.Open());
    }

    /// <summary>A tuna mid-leap: the catch is shown just before the picture is taken, at the top of its jump.</summary>
    private static void FishingBite(GalleryStage stage)
    {
        // No business is unlocked and the popup is opened directly, as this scene has no route.
        var company = Company(stage, 10).Company;
        company.Fishing.BuyBait(200);
        var pier = FishingPopup.Open();
        Routine.Start(
            async lifetime =>
            {
                // Must stay below the stage's settling time of 1.5 seconds: at 1.0 the leap has
                // about half a second to play before the picture. The popup's lifetime ends the
                // routine with it.
                await Wait.Seconds(1.0, lifetime);
                pier.ShowResult(FishType.Tuna);
            },
            pier.Lifetime
        );
    }

    private static void GarageTop(GalleryStage stage)
    {
        var company = Company(stage, 80, GameContentType.Garage).Company;
        // The qualified name is needed because plain Garage means the route field in this class.
        for (var level = 0; level < Model.Contents.Garage.MaxLevel; level++)
            company.Garage.UpgradeLevel();
        stage.Open(() => GaragePopup.Open());
    }

    private static void ResearchLabFull(GalleryStage stage)
    {
        var company = Company(stage, 90, GameContentType.ResearchLab).Company;
        // Relies on the growth states being declared in rising order.
        while (company.Growth.State < Model.Economy.GrowthState.TopEnterprise)
            company.Growth.MoveToNextState();
        // Replaces the 1,250 keys given at preparation, before any research is upgraded.
        company.GoldenKey = 99_999;
        // One research gets as many upgrades as there are stages and another gets two, so the
        // screen shows both a far and an early row.
        for (var stageReached = 0; stageReached < ResearchLab.MaxResearchStage; stageReached++)
            company.ResearchLab.UpgradeResearch(ResearchType.PerfectEmployeeProbability);
        company.ResearchLab.UpgradeResearch(ResearchType.TradeVolume);
        company.ResearchLab.UpgradeResearch(ResearchType.TradeVolume);
        stage.Open(() => ResearchLabPopup.Open());
    }
}
