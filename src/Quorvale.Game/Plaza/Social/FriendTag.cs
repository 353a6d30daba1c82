namespace Quorvale.Game.Plaza.Social;

/// <summary>Where a friend entry stands; also the tab of the friends screen that lists it.</summary>
public enum FriendTag
{
    Confirmed = 0,

    /// <summary>This friend asked the player: a request received.</summary>
    Requester = 1,

    /// <summary>The player asked this friend: a request sent.</summary>
    Requestee = 2,
}

public static class FriendTags
{
    /// <summary>The tag of a backend entry, read from its first tag; null for any other tag.</summary>
    public static FriendTag? Parse(IReadOnlyList<string>? tags) =>
        tags is [var first, ..]
            ? first switch
            {
                "confirmed" => FriendTag.Confirmed,
                "requester" => FriendTag.Requester,
                "requestee" => FriendTag.Requestee,
                _ => null,
            }
            : null;
}
