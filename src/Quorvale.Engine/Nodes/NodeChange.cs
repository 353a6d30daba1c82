namespace Quorvale.Engine.Nodes;

/// <summary>What changed on a node, so that layout and drawing redo only what it touches.</summary>
[Flags]
public enum NodeChange
{
    None = 0,
    Children = 1,
    Visibility = 2,
    Transform = 4,
    Style = 8,
    Content = 16,
}
