using Quorvale.Dev.Bench;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;

namespace Quorvale.Dev.EngineBench;

/// <summary>
/// <c>bench frame</c>: the whole town frame at 540 x 1170 on the CPU raster (steps, style, layout, sorting and
/// drawing) against the same draws in bare Skia calls; and the bytes allocated in a frame in which nothing opens.
/// </summary>
internal static class FrameBench
{
    public const double TimeLimit = 1.5;
    public const double BytesPerFrame = 1024;
    private const int Width = 540;
    private const int Height = 1170;

    public static IReadOnlyList<BenchResult> Run()
    {
        var assets = ResourceIndex.LocateAssets();
        using var session = new HeadlessSession(assets, Width, Height);
        session.Ui.Styles = new StyleSet([StyleSheet.Parse(BenchTown.PopupCss, "bench.css")]);
        session.Loop.Scenes.Builder = name =>
        {
            var root = new Node(name);
            BenchTown.Build(root);
            return root;
        };
        session.Loop.Scenes.Load("Bench Town");
        session.Frames(60);
        using var bare = new BareFrame(assets, Width, Height, FontFile(session.Resources) ?? "");
        var (ours, floor) = BenchCommand.Measure(
            new BenchCommand.Pair("frame", () => session.Frames(1), bare.Draw, TimeLimit)
        );
        const int frames = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        session.Frames(frames);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        return
        [
            new BenchResult("frame", ours, floor, TimeLimit),
            new BenchResult("frame.alloc", bytes, BytesPerFrame, 1, "B"),
        ];
    }

    private static string? FontFile(ResourceIndex resources) =>
        resources
            .NamesUnder("Fonts")
            .Select(n => resources.TryPath(n, ".ttf"))
            .FirstOrDefault(p => p is not null && p.Contains("Nunito", StringComparison.Ordinal));
}
