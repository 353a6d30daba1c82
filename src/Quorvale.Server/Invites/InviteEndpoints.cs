using Quorvale.Protocol;

namespace Quorvale.Server.Invites;

/// <summary>An invite link is this server's address and the inviter's id; opened in a browser it says how to use it.</summary>
internal static class InviteEndpoints
{
    public static void Map(IEndpointRouteBuilder app) =>
        app.MapGet(
            Routes.Invite + "/{titleAccountId}",
            (string titleAccountId, HttpRequest request) =>
                Results.Text(
                    $"Start Quorvale with: --link {request.Scheme}://{request.Host}{Routes.Invite}/{Uri.EscapeDataString(titleAccountId)}\n"
                )
        );
}
