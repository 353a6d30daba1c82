/*
 * Gives tests a frame loop on a headless host, where time moves only when Step is called, and
 * finds the repository root for tests that read its assets.
 */
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Tests;

/// <summary>A headless loop with one empty scene "Test" loaded, stepped by hand.</summary>
internal sealed class Harness : IDisposable
{
    public Harness(int width = 540, int height = 1170)
    {
        Host = new HeadlessHost(width, height);
        Loop = new FrameLoop(Host);
        // The builder must be set before Load, which uses it to make the scene's root node.
        Loop.Scenes.Builder = name => new Node(name);
        Loop.Scenes.Load("Test");
        Step();
    }

    public HeadlessHost Host { get; }

    public FrameLoop Loop { get; }

    public Node Scene => Loop.Scenes.Active!;

    public void Step(int frames = 1) => Loop.Frames(Host, frames);

    public void Dispose()
    {
        // The loop was built on the host, so it goes first.
        Loop.Dispose();
        Host.Dispose();
    }

    public static string RepositoryRoot
    {
        get
        {
            // Climbs from the test binary's folder until one holds the solution file.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Quorvale.slnx")))
                    return dir.FullName;
            throw new DirectoryNotFoundException("No Quorvale.slnx above the test binary.");
        }
    }
}
