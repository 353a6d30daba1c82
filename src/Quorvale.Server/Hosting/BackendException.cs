using Quorvale.Protocol;

namespace Quorvale.Server.Hosting;

/// <summary>A refusal with a named code; the error handler turns it into an <see cref="ErrorReply"/>.</summary>
public sealed class BackendException(BackendErrorCode code, string message) : Exception(message)
{
    public BackendErrorCode Code { get; } = code;
}
