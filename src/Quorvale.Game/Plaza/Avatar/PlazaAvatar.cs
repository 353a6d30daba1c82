using System.Numerics;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Ui.Widgets;
using SkiaSharp;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>
/// An avatar of the room: the walking sprite, the movement, greeting and chat parts, a tap that opens its
/// player's information, and above it the name, rank, speech bubble and greeting notice on the plaza's screen.
/// </summary>
public static class PlazaAvatar
{
    /// <summary>The sprite's pixels per world unit: an avatar stands 1.2 units tall.</summary>
    public const float PixelsPerUnit = 300;

    /// <summary>The feet in the 256 x 360 picture.</summary>
    public static readonly SKPoint Pivot = new(0.5f, 346f / 360);

    public const string OverlayLayout = "Avatar Overlay";

    public static PlayerMovementController Build(RealtimePlayer player, Node parent)
    {
        var name = player.Avatar?.Name ?? Protocol.AvatarNames.Default;
        var node = new Node(player.NickName + " (Avatar)");
        var at = player.Avatar?.Position ?? default;
        node.LocalPosition = new Vector3(at.X, at.Y, 0);
        node.AddComponent(new SpriteRenderer { PixelsPerUnit = PixelsPerUnit, Pivot = Pivot });
        node.AddComponent(new AvatarAnimator { Folder = AvatarSprites.Folder(name) });
        node.AddComponent(
            new HitArea
            {
                Width = 0.8f,
                Height = 1.2f,
                Offset = new Vector2(0, 0.6f),
                Order = 10,
            }
        );
        if (player.IsLocal)
            node.AddComponent(new Body2D { Width = 0.5f, Height = 0.25f });
        var movement = new PlayerMovementController { Player = player };
        node.AddComponent(movement);
        node.AddComponent(new PlayerInteractionController());
        node.AddComponent(new PlayerChatController());
        if (Connection.RealtimeRoomManager.Instance is { } room)
            node.AddComponent(new Social.PlayerFriendController()).Initiate(room.Client, player);
        var overlays = parent.Root.FindDescendant(PlazaScene.OverlaysGroup)!;
        var overlay = overlays.AddChild(LayoutLibrary.Current!.Build(OverlayLayout));
        movement.Overlay = overlay.AddComponent(new AvatarOverlay { Avatar = node });
        parent.AddChild(node);
        Clicks.On(node, () => _ = new PlayerInfoPopup(player), node.Lifetime);
        return movement;
    }
}
