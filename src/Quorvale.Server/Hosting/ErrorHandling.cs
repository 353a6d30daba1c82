/*
 * Turns an exception that escapes the later middleware or an endpoint into a status and a JSON
 * reply. InvokeAsync catches it, Classify picks a code and message, StatusOf maps the code to
 * HTTP, and WriteAsync sends the result. Code that refuses without throwing, such as the plain
 * HTTP guard and the rate limiter, calls WriteAsync directly, so its replies have the same shape.
 */
using System.Data.Common;
using System.Text.Json;
using Quorvale.Protocol;

namespace Quorvale.Server.Hosting;

/// <summary>Every failure leaves as a named code. Only a fault of ours is a 500; nothing a caller sends may be one.</summary>
internal sealed class ErrorHandling(RequestDelegate next, ILogger<ErrorHandling> logger)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested) { }
        catch (Exception e)
        {
            // A cancellation reaches this point only when the client is still connected; after an
            // abort the filter above swallows it, as nobody is left to answer.
            var (code, message) = Classify(e);
            if (code == BackendErrorCode.StorageUnavailable)
                logger.LogWarning("{Path}: storage failed: {Message}", context.Request.Path, e.Message);
            else if (code == BackendErrorCode.InternalError)
                logger.LogError(e, "{Path} failed", context.Request.Path);
            // Once the headers are sent the status can't change and Clear would throw, so a late
            // failure is at most logged.
            if (!context.Response.HasStarted)
                await WriteAsync(context, code, message);
        }
    }

    public static Task WriteAsync(HttpContext context, BackendErrorCode code, string message)
    {
        // Clear also resets status and headers, so it must come before they are set.
        context.Response.Clear();
        context.Response.StatusCode = StatusOf(code);
        // The rest of a body too large to take is not worth reading: the connection closes after the reply.
        if (code == BackendErrorCode.RequestTooLarge)
            context.Response.Headers.Connection = "close";
        return context.Response.WriteAsJsonAsync(ErrorReply.Of(code, message));
    }

    /// <summary>
    /// A code not listed here answers 400, so a new code that is not the caller's fault needs its
    /// own arm.
    /// </summary>
    public static int StatusOf(BackendErrorCode code) =>
        code switch
        {
            BackendErrorCode.NotAuthenticated or BackendErrorCode.LoginEnded or BackendErrorCode.AccountDeleted => 401,
            BackendErrorCode.InsecureConnection or BackendErrorCode.NotAllowed => 403,
            BackendErrorCode.NotFound or BackendErrorCode.AccountNotFound or BackendErrorCode.PurchaseNotFound => 404,
            BackendErrorCode.RequestTooLarge => 413,
            BackendErrorCode.TooManyRequests => 429,
            BackendErrorCode.StorageUnavailable => 503,
            BackendErrorCode.InternalError => 500,
            _ => 400,
        };

    /// <summary>
    /// The first matching arm wins, so narrow cases stand before wide ones: a 413 before other bad
    /// requests, and the two PostgreSQL states before DbException, their base type.
    /// </summary>
    private static (BackendErrorCode, string) Classify(Exception e) =>
        e switch
        {
            BackendException backend => (backend.Code, backend.Message),
            BadHttpRequestException { StatusCode: 413 } => (
                BackendErrorCode.RequestTooLarge,
                "The request is too large."
            ),
            BadHttpRequestException or JsonException or FormatException or InvalidDataException => (
                BackendErrorCode.InvalidRequest,
                "The request could not be read."
            ),
            // PostgreSQL cannot store a NUL or a character outside its encoding: the input is at fault, not storage.
            Npgsql.PostgresException { SqlState: "22021" or "22P05" } => (
                BackendErrorCode.InvalidRequest,
                "The request holds a character that cannot be stored."
            ),
            DbException or Storage.StorageSetupException or TimeoutException => (
                BackendErrorCode.StorageUnavailable,
                "Storage is unavailable; nothing was changed."
            ),
            _ => (BackendErrorCode.InternalError, "The server failed."),
        };
}
