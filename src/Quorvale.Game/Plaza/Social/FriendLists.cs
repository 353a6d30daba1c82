using Quorvale.Game.Backend;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Plaza.Social;

/// <summary>How a backend friends list splits by tag, and what a row reads from an entry.</summary>
public static class FriendLists
{
    /// <summary>
    /// The entries by their first tag, in backend order; other tags are skipped, and so is a second entry of one
    /// display name within a list.
    /// </summary>
    public static (List<FriendEntry> Requesters, List<FriendEntry> Requestees, List<FriendEntry> Confirmed) Split(
        IEnumerable<FriendEntry> entries
    )
    {
        var lists = new Dictionary<FriendTag, List<FriendEntry>>
        {
            [FriendTag.Requester] = [],
            [FriendTag.Requestee] = [],
            [FriendTag.Confirmed] = [],
        };
        foreach (var entry in entries)
        {
            if (FriendTags.Parse(entry.Tags) is not { } tag)
                continue;
            var list = lists[tag];
            if (list.All(f => f.TitleDisplayName != entry.TitleDisplayName))
                list.Add(entry);
        }
        return (lists[FriendTag.Requester], lists[FriendTag.Requestee], lists[FriendTag.Confirmed]);
    }

    /// <summary>The company level from the first statistic, or null for a profile without statistics.</summary>
    public static int? LevelOf(FriendEntry entry) =>
        entry.Profile?.Statistics is [var first, ..] ? ScoreAndLevel.Level(first.Value) : null;
}
