using System.Net;

namespace Quorvale.Game.Platform;

/// <summary>
/// Where the game's server is. Tickets travel with every call, so plain HTTP is used only on this machine unless the
/// player asks for it explicitly.
/// </summary>
public static class ServerAddress
{
    /// <summary>The address as a base URI, or an explanation of why it is refused.</summary>
    public static Uri Parse(string text, bool allowPlainHttp)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new ArgumentException($"'{text}' is not an http or https address.");
        if (uri.Scheme == "http" && !allowPlainHttp && !IsLoopback(uri))
            throw new ArgumentException(
                $"'{text}' uses plain HTTP to another machine, which would send the login in the clear; use https."
            );
        return new Uri(uri.GetLeftPart(UriPartial.Authority) + "/");
    }

    public static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address));
}
