/*
 * Sets up the global request limiter and its refusal reply. For each request, Partition chooses a
 * key, and requests with the same key draw on one token bucket. A rejected request is answered
 * through ErrorHandling, so it gets the same JSON form as other refusals.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Quorvale.Protocol;
using Quorvale.Server.Accounts;

namespace Quorvale.Server.Hosting;

/// <summary>A token bucket per login ticket that passed a login check, or else per address.</summary>
internal static class RateLimits
{
    public static void Configure(RateLimiterOptions limiter, ServerOptions options)
    {
        limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
        {
            // A rate of zero or less turns limiting off.
            if (options.RequestsPerSecond <= 0)
                return RateLimitPartition.GetNoLimiter("all");
            var key = Partition(context);
            // With RequestsPerSecond at 10, a full bucket allows a burst of 40 and then refills by
            // 10 each second; with no queue, an excess request is refused at once.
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

    private static string Partition(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        if (header.StartsWith(Routes.TicketScheme, StringComparison.Ordinal))
        {
            // Buckets are keyed by the hash, the form KnownTickets holds; a ticket not found there
            // falls through to the address.
            var hash = Secrets.Hash(header[Routes.TicketScheme.Length..]);
            if (context.RequestServices.GetRequiredService<KnownTickets>().Contains(hash))
                return "ticket " + hash;
        }
        return "address " + (context.Connection.RemoteIpAddress?.ToString() ?? "unknown");
    }
}
