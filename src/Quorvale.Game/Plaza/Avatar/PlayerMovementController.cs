using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>
/// Moves an avatar. The own one walks by the pad at <see cref="Speed"/>, stopped by walls, and carries the camera;
/// another player's glides towards the position the room last sent, showing the walk it was sent with.
/// </summary>
public sealed class PlayerMovementController : Component
{
    /// <summary>World units a second.</summary>
    public const float Speed = 3;

    /// <summary>Share of the gap to the sent position closed a second.</summary>
    public const float RemoteSmoothing = 10;

    public const int RankBadgeLimit = 50;
    public const double RankBadgeDelaySeconds = 0.3;

    /// <summary>Where the camera sits above the avatar's feet.</summary>
    public static readonly Vector3 CameraOffset = new(0, 0.6f, 0);

    private Body2D? body;
    private AvatarAnimator animator = null!;
    private SpriteRenderer sprite = null!;
    private MovementButtonGroupController? pad;

    public RealtimePlayer Player { get; init; } = null!;

    public bool IsMine => Player.IsLocal;

    public AvatarOverlay Overlay { get; set; } = null!;

    /// <summary>The last position the room sent for another player's avatar.</summary>
    public Vector3 RemotePosition => new(Player.RemotePosition.X, Player.RemotePosition.Y, Player.RemotePosition.Z);

    protected override void OnCreated()
    {
        body = Node.TryGet<Body2D>();
        animator = Get<AvatarAnimator>();
        sprite = Get<SpriteRenderer>();
        if (!IsMine && body is not null)
        {
            body.Destroy();
            body = null;
        }
    }

    protected override void OnFirstFrame()
    {
        if (IsMine)
        {
            pad = Node
                .Root.FindDescendant(MovementButtonGroupController.NodeName)
                ?.Get<MovementButtonGroupController>();
            if (PlazaScene.Camera is { } camera)
            {
                camera.Node.SetParent(Node);
                camera.Node.LocalPosition = CameraOffset;
            }
            pad?.SetAnimator(animator);
        }
        else
            Node.LocalPosition = RemotePosition;
        Overlay.SetName(Player.NickName);
        Run(ShowRankAsync);
    }

    private async Task ShowRankAsync(CancellationToken lifetime)
    {
        await Engine.Loop.Wait.Seconds(RankBadgeDelaySeconds, lifetime);
        var rank = Player.RankOf();
        Overlay.SetRank(rank <= RankBadgeLimit && rank > 0 ? rank : null);
    }

    /// <summary>Puts the avatar at a world position at once; the next send tells the room.</summary>
    public void MoveTo(float x, float y, float z) => Node.LocalPosition = new Vector3(x, y, z);

    protected override void OnFrame()
    {
        if (IsMine)
            Walk();
        else
            Glide();
        sprite.SortingOrder = PlazaScene.DepthOrder(Node.LocalPosition.Y);
    }

    private void Walk()
    {
        if (body is null)
            return;
        var moving = pad?.IsMoving ?? false;
        var direction = pad?.InputDirection ?? Direction.Left;
        body.Velocity = moving ? Unit(direction) * Speed : Vector2.Zero;
        var at = Node.LocalPosition;
        RealtimeRoomManager.Instance?.Client.UpdatePosition(
            new AvatarPosition(at.X, at.Y, at.Z, (int)animator.Direction, moving)
        );
    }

    private void Glide()
    {
        var share = Math.Min(1, Math.Max(0, RemoteSmoothing * Time.DeltaTime));
        Node.LocalPosition += (RemotePosition - Node.LocalPosition) * share;
        animator.SetInteger("direction", Player.RemotePosition.Direction);
        animator.SetBool("isMoving", Player.RemotePosition.Moving);
    }

    public static Vector2 Unit(Direction direction) =>
        direction switch
        {
            Direction.Left => new Vector2(-1, 0),
            Direction.Right => new Vector2(1, 0),
            Direction.Up => new Vector2(0, 1),
            _ => new Vector2(0, -1),
        };
}
