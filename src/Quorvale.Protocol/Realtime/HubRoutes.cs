namespace Quorvale.Protocol.Realtime;

/// <summary>Where the two hubs listen; both take the login ticket as their access token.</summary>
public static class HubRoutes
{
    public const string Rooms = "/realtime/rooms";
    public const string Chat = "/realtime/chat";
}
