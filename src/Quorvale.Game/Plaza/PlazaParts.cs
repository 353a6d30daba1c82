using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Plaza;

/// <summary>
/// Finds the named parts of a plaza layout: each name of a path may lie at any depth below the one before, since the layouts group
/// their parts in unnamed boxes, and a path may start with the component's own node.
/// </summary>
public static class PlazaParts
{
    public static Node Part(this Component component, string path) => Part(component.Node, path);

    public static T Part<T>(this Component component, string path)
        where T : class => Part(component.Node, path).Get<T>();

    public static Node Part(Node root, string path)
    {
        var node = root;
        var segments = path.Split('/');
        for (var i = segments[0] == root.Name && segments.Length > 1 ? 1 : 0; i < segments.Length; i++)
            node =
                node.TryFind(segments[i])
                ?? node.FindDescendant(segments[i])
                ?? throw new NodeNotFoundException($"No '{path}' under '{root.Path}'.");
        return node;
    }
}
