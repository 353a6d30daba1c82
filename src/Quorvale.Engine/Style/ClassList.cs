using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Style;

/// <summary>The style classes of a node; any change restyles the node and what is below it.</summary>
public sealed class ClassList(Node owner)
{
    private readonly List<string> names = [];

    public IReadOnlyList<string> Names => names;

    public bool Contains(string name) => names.Contains(name);

    public void Add(string name)
    {
        if (names.Contains(name))
            return;
        names.Add(name);
        owner.Changed(NodeChange.Style);
    }

    public void Remove(string name)
    {
        if (names.Remove(name))
            owner.Changed(NodeChange.Style);
    }

    public void Toggle(string name, bool on)
    {
        if (on)
            Add(name);
        else
            Remove(name);
    }

    /// <summary>Adds every blank-separated name of a class attribute.</summary>
    public void AddAll(string list)
    {
        foreach (var name in list.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Add(name);
    }

    public override string ToString() => string.Join(' ', names);
}
