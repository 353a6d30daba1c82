/*
 * Instantiates a stored banner animation under the layer's own node or its left or right group and
 * returns the instance at once, while a routine plays it, destroys it and runs the caller's
 * follow-up.
 */
using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Ui.Layers;

/// <summary>Banner animations of the currency and main banners; any number play side by side.</summary>
public sealed class StateBannerUIManager : UIManager<StateBannerUIManager>
{
    public Node PlayAnimation(StoredObject animation, Action? nextAction) => Play(Node, animation, nextAction);

    public Node PlayLeftAnimation(StoredObject animation, Action? nextAction) =>
        Play(Find("Left (Group)"), animation, nextAction);

    public Node PlayRightAnimation(StoredObject animation, Action? nextAction) =>
        Play(Find("Right (Group)"), animation, nextAction);

    private Node Play(Node parent, StoredObject animation, Action? nextAction)
    {
        var instance = parent.Instantiate(animation);
        Animations.SetEffectVolume(instance);
        Run(async lifetime =>
        {
            await Animations.PlayAsync(instance, lifetime);
            instance.Destroy();
            // Runs once the instance is destroyed, so the follow-up must not rely on the node that
            // Play returned; null means nothing follows.
            nextAction?.Invoke();
        });
        return instance;
    }
}
