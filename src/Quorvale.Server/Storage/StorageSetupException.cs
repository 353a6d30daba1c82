namespace Quorvale.Server.Storage;

/// <summary>The database could not be reached or prepared at start.</summary>
public sealed class StorageSetupException(string message, Exception? inner = null) : Exception(message, inner);
