using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Quorvale.Protocol;

namespace Quorvale.Server.Hosting;

/// <summary>A token bucket per login ticket, or per address before login.</summary>
internal static class RateLimits
{
    public static void Configure(RateLimiterOptions limiter, ServerOptions options)
    {
        limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
        {
            if (options.RequestsPerSecond <= 0)
                return RateLimitPartition.GetNoLimiter("all");
            var key = context.Request.Headers.Authorization.ToString();
            if (key.Length == 0)
                key = context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
            return RateLimitPartition.GetTokenBucketLimiter(
                key,
                _ => new TokenBucketRateLimiterOptions
                {
                    TokenLimit = options.RequestsPerSecond * 4,
                    TokensPerPeriod = options.RequestsPerSecond,
                    ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                    QueueLimit = 0,
                    AutoReplenishment = true,
                }
            );
        });
        limiter.OnRejected = (rejected, _) =>
            new ValueTask(
                ErrorHandling.WriteAsync(
                    rejected.HttpContext,
                    BackendErrorCode.TooManyRequests,
                    "Too many requests; slow down."
                )
            );
    }
}
