using Quorvale.Protocol;

namespace Quorvale.Game.Platform;

/// <summary>A failed backend call. Its message is the code's name, which alerts show and the log records.</summary>
public sealed class BackendException(BackendErrorCode code, string detail) : Exception(code.ToString())
{
    public BackendErrorCode Code { get; } = code;

    /// <summary>What the server said, for the log.</summary>
    public string Detail { get; } = detail;

    /// <summary>Failures that no retry can mend: the login is over, so waiting for the network is pointless.</summary>
    public bool EndsTheLogin =>
        Code is BackendErrorCode.AccountDeleted or BackendErrorCode.LoginEnded or BackendErrorCode.NotAuthenticated;
}
