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

    /// <summary>A state (hover, pressed...) changed: the node is restyled, its children only if that reaches them.</summary>
    State = 32,

    /// <summary>Only the node's own style override changed: its children are restyled only if inherited values moved.</summary>
    OwnStyle = 64,
}
