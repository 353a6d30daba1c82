/*
 * Keeps a node's components in the order they were added and finds them by type on the node, up
 * its parents or down its subtree. Matching uses a type test, so a base class or interface also
 * finds a component, and the single-result look-ups return the first match. Component.Destroy
 * takes itself out through RemoveComponent before its own teardown, whereas Node.Teardown tears
 * down the components and then clears the list.
 */
namespace Quorvale.Engine.Nodes;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component and runs its creation hook (and its enable hook, when the node is active).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        // Attach throws for a component that already has a node, so the list is still untouched
        // then. Adding before Created lets the creation hook find its own component through Get.
        components.Add(component);
        component.Created();
        Changed(NodeChange.Content);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public bool Has<T>()
        where T : class => TryGet<T>() is not null;

    public T Get<T>()
        where T : class =>
        TryGet<T>() ?? throw new NodeNotFoundException($"'{Path}' has no {typeof(T).Name}{SourceSuffix()}.");

    public T? GetInParents<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node.TryGet<T>() is { } match)
                return match;
        return null;
    }

    /// <summary>Every component of a kind in this subtree, in tree order, inactive nodes included.</summary>
    public List<T> GetAllInChildren<T>(List<T>? into = null)
        where T : class
    {
        into ??= [];
        foreach (var component in components)
            if (component is T match)
                into.Add(match);
        foreach (var child in children)
            child.GetAllInChildren(into);
        return into;
    }

    /// <summary>
    /// Searches depth first: a deep match under the first child beats a shallow one under the
    /// second, unlike FindDescendant.
    /// </summary>
    public T? TryGetInChildren<T>()
        where T : class
    {
        if (TryGet<T>() is { } own)
            return own;
        foreach (var child in children)
            if (child.TryGetInChildren<T>() is { } found)
                return found;
        return null;
    }
}
