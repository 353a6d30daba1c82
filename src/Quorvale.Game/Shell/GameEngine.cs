using System.Runtime.ExceptionServices;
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
    private GameEngine(FrameLoop loop, Reading.Parts parts)
    {
        (Styles, Fonts, Pictures, Layouts, Sounds) = parts;
        Ui = new UiSystem(loop, Styles, Pictures, Fonts);
    }

    public StyleSet Styles { get; }
    public FontChain Fonts { get; }
    public PictureCache Pictures { get; }
    public UiSystem Ui { get; }
    public LayoutLibrary Layouts { get; }
    public SoundLibrary Sounds { get; }

    /// <summary>
    /// Starts reading the style sheets, fonts, layouts and sounds on a thread of their own, so that the reading
    /// overlaps the opening of the window; <see cref="Reading.Open"/> waits for it.
    /// </summary>
    public static Reading BeginReading(ResourceIndex resources) => new(resources);

    public void Dispose()
    {
        Ui.Dispose();
        Pictures.Dispose();
        Fonts.Dispose();
    }

    /// <summary>The engine's parts being read; nothing else touches them until <see cref="Open"/> has joined.</summary>
    public sealed class Reading
    {
        internal sealed record Parts(
            StyleSet Styles,
            FontChain Fonts,
            PictureCache Pictures,
            LayoutLibrary Layouts,
            SoundLibrary Sounds
        );

        private readonly Thread thread;
        private Parts? parts;
        private ExceptionDispatchInfo? failure;

        internal Reading(ResourceIndex resources)
        {
            thread = new Thread(() =>
            {
                try
                {
                    var styles = StyleSet.Load(resources);
                    parts = new Parts(
                        styles,
                        FontChain.FromResources(resources),
                        new PictureCache(resources),
                        LayoutLibrary.FromResources(resources, styles),
                        new SoundLibrary(resources)
                    );
                }
                catch (Exception e)
                {
                    failure = ExceptionDispatchInfo.Capture(e);
                }
            })
            {
                IsBackground = true,
                Name = "Engine reading",
            };
            thread.Start();
        }

        /// <summary>The engine on the loop, once the reading is done; a failed read is thrown here, on the loop's thread.</summary>
        public GameEngine Open(FrameLoop loop)
        {
            thread.Join();
            failure?.Throw();
            return new GameEngine(loop, parts!);
        }
    }
}
