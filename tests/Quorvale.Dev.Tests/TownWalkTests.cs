/*
 * Drives the town with small tap scripts and checks the company after each one. StartAsync writes
 * a company made by AtLevel to a save and starts a headless game from it; Play runs steps on that
 * game, and the state carries over from one call to the next. Build, Move, CashShown and
 * BringToMiddle return script text, not actions, so whatever they read is read when the text is
 * made. Assertions go through Company.Instance, which must be read after the game has started.
 */
using Quorvale.Engine.Scripting;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Shell;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Settings;
using Quorvale.Model;
using Quorvale.Model.Stores;
using SkiaSharp;

namespace Quorvale.Dev.Tests;

/// <summary>
/// The town played by taps in the real game on a server of its own, from saved companies: building, moving, swapping
/// and refunding on the land, and every business's door, each checked against the company the game holds.
/// </summary>
public sealed class TownWalkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvale-town-walks-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Read anew at each use, because starting from a save and restarting can put another company
    /// behind the instance than the one a test built.
    /// </summary>
    private static Company Company => Company.Instance;

    /// <summary>
    /// The company passed in only supplies the save; the game loads its own from the file. Changes
    /// made to the argument after this call do not reach the game.
    /// </summary>
    private async Task<ScriptGame> StartAsync(Company company, string? items = null)
    {
        var save = Path.Combine(folder, "company.json");
        await File.WriteAllTextAsync(save, SavedRecords.Write(company));
        var setup = new ScriptSetup("script", "English", save, ScriptSetup.ParseItems(items), null);
        return await ScriptGame.StartAsync(setup, 540, 1170);
    }

    private static Company AtLevel(int level)
    {
        var company = Company.CreateInstance(null, new OfflineModelHost(TimeProvider.System));
        company.SetTutorialStage(-1);
        // Climbs one level at a time through UpgradeLevel instead of setting a number, so whatever
        // a level-up brings along is in the save too.
        while (company.Level < level)
            company.UpgradeLevel();
        return company;
    }

    /// <summary>Runs steps as a finger or a mouse; a failing step says why and what was on screen.</summary>
    private static void Play(HeadlessGame game, bool mouse, string steps)
    {
        // Each call makes a new runner over the running game's session. The mouse flag decides
        // whether the pointer moves to its target before pressing, which is how the same steps
        // stand for a mouse or a finger.
        var session = game.Session;
        var runner = new ScriptRunner(session.Host, session.Loop, session.Ui, game.Hooks) { MovesBeforePress = mouse };
        var errors = new StringWriter();
        var code = runner.Run(new StringReader(steps), errors);
        Assert.True(code == 0, errors.ToString());
        // Steps can all pass while the game logs an error, so the error list is checked after
        // every run.
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The kind names both the menu button and, in lower case, the item list: "Store" gives "Build
    /// Store (Button)" and then "store-button[0]", the first entry. The blank last line ends the
    /// text with a newline, so that other steps can be joined after it.
    /// </summary>
    private static string Build(string cell, string kind) =>
        $"""
            tap "{cell}"
            until "Build {kind} (Button)"
            tap "Build {kind} (Button)"
            until "{kind.ToLowerInvariant()}-button[0]"
            tap "{kind.ToLowerInvariant()}-button[0]"
            tap "build-button"
            tap "Yes Button"
            wait 2

            """;

    /// <summary>Taps a building, asks to move it, and taps where it goes.</summary>
    private static string Move(string building, string to) =>
        $"""
            tap "{building}"
            until "move-button"
            tap "move-button"
            wait 1
            tap "{to}"
            wait 2

            """;

    private static (int X, int Y) At(Store store) => (store.X, store.Y);

    private static (int X, int Y) At(Landscape landscape) => (landscape.X, landscape.Y);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_store_and_a_garden_are_built_moved_swapped_and_the_garden_refunded_by_taps(bool mouse)
    {
        await using var game = await StartAsync(AtLevel(10), "crystal=150");
        // The price and the cash are read before building, since the purchase changes the cash and
        // may change what the next land costs.
        var price = Land.GetPurchasePrice() + Store.BuildingPrice;
        var cash = Company.Cash;

        Play(game.Game, mouse, "until \"Land 5-5\"\n" + Build("Land 5-5", "Store"));
        var store = Assert.Single(Company.BuiltStores);
        Assert.Equal((StoreType.BookStore, (5, 5)), (store.Type, At(store)));
        Assert.Equal(cash - price, Company.Cash);
        // CashShown is called after the build, so the banner is awaited at the reduced amount.
        Play(game.Game, mouse, CashShown());

        Play(game.Game, mouse, Build("Land 4-4", "Landscape"));
        var garden = Assert.Single(Company.BuiltLandscapes);
        Assert.Equal((LandscapeType.Garden, (4, 4)), (garden.Type, At(garden)));

        Play(game.Game, mouse, Move("Land 5-5/Store", "Land 5-4"));
        Assert.Equal((5, 4), At(store));
        // A cell's interactor is on while the land is empty and off while a building stands there,
        // so the move must free 5-5 and take 5-4.
        Assert.True(Cell(5, 5).Enabled && !Cell(5, 4).Enabled);

        // The target is occupied this time, so the two buildings trade places. The same store and
        // garden objects are checked throughout, which shows they were moved and not rebuilt.
        Play(game.Game, mouse, Move("Land 5-4/Store", "Land 4-4/Landscape"));
        Assert.Equal(((4, 4), (5, 4)), (At(store), At(garden)));

        var (cashBefore, keysBefore) = (Company.Cash, Company.GoldenKey);
        // The refund is the price last paid for land plus the garden's own price. It also costs
        // golden keys, one for each 100,000 refunded, so a refund of 300,000 would take three.
        var refund = Land.GetLastPurchasePrice() + Landscape.GetBuildingPrice(LandscapeType.Garden);
        // The first refund button opens the box, and the longer path picks the button inside it.
        // The game began with 150 crystals, and the banner must reach 0 before the company is
        // checked.
        Play(
            game.Game,
            mouse,
            """
            tap "Land 5-4/Landscape"
            until "refund-button"
            tap "refund-button"
            until "crystal-amount-label"
            tap "Content/Box/refund-button"
            expect "Message" "Remove this landscape and get a refund?"
            tap "Yes Button"
            until "Crystal Banner/Amount (Text)" "0"
            wait 1
            """
        );
        Assert.Empty(Company.BuiltLandscapes);
        Assert.Equal((cashBefore + refund, keysBefore - refund / 100_000), (Company.Cash, Company.GoldenKey));
        Assert.True(Cell(5, 4).Enabled);

        var held = Company.Cash;
        // The text is put together before the restart runs, so the banner is compared with the
        // cash held beforehand. The buildings are then read from the company anew, as the earlier
        // store variable belongs to the time before.
        Play(game.Game, mouse, "restart\nuntil \"Land 4-4/Store\"\n" + CashShown());
        Assert.Equal((held, (4, 4)), (Company.Cash, At(Assert.Single(Company.BuiltStores))));
        Assert.Empty(Company.BuiltLandscapes);
    }

    /// <summary>Waits for the cash banner to have counted its way to the company's cash.</summary>
    private static string CashShown() =>
        $"until \"Cash Banner/Amount (Text)\" \"{Company.Cash.ToAccountingMoney(false, false)}\"\n";

    /// <summary>
    /// Each business's building in the town and the headquarters: the screen its tap opens, by its title, and a text
    /// of that screen with what the company holds.
    /// </summary>
    private static readonly (
        string Building,
        string Title,
        string Name,
        string Shows,
        Func<Company, string> Text
    )[] Doors =
    [
        ("Mine/Interactor", "Title Pill/Title", "Mine", "energy-value-label", c => $"{c.Mine.Energy}"),
        ("Trade/Interactor", "Title Pill/Title", "Trade", "Energy Value (Text)", c => $"{c.Trade.Energy}"),
        (
            "StockMarket/Interactor",
            "Title Pill/Title",
            "Stock Market",
            "Cash (Text)",
            c => c.Cash.ToAccountingMoney(false, false)
        ),
        ("Factory/Interactor", "Title (Text)", "Factory", "Energy Value (Text)", c => $"{c.Factory.Energy}"),
        (
            "Fishing/Interactor",
            "Title (Text)",
            "Fishing",
            "Fish Amount (Text)",
            c => $"{c.Fishing.FishAmounts.Sum()} / {c.Fishing.Capacity}"
        ),
        (
            "Garage/Interactor",
            "Title (Text)",
            "Garage",
            "Required Info (Group)/Level (Text)",
            c => $"LV.{c.Garage.GetRequiredCompanyLevelForLevelUp()}"
        ),
        (
            "ResearchLab/Interactor",
            "Title (Text)",
            "Research Lab",
            "Golden Key (Text)",
            c => c.GoldenKey.ToAccountingNumber()
        ),
        (
            "Company Building",
            "Title Pill/Title",
            "Company",
            "max-num-employee-label",
            c => c.GetMaxEmployeeCount(false).ToAccountingNumber()
        ),
    ];

    [Fact]
    public async Task Every_business_and_the_headquarters_open_from_the_town_and_the_music_is_set_by_its_slider()
    {
        var company = AtLevel(50);
        // Unlocked before the game starts, so that the save already opens every door and no
        // building turns the tap away.
        foreach (var content in Enum.GetValues<GameContentType>())
            company.UnlockGameContent(content);
        await using var game = await StartAsync(company);
        Play(game.Game, mouse: true, "until \"Land 5-5\"");

        foreach (var (building, title, name, shows, text) in Doors)
        {
            // The drag and the expected text are worked out before the first step runs, so they
            // describe the town as the previous round left it. Escape leaves the screen and the
            // wheel zooms out again, ready for the next building.
            Play(
                game.Game,
                mouse: false,
                $"""
                {BringToMiddle(game.Game, building)}
                wait 1
                tap "{building}"
                until "{title}" "{name}"
                expect "{shows}" "{text(Company)}"
                key Escape
                wait 1
                wheel -10
                wait 1
                """
            );
            // Makes sure the zoom is back at its widest, the view from which the next drag is
            // measured.
            Assert.Equal(CameraView.MaxOrthographicSize, CameraController.Instance!.View.Size);
        }

        Play(
            game.Game,
            mouse: true,
            """
            tap "Menu (Button)"
            tap "configuration-settings-button"
            slide "background-music-slider" 30
            key Escape
            wait 1
            """
        );
        // The slider counts in hundredths: 30 is stored as 0.3, compared with a small tolerance
        // because it is a float.
        Assert.Equal(0.3f, Configurations.GetBackgroundMusicVolume(), 0.001f);
    }

    /// <summary>A drag of the map from the middle of the screen that brings the node there, as near as the town allows.</summary>
    private static string BringToMiddle(HeadlessGame game, string name)
    {
        var ui = game.Session.Ui;
        // An unknown name throws here with the name in the message, before a drag to a meaningless
        // place is written.
        var (node, _, layer) = ScreenTree.Find(ui, name) ?? throw new InvalidOperationException($"no '{name}'");
        var at = ScreenTree.PixelRect(ui, node, layer);
        var middle = new SKPoint(ui.Area.MidX, ui.Area.MidY);
        // The map follows the finger faster than the finger moves.
        var to =
            middle
            + new SKPoint((middle.X - at.MidX) / -CameraView.DragFactor, (middle.Y - at.MidY) / -CameraView.DragFactor);
        // Whole pixels in the invariant culture, because the comma already separates x from y and
        // the script must read the same under any system language.
        return FormattableString.Invariant($"drag {middle.X:0},{middle.Y:0} {to.X:0},{to.Y:0}");
    }

    /// <summary>
    /// Looked up through the controller at each call, so a check sees the land group of the moment.
    /// </summary>
    private static LandInteractor Cell(int x, int y) => LandGroupController.Instance!.Cell(x, y).Get<LandInteractor>();
}
