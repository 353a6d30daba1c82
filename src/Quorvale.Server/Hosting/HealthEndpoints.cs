/*
 * Answers the health route only after a trivial query succeeds; a failed query throws past the
 * handler, so the text "Healthy" is never sent for it.
 */
using Dapper;
using Quorvale.Protocol;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Hosting;

internal static class HealthEndpoints
{
    /// <summary>Healthy when the database answers.</summary>
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(
            Routes.Health,
            async (Database database) =>
            {
                await database.ReadAsync(c => c.ExecuteScalarAsync<long>("SELECT 1"));
                return Results.Text("Healthy");
            }
        );
    }
}
