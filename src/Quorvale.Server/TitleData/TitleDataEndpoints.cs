/*
 * Answers requests for operator settings and the version file. Both handlers read the options
 * monitor on each call, so a reloaded settings file takes effect without a restart.
 */
using Microsoft.Extensions.Options;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Hosting;

namespace Quorvale.Server.TitleData;

internal static class TitleDataEndpoints
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(Routes.TitleData, Read);
        app.MapGet(
            Routes.VersionFile,
            (IOptionsMonitor<TitleSettings> settings) => Results.Text(settings.CurrentValue.VersionFile)
        );
    }

    /// <summary>The asked keys that exist; a missing one is absent from the reply.</summary>
    private static TitleDataReply Read(string keys, IOptionsMonitor<TitleSettings> settings)
    {
        var wanted = keys.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Refuse.Unless(wanted.Length is > 0 and <= 16, BackendErrorCode.InvalidRequest, "Ask for 1 to 16 keys.");
        // Held once, so a reload cannot remove a key between the check and the lookup.
        var data = settings.CurrentValue.Data;
        // Distinct is needed because ToDictionary throws on a repeated key: "a,a,b" counts as
        // three keys above but yields at most two entries.
        return new TitleDataReply(wanted.Where(data.ContainsKey).Distinct().ToDictionary(key => key, key => data[key]));
    }
}
