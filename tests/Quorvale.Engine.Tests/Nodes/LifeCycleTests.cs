/*
 * Checks when components get their hooks as nodes are created, switched on and off, destroyed or
 * replaced by a new scene. Recorders that share one list write down each hook, so a test compares
 * the whole order at once; Counter only counts frames. Created, enabled and disabled hooks run
 * straight from the call that causes them, while first-frame and frame hooks wait for a step of
 * the Harness, which is why some tests need no Harness at all.
 */
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Tests.Nodes;

public class LifeCycleTests
{
    [Fact]
    public void FirstFrameComesAfterTheCreatorsSetUpAndParentsGoFirst()
    {
        using var h = new Harness();
        var log = new List<string>();
        var stored = new StoredObject(
            "Store",
            () =>
            {
                var root = new Node("Store");
                var child = root.AddChild(new Node("Notice"));
                root.AddComponent(new Recorder(log, "store"));
                child.AddComponent(new Recorder(log, "notice"));
                return root;
            }
        );
        var creator = h.Scene.AddChild(new Node("Creator")).AddComponent(new Recorder(log, "creator"));
        // Runs inside the creator's own first-frame hook. Instantiate sends the created and
        // enabled hooks before it returns, so Initiate comes after those and still ahead of the
        // new nodes' first frame.
        creator.FirstFrame = () => h.Scene.Instantiate(stored).Get<Recorder>().Initiate();
        // Drops what the creator logged when it was added, so that the expected list starts at its
        // first frame.
        log.Clear();
        h.Step(2);
        Assert.Equal(
            [
                "creator:first",
                "store:created",
                "store:enabled",
                "notice:created",
                "notice:enabled",
                "store:initiated",
                "store:first",
                "notice:first",
            ],
            log
        );
    }

    [Fact]
    public void AClosedScreensDestroyHookRunsBeforeTheNextOnesFirstFrame()
    {
        using var h = new Harness();
        var log = new List<string>();
        h.Scene.AddChild(new Node("Old")).AddComponent(new Recorder(log, "old"));
        h.Step();
        h.Loop.Scenes.Builder = name =>
        {
            var root = new Node(name);
            root.AddComponent(new Recorder(log, "new"));
            return root;
        };
        log.Clear();
        // Load only asks for the change; the step that follows destroys the old scene and then
        // calls Builder with this name.
        h.Loop.Scenes.Load("Next");
        h.Step();
        Assert.Equal(["old:disabled", "old:destroyed", "new:created", "new:enabled", "new:first"], log);
        Assert.Equal("Next", h.Loop.Scenes.ActiveName);
    }

    [Fact]
    public async Task AnAwaitedLoadCompletesAfterTheFirstFrameAndThePersistentNodeSurvives()
    {
        using var h = new Harness();
        var kept = new Node("Sound Manager");
        h.Scene.AddChild(kept);
        h.Loop.Scenes.KeepAcrossScenes(kept);
        var load = h.Loop.Scenes.LoadAsync("Other");
        Assert.False(load.IsCompleted);
        h.Step(2);
        // The steps must come before this await: nothing else drives the loop, so awaiting first
        // would never end.
        await load;
        Assert.False(kept.IsDestroyed);
        // A kept node is moved out of the scene to the persistent parent, which is how it outlives
        // the load.
        Assert.Same(h.Loop.Scenes.Persistent, kept.Parent);
    }

    [Fact]
    public void SwitchingAComponentOffStopsOnlyItsFrameHooks()
    {
        using var h = new Harness();
        var node = h.Scene.AddChild(new Node("Button"));
        var counter = node.AddComponent(new Counter());
        var other = node.AddComponent(new Counter());
        h.Step(3);
        // Stops this component alone: it stays at 3 frames while the other on the same node goes
        // on to 6. Switching the node off then stops that one too.
        counter.Enabled = false;
        h.Step(3);
        Assert.Equal(3, counter.Frames);
        Assert.Equal(6, other.Frames);
        node.SetActive(false);
        h.Step(2);
        Assert.Equal(6, other.Frames);
    }

    [Fact]
    public void DeactivatingAParentDisablesAndReactivatingEnablesItsChildren()
    {
        var log = new List<string>();
        var root = new Node("Root");
        var child = root.AddChild(new Node("Child"));
        child.AddComponent(new Recorder(log, "child"));
        root.SetActive(false);
        // The child is already inactive through its parent, so this logs nothing. Nor does
        // switching the root on again, since the child is now off by itself; only the last call
        // makes it active and enables it.
        child.SetActive(false);
        root.SetActive(true);
        child.SetActive(true);
        Assert.Equal(["child:created", "child:enabled", "child:disabled", "child:enabled"], log);
    }

    [Fact]
    public void DestroyCancelsTheLifetimesOfTheNodeAndItsComponents()
    {
        var node = new Node("Popup");
        var child = node.AddChild(new Node("Label"));
        var component = child.AddComponent(new Counter());
        // The lifetimes are taken while the node is alive, so the test sees the very tokens that
        // earlier work would hold being cancelled.
        var nodeLifetime = node.Lifetime;
        var componentLifetime = component.Lifetime;
        node.Destroy();
        Assert.True(nodeLifetime.IsCancellationRequested);
        Assert.True(componentLifetime.IsCancellationRequested);
        Assert.True(child.IsDestroyed);
        Assert.True(component.IsDestroyed);
    }

    private sealed class Counter : Component
    {
        public int Frames { get; private set; }

        protected internal override void OnFrame() => Frames++;
    }
}
