using Quorvale.Engine.Loop;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Camera;
using SkiaSharp;

namespace Quorvale.Dev.Bench;

/// <summary>
/// <c>bench town</c>: the real town of the largest company, every cell built, in the headless game on the CPU
/// raster, at the default view and at a close view full of buildings, on a small and a large phone screen. Frames
/// are timed one by one; p50 and p95 of each side are compared. The floor is the same frame, steps included, with
/// the world drawn the plainest efficient way: one picture of all that stood still, taken beforehand, and what
/// moves (the walkers, and any sprite that moved or changed since) and the screen's own layers drawn over it. On the large screen, p95 must also fit a 60 Hz frame.
/// </summary>
public static class TownBench
{
    public const double Limit = 1.3;

    /// <summary>Microseconds of a frame at 60 frames a second.</summary>
    public const double FrameBudget = 1e6 / 60;

    private const int Frames = 600;
    private const int Rounds = 10;

    /// <summary>Frames before timing: the town's buildings settle and its walkers set out.</summary>
    private const int WarmFrames = 180;

    private static readonly (int Width, int Height)[] Screens = [(540, 1170), (1080, 2340)];

    /// <summary>The default view, and a close one over the middle of the grid where buildings fill the screen.</summary>
    private static readonly (string Name, CameraView View)[] Views =
    [
        ("default", TownScreens.DefaultView),
        ("busy", new(TownWorld.LandGroupPosition.X, TownWorld.LandGroupPosition.Y + 0.4f, 3.6f)),
    ];

    public static Task<IReadOnlyList<BenchResult>> RunAsync() => RunAsync(Frames);

    /// <param name="frames">Frames timed on each side of each view.</param>
    public static async Task<IReadOnlyList<BenchResult>> RunAsync(int frames)
    {
        var results = new List<BenchResult>();
        var save = Path.GetTempFileName();
        try
        {
            var company = ModelBench.Largest(new OfflineModelHost(TimeProvider.System));
            await File.WriteAllTextAsync(save, company.Write());
            foreach (var (width, height) in Screens)
            {
                await using var script = await ScriptGame.StartAsync(
                    new ScriptSetup("town", "English", save, new Dictionary<string, int>(), null),
                    width,
                    height
                );
                var town = new TownScreens(script.Game);
                foreach (var (name, view) in Views)
                {
                    town.Uncover();
                    town.LookAt(view);
                    for (var i = 0; i < WarmFrames; i++)
                        town.Frame();
                    var (ours, floor) = Measure(town, script.Game.Session.Loop, script.Game.Session.Ui, frames);
                    var label = $"town {width}x{height} {name}";
                    results.Add(new BenchResult($"{label} p50", Percentile(ours, 0.5), Percentile(floor, 0.5), Limit));
                    results.Add(
                        new BenchResult($"{label} p95", Percentile(ours, 0.95), Percentile(floor, 0.95), Limit)
                    );
                    if (width == Screens[^1].Width)
                        results.Add(new BenchResult($"{label} p95 of 60 Hz", Percentile(ours, 0.95), FrameBudget, 1));
                }
            }
            return results;
        }
        finally
        {
            File.Delete(save);
        }
    }

    /// <summary>Alternating rounds of our frames and floor frames, each frame timed alone.</summary>
    private static (List<double> Ours, List<double> Floor) Measure(
        TownScreens town,
        FrameLoop loop,
        UiSystem ui,
        int frames
    )
    {
        var ours = new List<double>();
        var floor = new List<double>();
        var renderer = loop.Renderer!;
        using var bare = new StillPictureFrame(ui);
        var perRound = Math.Max(1, frames / Rounds);
        while (ours.Count < frames)
        {
            for (var i = 0; i < perRound; i++)
                ours.Add(town.Frame());
            bare.TakePicture();
            loop.Renderer = bare;
            for (var i = 0; i < perRound; i++)
                floor.Add(town.Frame());
            loop.Renderer = renderer;
        }
        return (ours, floor);
    }

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }

    /// <summary>
    /// The floor's drawing: a picture of the world without its walkers, drawn once, then each frame that picture,
    /// and over it, in their order, the walkers and every other sprite that has moved or changed its look since
    /// the picture (a store that bounces as it earns), and the screen's other layers as the game draws them.
    /// </summary>
    private sealed class StillPictureFrame(UiSystem ui) : IFrameRenderer, IDisposable
    {
        private readonly List<(SpriteRenderer Sprite, SKMatrix Matrix, int Look, bool Walks)> sprites = [];
        private SKImage? still;
        private Camera? camera;

        public void TakePicture()
        {
            camera = ui.Layers.OfType<Camera>().Single(c => c.IsShown);
            var walkers = camera
                .Node.Root.GetAllInChildren<RandomWalk>()
                .Where(w => w.Node.ActiveInHierarchy)
                .Select(w => w.Node.Get<SpriteRenderer>())
                .ToHashSet();
            sprites.Clear();
            sprites.AddRange(
                camera
                    .Node.Root.GetAllInChildren<SpriteRenderer>()
                    .Where(s => s.Enabled && s.Node.ActiveInHierarchy)
                    .OrderBy(s => s.SortingOrder)
                    .Select(s => (s, WorldSpace.Matrix(s.Node), s.Look, walkers.Contains(s)))
            );
            var area = ui.Area;
            using var surface = SKSurface.Create(
                new SKImageInfo((int)area.Width, (int)area.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque)
            );
            foreach (var walker in walkers)
                walker.Enabled = false;
            surface.Canvas.Translate(-area.Left, -area.Top);
            camera.Draw(surface.Canvas, area);
            foreach (var walker in walkers)
                walker.Enabled = true;
            still?.Dispose();
            still = surface.Snapshot();
        }

        public void Draw(SKCanvas canvas, SKSizeI size)
        {
            ui.Refresh();
            var area = ui.Area;
            canvas.Clear(ui.Backdrop);
            canvas.Save();
            canvas.ClipRect(area);
            for (var i = ui.LowestShown(area); i < ui.Layers.Count; i++)
            {
                var layer = ui.Layers[i];
                if (!layer.IsShown)
                    continue;
                if (layer != camera)
                {
                    layer.Draw(canvas, area);
                    continue;
                }
                canvas.DrawImage(still, area.Left, area.Top, SKSamplingOptions.Default);
                var view = camera.WorldToScreen(area);
                foreach (var (sprite, matrix, look, walks) in sprites)
                {
                    var now = WorldSpace.Matrix(sprite.Node);
                    if (!walks && now == matrix && sprite.Look == look)
                        continue;
                    canvas.Save();
                    canvas.SetMatrix(view.PreConcat(now));
                    sprite.Draw(canvas);
                    canvas.Restore();
                }
            }
            canvas.Restore();
        }

        public void Dispose() => still?.Dispose();
    }
}
