namespace Quorvale.Engine.Resources;

/// <summary>A resource name that the index does not hold: a fault of the content or the code.</summary>
public sealed class ResourceNotFoundException(string message) : Exception(message);
