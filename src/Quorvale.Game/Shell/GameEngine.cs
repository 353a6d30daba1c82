using Quorvale.Engine.Audio;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;

namespace Quorvale.Game.Shell;

/// <summary>The engine's parts a window needs for the game: styles, fonts, pictures, the UI, layouts and sounds.</summary>
public sealed class GameEngine : IDisposable
{
    private GameEngine(FrameLoop loop, ResourceIndex resources)
    {
        Styles = StyleSet.Load(resources);
        Fonts = FontChain.FromResources(resources);
        Pictures = new PictureCache(resources);
        Ui = new UiSystem(loop, Styles, Pictures, Fonts);
        Layouts = LayoutLibrary.FromResources(resources, Styles);
        Sounds = new SoundLibrary(resources);
    }

    public StyleSet Styles { get; }
    public FontChain Fonts { get; }
    public PictureCache Pictures { get; }
    public UiSystem Ui { get; }
    public LayoutLibrary Layouts { get; }
    public SoundLibrary Sounds { get; }

    public static GameEngine Open(FrameLoop loop, ResourceIndex resources) => new(loop, resources);

    public void Dispose()
    {
        Ui.Dispose();
        Pictures.Dispose();
        Fonts.Dispose();
    }
}
