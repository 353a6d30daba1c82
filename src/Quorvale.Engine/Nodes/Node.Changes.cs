namespace Quorvale.Engine.Nodes;

public sealed partial class Node
{
    /// <summary>What changed on this node since layout last ran over it.</summary>
    public NodeChange Pending { get; private set; } = NodeChange.Children | NodeChange.Style;

    /// <summary>True when this node or something below it has pending changes; if a node's is, so is its parent's.</summary>
    public bool SubtreePending { get; private set; } = true;

    /// <summary>Tells layout and drawing that something of this node changed.</summary>
    public void Changed(NodeChange change)
    {
        Pending |= change;
        // A node that was hidden when layout last ran keeps its old marks, so its own mark says nothing about its
        // parent's: always mark upwards from the parent.
        SubtreePending = true;
        for (var node = Parent; node is not null && !node.SubtreePending; node = node.Parent)
            node.SubtreePending = true;
    }

    /// <summary>Called by layout once it has brought this node up to date.</summary>
    public void ClearPending()
    {
        Pending = NodeChange.None;
        SubtreePending = false;
    }
}
