using System.Net;
using Quorvale.Protocol;

namespace Quorvale.Server.Hosting;

/// <summary>Tickets and secrets travel in the clear over plain HTTP, so only the local machine may use it unless allowed.</summary>
internal sealed class PlainHttpGuard(RequestDelegate next, ServerOptions options)
{
    public Task InvokeAsync(HttpContext context)
    {
        var remote = context.Connection.RemoteIpAddress;
        var local = remote is null || IPAddress.IsLoopback(remote);
        if (context.Request.IsHttps || local || options.AllowPlainHttp)
            return next(context);
        return ErrorHandling.WriteAsync(
            context,
            BackendErrorCode.InsecureConnection,
            "Plain HTTP is refused from other machines; use HTTPS."
        );
    }
}
