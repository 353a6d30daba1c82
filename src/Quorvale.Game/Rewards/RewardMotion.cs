using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Rewards;

/// <summary>Motions made of several parts, each with its own animator and a clip whose delays set its turn.</summary>
public static class RewardMotion
{
    /// <summary>Puts every animator under <paramref name="node"/>, the node's own too, into the named state.</summary>
    public static void Play(Node node, string state)
    {
        node.TryGet<Animator>()?.Play(state);
        foreach (var child in node.Children)
            Play(child, state);
    }
}
