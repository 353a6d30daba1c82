namespace Quorvale.Protocol;

/// <summary>The body of every refused call: the code's name, its number and a sentence for the log.</summary>
public sealed record ErrorReply(string Error, int Code, string Message)
{
    public static ErrorReply Of(BackendErrorCode code, string message) => new(code.ToString(), (int)code, message);

    public BackendErrorCode ToCode() =>
        Enum.IsDefined((BackendErrorCode)Code) ? (BackendErrorCode)Code : BackendErrorCode.InternalError;
}
