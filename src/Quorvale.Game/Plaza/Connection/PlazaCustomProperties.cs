using Quorvale.Game.Platform;
using Quorvale.Protocol;

namespace Quorvale.Game.Plaza.Connection;

/// <summary>
/// The twelve player properties, each written only by its owner and read by others when they need it. A missing or
/// mistyped value reads as the value a player enters with.
/// </summary>
public static class PlazaCustomProperties
{
    public const string IsInBackground = nameof(IsInBackground);
    public const string IsInteractionInProgress = nameof(IsInteractionInProgress);
    public const string IsFullScreenPopupOpened = nameof(IsFullScreenPopupOpened);
    public const string IsInteractingNpc = nameof(IsInteractingNpc);
    public const string IsGeneralPopupOpened = nameof(IsGeneralPopupOpened);
    public const string InteractionCount = nameof(InteractionCount);
    public const string NextInteractableTime = nameof(NextInteractableTime);
    public const string Avatar = nameof(Avatar);
    public const string Level = nameof(Level);
    public const string GrowthState = nameof(GrowthState);
    public const string BackendId = nameof(BackendId);
    public const string Rank = nameof(Rank);

    /// <summary>The rank of a player without a leaderboard statistic.</summary>
    public const int NoRank = 9999;

    public static bool Flag(this RealtimePlayer player, string key) => player.GetFlag(key, entering: false);

    /// <summary>A 32-bit property; a value out of its range reads as <paramref name="entering"/>.</summary>
    public static int Int(this RealtimePlayer player, string key, int entering = 0) =>
        player.GetNumber(key, entering) is var n && n is >= int.MinValue and <= int.MaxValue ? (int)n : entering;

    public static long Ticks(this RealtimePlayer player) => player.GetNumber(NextInteractableTime, 0);

    /// <summary>The avatar's sprite name, through the same check as the server's.</summary>
    public static string AvatarName(this RealtimePlayer player) =>
        AvatarNames.OrDefault(player.GetText(Avatar, null) ?? player.Avatar?.Name);

    public static int RankOf(this RealtimePlayer player) => player.Int(Rank, NoRank);
}
