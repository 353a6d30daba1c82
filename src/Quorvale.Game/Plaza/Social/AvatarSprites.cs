using Quorvale.Protocol;

namespace Quorvale.Game.Plaza.Social;

/// <summary>Where a player's avatar picture comes from; a name that is not an avatar draws the default picture.</summary>
public static class AvatarSprites
{
    public const string Folder = "Sprites/Employees/";
    public const string DefaultAvatar = Folder + "DefaultAvatar";

    public static string Of(string? avatarUrl) => AvatarNames.IsValid(avatarUrl) ? Folder + avatarUrl : DefaultAvatar;
}
