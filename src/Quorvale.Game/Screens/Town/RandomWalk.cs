using System.Numerics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// A duck customer strolling the roads: one grid step at a time in a random direction that never turns back,
/// slowly, sometimes pausing on the way.
/// </summary>
public sealed class RandomWalk : Component
{
    /// <summary>World units a frame.</summary>
    public const float MovingSpeed = 0.0009f;

    private const float Arrival = 0.001f;
    private const float ShortestPause = 0.1f;

    private int currentX;
    private int currentY;
    private WalkingDirection currentDirection;
    private SpriteRenderer spriteRenderer = null!;
    private Animator? animator;
    private Random random = null!;
    private Vector2 target;
    private float? pause;
    private double? resumeAt;

    /// <summary>The pictures facing the viewer and walking away.</summary>
    public string FrontSprite { get; set; } = "";

    public string BackSprite { get; set; } = "";

    public int CurrentX => currentX;

    public int CurrentY => currentY;

    public WalkingDirection CurrentDirection => currentDirection;

    /// <summary>Set before the walk starts; the stored walker leaves it at its first value.</summary>
    public WalkingDirection StartDirection { get; set; } = WalkingDirection.X_minus;

    public int Seed { get; set; }

    protected override void OnCreated()
    {
        spriteRenderer = Get<SpriteRenderer>();
        animator = Node.TryGet<Animator>();
    }

    protected override void OnFirstFrame()
    {
        random = new Random(Seed);
        currentDirection = StartDirection;
        currentX = random.Next(0, WalkerGrid.MaxPoint);
        currentY = random.Next(0, WalkerGrid.MaxPoint);
        SetPosition(WalkerGrid.PointPosition(currentX, currentY));
        StartLeg();
    }

    public WalkingDirection GetRandomDirection()
    {
        Span<WalkingDirection> available = stackalloc WalkingDirection[3];
        var count = WalkerGrid.AvailableDirections(currentDirection, currentX, currentY, available);
        return available[random.Next(count)];
    }

    /// <summary>
    /// One frame of the walk: a step toward the leg's end, a pause where the leg drew one, and at the end the next
    /// leg. Walked here rather than in a routine, so that a town full of walkers allocates nothing as it walks.
    /// </summary>
    protected override void OnFrame()
    {
        if (resumeAt is { } resume)
        {
            if (Loop.Time.Seconds < resume)
                return;
            resumeAt = null;
            animator?.SetTrigger("Move");
        }
        if (Distance(target) <= Arrival)
        {
            SetPosition(target);
            StartLeg();
        }
        if (pause is { } at && MathF.Abs(Distance(target) - at) <= Arrival)
        {
            pause = null;
            animator?.SetTrigger("Stop");
            resumeAt = Loop.Time.Seconds + 1 + 2 * random.NextDouble();
            return;
        }
        SetPosition(MoveToward(Position, target, MovingSpeed));
    }

    /// <summary>A grid step in a new direction, paused on the way half the time.</summary>
    private void StartLeg()
    {
        currentDirection = GetRandomDirection();
        Look(currentDirection);
        (currentX, currentY) = WalkerGrid.Step(currentDirection, currentX, currentY);
        target = Position + WalkerGrid.Vector(currentDirection) * WalkerGrid.UnitTile;
        pause = random.Next(2) == 1 ? ShortestPause + random.NextSingle() * (Distance(target) - ShortestPause) : null;
    }

    private void Look(WalkingDirection direction)
    {
        animator?.SetInteger("MovingDirection", WalkerGrid.GoesAway(direction) ? 1 : 0);
        spriteRenderer.Sprite = WalkerGrid.GoesAway(direction) ? BackSprite : FrontSprite;
        spriteRenderer.FlipX = WalkerGrid.IsFlipped(direction);
    }

    private Vector2 Position => new(Node.WorldPosition.X, Node.WorldPosition.Y);

    private void SetPosition(Vector2 at)
    {
        Node.WorldPosition = new Vector3(at, Node.WorldPosition.Z);
        spriteRenderer.SortingOrder = WalkerGrid.SortingOrderAt(at);
    }

    private float Distance(Vector2 target) => Vector2.Distance(Position, target);

    private static Vector2 MoveToward(Vector2 from, Vector2 to, float step)
    {
        var way = to - from;
        var length = way.Length();
        return length <= step ? to : from + way / length * step;
    }
}
