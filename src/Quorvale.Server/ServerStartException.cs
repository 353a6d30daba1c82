namespace Quorvale.Server;

/// <summary>The server could not start; the message is the one line the operator or the player reads.</summary>
public sealed class ServerStartException(string message, Exception? inner = null) : Exception(message, inner);
