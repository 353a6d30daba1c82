/*
 * Downloads the version text and offers two checks on it. FetchAsync turns the failures it expects
 * into a Result and gives a body only with Success; that body is what IsMaintenance and Allows
 * read.
 */
using Quorvale.Protocol;

namespace Quorvale.Game.Platform;

/// <summary>
/// The remote list of allowed game versions: "Disabled" during maintenance, else versions separated by '|', compared
/// exactly and untrimmed.
/// </summary>
public sealed class VersionFile(HttpClient http, string appVersion)
{
    public const string Disabled = "Disabled";

    public enum Result
    {
        Success,
        ConnectionError,
        ProtocolError,
        DataProcessingError,
    }

    public string AppVersion => appVersion;

    public async Task<(Result Result, string? Body)> FetchAsync()
    {
        try
        {
            using var response = await http.GetAsync(Routes.VersionFile).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (Result.ProtocolError, null);
            return (Result.Success, await response.Content.ReadAsStringAsync().ConfigureAwait(false));
        }
        catch (HttpRequestException)
        {
            return (Result.ConnectionError, null);
        }
        catch (TaskCanceledException)
        {
            // HttpClient reports its own time-out as a cancelled task, so a server too slow to
            // answer counts as a connection error.
            return (Result.ConnectionError, null);
        }
        catch (InvalidOperationException)
        {
            return (Result.DataProcessingError, null);
        }
    }

    public static bool IsMaintenance(string body) => body == Disabled;

    /// <summary>
    /// "1.2|1.3" allows 1.3 but not 1.30, since whole pieces are compared.
    /// </summary>
    public static bool Allows(string body, string version) => body.Split('|').Contains(version);
}
