namespace Quorvale.Engine.Nodes;

/// <summary>
/// One named node of the tree. Scenes, layouts, stored objects and town objects are all trees of these, with
/// components attached. Inactive nodes stay in the tree and are found by look-ups; they only stop ticking and drawing.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    private CancellationTokenSource? lifetime;

    public Node(string name)
    {
        Name = name;
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The layout or stored object this node was read from, named when a look-up under it misses.</summary>
    public string? Source { get; set; }

    /// <summary>Anything the game wants to hang on the node (a model object, an index of a recycled row).</summary>
    public object? UserData { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the node is destroyed: waits, tweens and subscriptions of its screen end with it.</summary>
    public CancellationToken Lifetime => (lifetime ??= new CancellationTokenSource()).Token;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public Node GetChild(int index) => children[index];

    public Node Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
                node = node.Parent;
            return node;
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        RefreshActive();
        Changed(NodeChange.Visibility);
    }

    /// <summary>Position among the parent's children; setting it moves the node there.</summary>
    public int SiblingIndex
    {
        get => Parent is null ? 0 : Parent.children.IndexOf(this);
        set
        {
            if (Parent is null)
                return;
            var siblings = Parent.children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.Changed(NodeChange.Children);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node under another parent (or none), keeping its local position, rotation and scale.</summary>
    public void SetParent(Node? parent, int index = int.MaxValue)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        var old = Parent;
        if (old is not null)
        {
            old.children.Remove(this);
            old.Changed(NodeChange.Children);
        }
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
            parent.Changed(NodeChange.Children);
        }
        RefreshActive();
        TransformChanged();
        Changed(NodeChange.Style);
    }

    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Builds a stored object and places it under this node; its components' creation hooks have run.</summary>
    public Node Instantiate(StoredObject stored, int index = int.MaxValue)
    {
        var node = stored.Build();
        node.SetParent(this, index);
        return node;
    }

    /// <summary>
    /// Removes the node and everything under it at once: disable and destroy hooks run now, lifetimes are cancelled,
    /// so a closed screen has finished before anything opened after it has its first frame.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        var parent = Parent;
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent.Changed(NodeChange.Children);
            Parent = null;
        }
        Teardown();
    }

    public void DestroyChildren()
    {
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].Destroy();
    }

    private void Teardown()
    {
        IsDestroyed = true;
        for (var i = components.Count - 1; i >= 0; i--)
            components[i].Teardown(activeInHierarchy);
        components.Clear();
        foreach (var child in children)
        {
            child.Parent = null;
            child.Teardown();
        }
        children.Clear();
        lifetime?.Cancel();
        lifetime?.Dispose();
    }

    private void RefreshActive()
    {
        var now = activeSelf && (Parent is null || Parent.activeInHierarchy);
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        foreach (var component in components.ToArray())
            component.ActiveChanged(now);
        foreach (var child in children.ToArray())
            child.RefreshActive();
    }

    /// <summary>Path from the root, e.g. "Canvas/Popup/Close (Button)".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public override string ToString() => Path;
}
