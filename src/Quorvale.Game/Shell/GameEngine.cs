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

    /// <summary>
    /// The engine's parts being read, the style sheets with the layouts that use them on one thread and the fonts on
    /// another; nothing else touches them until <see cref="Open"/> has joined.
    /// </summary>
    public sealed class Reading
    {
        internal sealed record Parts(
            StyleSet Styles,
            FontChain Fonts,
            PictureCache Pictures,
            LayoutLibrary Layouts,
            SoundLibrary Sounds
        );

        private readonly ResourceIndex resources;
        private readonly Background<(StyleSet, LayoutLibrary)> styles;
        private readonly Background<FontChain> fonts;

        internal Reading(ResourceIndex resources)
        {
            this.resources = resources;
            styles = new(
                "Style reading",
                () =>
                {
                    var set = StyleSet.Load(resources);
                    return (set, LayoutLibrary.FromResources(resources, set));
                }
            );
            fonts = new("Font reading", () => FontChain.FromResources(resources));
        }

        /// <summary>The engine on the loop, once the reading is done; a failed read is thrown here, on the loop's thread.</summary>
        public GameEngine Open(FrameLoop loop)
        {
            var (styleSet, layouts) = styles.Join();
            return new GameEngine(
                loop,
                new Parts(styleSet, fonts.Join(), new PictureCache(resources), layouts, new SoundLibrary(resources))
            );
        }
    }

    /// <summary>Work on a thread of its own, joined once.</summary>
    private sealed class Background<T>
    {
        private readonly Thread thread;
        private T? result;
        private ExceptionDispatchInfo? failure;

        public Background(string name, Func<T> work)
        {
            thread = new Thread(() =>
            {
                try
                {
                    result = work();
                }
                catch (Exception e)
                {
                    failure = ExceptionDispatchInfo.Capture(e);
                }
            })
            {
                IsBackground = true,
                Name = name,
            };
            thread.Start();
        }

        public T Join()
        {
            thread.Join();
            failure?.Throw();
            return result!;
        }
    }
}
