using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Camera;

namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// Animations that play one after another, each alone, in the order they were queued. An animation still counts as
/// queued while it plays.
/// </summary>
public sealed class AnimationUIManager : UIManager<AnimationUIManager>, IUiLayer
{
    private readonly Queue<(Node Instance, Type? Caller)> animationQueue = new();
    private bool isRunning;

    /// <summary>Raised when an animation has played, with the class of the screen that queued it.</summary>
    public event Action<Type?>? AnimationEnded;

    public bool IsEmpty() => animationQueue.Count == 0;

    public bool CoversTown => false;

    /// <summary>Queues a stored animation; it stays inactive until its turn.</summary>
    public Node InstantiateUI(StoredObject animation, Type? callerType)
    {
        var instance = Node.Instantiate(animation);
        instance.SetActive(false);
        Animations.SetEffectVolume(instance);
        animationQueue.Enqueue((instance, callerType));
        if (!isRunning)
        {
            isRunning = true;
            Run(PlayQueueAsync);
        }
        return instance;
    }

    private async Task PlayQueueAsync(CancellationToken lifetime)
    {
        while (true)
        {
            CameraController.Instance?.ResetEnabled();
            if (!animationQueue.TryPeek(out var front))
            {
                isRunning = false;
                return;
            }
            // An animation that removed itself early still keeps its place for its whole clip.
            front.Instance.SetActive(true);
            await Animations.PlayAsync(front.Instance, lifetime);
            AnimationEnded?.Invoke(front.Caller);
            animationQueue.Dequeue();
            front.Instance.Destroy();
        }
    }
}
