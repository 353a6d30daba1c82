namespace Quorvale.Protocol.Realtime;

/// <summary>The remote calls of the plaza, each run on the copy of its sender's avatar.</summary>
public static class RemoteCallNames
{
    public const string RequestInteraction = "RPCRequestInteraction";
    public const string AcceptInteraction = "RPCAcceptInteraction";
    public const string RejectInteraction = "RPCRejectInteraction";
    public const string SetInteractionNoticeActivation = "RPCSetInteractionNoticeActivation";
    public const string SendChat = "RPCSendChat";
    public const string RequestFriend = "RPCRequestFriend";

    /// <summary>Longest room chat line, in UTF-16 units; the server refuses longer ones.</summary>
    public const int MaxChatLength = 200;

    /// <summary>Room chat lines a player may send in any 3 seconds.</summary>
    public const int MaxChatLines = 3;
}
