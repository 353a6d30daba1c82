/*
 * Uncovers a random choice of the child treasures on the first frame, as many as may still be
 * taken today.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Model;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>Shows today's remaining treasures, each at a different spot chosen at random.</summary>
public sealed class TreasureGroupController : Component
{
    protected override void OnFirstFrame() => ActivateTreasures();

    public void ActivateTreasures()
    {
        // Capped at the child count so the loop can end. The children must start hidden, since an
        // active one is drawn again without counting.
        var n = Math.Min(Treasure.Remaining(), Node.ChildCount);
        var shown = 0;
        while (shown < n)
        {
            var child = Node.GetChild(Company.Instance.Host.Draw(0, Node.ChildCount));
            if (child.ActiveSelf)
                continue;
            child.SetActive(true);
            shown++;
        }
    }
}
