using Microsoft.Extensions.Caching.Memory;

namespace Quorvale.Server.Hosting;

/// <summary>
/// The hashes of the login tickets that passed a login check on this server lately. Only such a ticket earns a request
/// bucket of its own; a made-up one counts against its address, so a new header on every request escapes no limit.
/// </summary>
internal sealed class KnownTickets : IDisposable
{
    private const int Most = 100_000;
    private static readonly TimeSpan Kept = TimeSpan.FromMinutes(10);

    private readonly MemoryCache seen = new(new MemoryCacheOptions { SizeLimit = Most });

    public void Add(string hash) =>
        seen.Set(hash, true, new MemoryCacheEntryOptions { Size = 1, SlidingExpiration = Kept });

    public bool Contains(string hash) => seen.TryGetValue(hash, out _);

    public void Dispose() => seen.Dispose();
}
