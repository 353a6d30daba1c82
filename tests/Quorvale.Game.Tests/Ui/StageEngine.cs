using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Settings;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using Quorvale.Game.Session;
using Quorvale.Game.Ui;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Tests.Ui;

/// <summary>
/// What a staged part of the game stands on: a headless host and its loop, the game's resources, style sheets, fonts,
/// pictures, UI and layouts with the UI's kinds, and English texts over settings of its own, which go with it.
/// </summary>
internal sealed class StageEngine : IDisposable
{
    private readonly string settingsFolder = Directory.CreateTempSubdirectory("quorvale-stage-").FullName;
    private readonly FontChain fonts;
    private readonly PictureCache pictures;

    /// <param name="extraSheets">Sheets of the test's own, after the game's.</param>
    public StageEngine(int width, int height, params StyleSheet[] extraSheets)
    {
        Host = new HeadlessHost(width, height);
        Loop = new FrameLoop(Host);
        var resources = new ResourceIndex(ResourceIndex.LocateAssets());
        GameResources.Index = resources;
        Configurations.Store = new StoredSettings(Path.Combine(settingsFolder, "settings.json"));
        Configurations.SetLanguage(Languages.English);
        TextReader.ReloadTextData();
        var styles = new StyleSet([.. StyleSet.Read(resources), .. extraSheets]);
        fonts = FontChain.FromResources(resources);
        pictures = new PictureCache(resources);
        Ui = new UiSystem(Loop, styles, pictures, fonts);
        Layouts = LayoutLibrary.FromResources(resources, styles);
        UiKinds.RegisterAll(Layouts.Kinds);
    }

    public HeadlessHost Host { get; }

    public FrameLoop Loop { get; }

    public UiSystem Ui { get; }

    public LayoutLibrary Layouts { get; }

    /// <summary>Ends the scene shown, then the engine, and removes the settings.</summary>
    public void Dispose()
    {
        Loop.Scenes.Active?.Destroy();
        Ui.Dispose();
        pictures.Dispose();
        fonts.Dispose();
        Loop.Dispose();
        Host.Dispose();
        Directory.Delete(settingsFolder, recursive: true);
    }
}
