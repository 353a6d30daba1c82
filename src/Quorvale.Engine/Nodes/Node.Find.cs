namespace Quorvale.Engine.Nodes;

public sealed partial class Node
{
    /// <summary>
    /// The node at a path of child names below this one, e.g. "Languages (Scroll View)/Viewport/Content (Toggle Group)".
    /// "name[1]" is the second child of that name. Inactive children are found too. A miss throws naming the layout.
    /// </summary>
    public Node Find(string path) =>
        TryFind(path) ?? throw new NodeNotFoundException($"No '{path}' under '{Path}'{SourceSuffix()}.");

    public T Find<T>(string path)
        where T : class => Find(path).Get<T>();

    public Node? TryFind(string path)
    {
        Node? node = this;
        var first = true;
        foreach (var segment in path.Split('/'))
        {
            var (name, nth) = ParseSegment(segment);
            var next = node.ChildNamed(name, nth);
            // A frame's own parts sit between it and the content written into it; paths skip them.
            for (var slot = node.FrameContent; next is null && first && slot is not null; slot = slot.FrameContent)
                next = slot.ChildNamed(name, nth);
            node = next;
            if (node is null)
                return null;
            first = false;
        }
        return node;
    }

    /// <summary>Where a frame put the children written inside its element; paths from the frame start there too.</summary>
    public Node? FrameContent { get; internal set; }

    /// <summary>The first node of that name anywhere below, breadth first, so the shallowest wins.</summary>
    public Node? FindDescendant(string name)
    {
        var queue = new Queue<Node>(children);
        while (queue.TryDequeue(out var node))
        {
            if (node.Name == name)
                return node;
            foreach (var child in node.children)
                queue.Enqueue(child);
        }
        return null;
    }

    private Node? ChildNamed(string name, int nth)
    {
        foreach (var child in children)
            if (child.Name == name && nth-- == 0)
                return child;
        return null;
    }

    /// <summary>Splits "name[2]" into ("name", 2); anything without a trailing index is the first of its name.</summary>
    internal static (string Name, int Nth) ParseSegment(string segment)
    {
        if (segment.EndsWith(']'))
        {
            var open = segment.LastIndexOf('[');
            if (open > 0 && int.TryParse(segment.AsSpan(open + 1, segment.Length - open - 2), out var nth) && nth >= 0)
                return (segment[..open], nth);
        }
        return (segment, 0);
    }

    private string SourceSuffix()
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node.Source is not null)
                return $" (layout '{node.Source}')";
        return "";
    }
}
