namespace Quorvale.Engine.Nodes;

/// <summary>
/// A stored object: a named recipe for a tree, built fresh each time it is instantiated. Layouts read from markup
/// are the usual kind; code can make one from a delegate.
/// </summary>
public sealed class StoredObject(string name, Func<Node> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a detached tree whose components have had their creation hooks.</summary>
    public Node Build()
    {
        var node = build();
        node.Source ??= Name;
        return node;
    }

    public override string ToString() => Name;
}
