namespace Quorvale.Protocol.Realtime;

/// <summary>What a join answers; the number is shown to the player after the failure text.</summary>
public static class JoinCodes
{
    public const short Joined = 0;
    public const short NoSuchRoom = 1;
    public const short RoomFull = 2;
    public const short NoDisplayName = 3;

    public const int MaxPlayers = 15;
}
