namespace Quorvale.Engine.Nodes;

/// <summary>A look-up named a node or component that the tree does not hold: a fault of the layout or the code.</summary>
public sealed class NodeNotFoundException(string message) : Exception(message);
