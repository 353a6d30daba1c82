using System.Runtime.ExceptionServices;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Sound;
using SkiaSharp;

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
    /// Starts finding the resources and reading the style sheets, layouts, fonts and the title's pictures and music on
    /// threads of their own, so that the reading overlaps the start of the process and the opening of the window;
    /// <see cref="Reading.Open"/> waits for it.
    /// </summary>
    public static Reading BeginReading(Func<ResourceIndex> locate) => new(locate);

    public void Dispose()
    {
        Ui.Dispose();
        Pictures.Dispose();
        Fonts.Dispose();
    }

    /// <summary>
    /// The engine's parts being read: the resource index first, then the style sheets with the layouts that use them,
    /// the fonts, and what the title's first frame shows and plays, each on a thread of its own; nothing else touches
    /// them until <see cref="Open"/> has joined.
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

        private readonly Background<ResourceIndex> index;
        private readonly Background<(StyleSet, LayoutLibrary)> styles;
        private readonly Background<FontChain> fonts;
        private readonly Background<(IReadOnlyDictionary<string, SKPicture>, SoundLibrary)> title;

        internal Reading(Func<ResourceIndex> locate)
        {
            var kinds = Kinds = new ElementKinds();
            index = new("Resource index", locate);
            styles = new(
                "Style reading",
                () =>
                {
                    var resources = index.Join();
                    var set = StyleSet.Load(resources);
                    return (set, LayoutLibrary.FromResources(resources, set, kinds));
                }
            );
            fonts = new("Font reading", () => FontChain.FromResources(index.Join()));
            title = new("Title reading", () => ReadTitle(index.Join()));
        }

        /// <summary>
        /// The element kinds the layouts will be built with: the game may register its own on the loop's thread while
        /// the reading goes on, since nothing reads them before <see cref="Open"/>.
        /// </summary>
        public ElementKinds Kinds { get; }

        /// <summary>The resources, once found; a failure to find them is thrown here.</summary>
        public ResourceIndex Resources => index.Join();

        /// <summary>The engine on the loop, once the reading is done; a failed read is thrown here, on the loop's thread.</summary>
        public GameEngine Open(FrameLoop loop)
        {
            var (styleSet, layouts) = styles.Join();
            var (titlePictures, sounds) = title.Join();
            var pictures = new PictureCache(Resources);
            pictures.Adopt(titlePictures);
            return new GameEngine(loop, new Parts(styleSet, fonts.Join(), pictures, layouts, sounds));
        }

        /// <summary>The pictures the title's layout names and the music it starts with, which its first frame needs.</summary>
        private static (IReadOnlyDictionary<string, SKPicture>, SoundLibrary) ReadTitle(ResourceIndex resources)
        {
            var pictures = PictureCache.ReadAhead(resources, LayoutLibrary.SpritesIn(resources, SceneNames.Login));
            var sounds = new SoundLibrary(resources);
            foreach (var track in SoundClips.PlaylistOf(SceneNames.Login).Distinct())
                if (sounds.Exists(track))
                    sounds.Get(track);
            return (pictures, sounds);
        }
    }

    /// <summary>Work on a thread of its own, joined by whoever needs its result.</summary>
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
