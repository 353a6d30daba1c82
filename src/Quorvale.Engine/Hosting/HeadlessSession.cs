using Microsoft.Extensions.Logging;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;

namespace Quorvale.Engine.Hosting;

/// <summary>
/// The engine running without a window: host, loop, resources, style sheets, layouts and UI, with scenes built
/// from layouts of their name. Scripts, benchmarks and the gallery start here; the game adds its own start-up.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    public HeadlessSession(string assetsFolder, int width = 540, int height = 1170, ILogger? log = null)
    {
        Host = new HeadlessHost(width, height);
        Loop = new FrameLoop(Host, log);
        Resources = new ResourceIndex(assetsFolder);
        Styles = StyleSet.Load(Resources);
        Fonts = FontChain.FromResources(Resources);
        Pictures = new PictureCache(Resources);
        Ui = new UiSystem(Loop, Styles, Pictures, Fonts);
        Layouts = LayoutLibrary.FromResources(Resources, Styles);
        Sounds = new SoundLibrary(Resources);
        Loop.Scenes.Builder = Layouts.Build;
    }

    public HeadlessHost Host { get; }
    public FrameLoop Loop { get; }
    public ResourceIndex Resources { get; }
    public StyleSet Styles { get; }
    public FontChain Fonts { get; }
    public PictureCache Pictures { get; }
    public UiSystem Ui { get; }
    public LayoutLibrary Layouts { get; }
    public SoundLibrary Sounds { get; }

    /// <summary>Runs whole frames at one step each.</summary>
    public void Frames(int count) => Loop.Frames(Host, count);

    public void Dispose()
    {
        Ui.Dispose();
        Pictures.Dispose();
        Fonts.Dispose();
        Loop.Dispose();
        Host.Dispose();
    }
}
