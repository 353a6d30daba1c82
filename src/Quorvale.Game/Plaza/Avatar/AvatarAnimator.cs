using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Session;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>
/// Walks an avatar's sprite through its frames: the parameters "direction" and "isMoving" choose a facing
/// (left and right share the side view, mirrored) and whether the feet step.
/// </summary>
public sealed class AvatarAnimator : Component
{
    /// <summary>Steps a second while walking.</summary>
    public const float StepRate = 8;

    private static readonly int[] Steps = [1, 0, 2, 0];

    private SpriteRenderer sprite = null!;
    private float walked;

    public string Folder { get; set; } = "";

    public Direction Direction { get; private set; } = Direction.Down;

    public bool IsMoving { get; private set; }

    public void SetInteger(string name, int value)
    {
        if (name == "direction" && Enum.IsDefined((Direction)value))
            Direction = (Direction)value;
    }

    public void SetBool(string name, bool value)
    {
        if (name == "isMoving")
            IsMoving = value;
    }

    protected override void OnCreated() => sprite = Get<SpriteRenderer>();

    protected override void OnFrame()
    {
        walked = IsMoving ? walked + Time.DeltaTime * StepRate : 0;
        var step = IsMoving ? Steps[(int)walked % Steps.Length] : 0;
        sprite.Sprite = AvatarSprites.Frame(Folder, Direction, step);
        sprite.FlipX = Direction == Direction.Right;
    }
}

/// <summary>The plaza's walking sprites of each avatar: three facings of three steps.</summary>
public static class AvatarSprites
{
    private const string Root = "Sprites/Plaza/Avatar/";

    /// <summary>
    /// The sprite folder of an avatar name: a costume we have no walking sprites for walks as its base character,
    /// and an unknown name as the first one.
    /// </summary>
    public static string Folder(string avatar)
    {
        foreach (var name in new[] { avatar, avatar.Split('_')[0] })
            if (GameResources.Index?.Contains(Root + name + "/Down0") ?? false)
                return Root + name;
        return Root + "Character1";
    }

    public static string Frame(string folder, Direction direction, int step) =>
        $"{folder}/{(direction switch { Direction.Up => "Up", Direction.Down => "Down", _ => "Side" })}{step}";
}
