using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using Quorvale.Game.Ui.Settings;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>
/// The four-button pad. It walks while a button is pressed, in that button's direction; only leaving the button of
/// the current direction stops it, so sliding from one button to the next turns without stopping. The arrow keys
/// press the buttons too, unless a text field takes them.
/// </summary>
public sealed class MovementButtonGroupController : Component
{
    public const string NodeName = "Movement Button (Group)";

    /// <summary>Canvas units of the pad from the screen's bottom corner.</summary>
    public const float OffsetX = 186;
    public const float OffsetY = 200;

    private static readonly (string Name, Direction Direction, Key Key)[] Buttons =
    [
        ("Left Movement Button", Direction.Left, Key.Left),
        ("Right Movement Button", Direction.Right, Key.Right),
        ("Up Movement Button", Direction.Up, Key.Up),
        ("Down Movement Button", Direction.Down, Key.Down),
    ];

    private readonly MovementButtonController[] buttons = new MovementButtonController[Buttons.Length];
    private readonly bool[] keysHeld = new bool[Buttons.Length];
    private AvatarAnimator? myPlayerAnimator;
    private int alignment = 1;

    public Direction InputDirection { get; private set; } = Direction.Left;

    public bool IsMoving { get; private set; }

    public int Alignment => alignment;

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            buttons[i] = this.Part(Buttons[i].Name).Get<MovementButtonController>();
            buttons[i].SetDirection(Buttons[i].Direction);
            buttons[i].DirectionChanged.Subscribe(c => SetInputDirection(c.Direction, c.IsPointerEntered), Lifetime);
        }
        Node.StyleOverride += style =>
        {
            style.Position = Position.Absolute;
            style.Bottom = Length.Units(OffsetY);
            if (alignment != 0)
            {
                style.Right = Length.Units(OffsetX);
                style.Left = Length.Auto;
            }
            else
            {
                style.Left = Length.Units(OffsetX);
                style.Right = Length.Auto;
            }
        };
        Align(Configurations.GetMovementControllerAlignment());
    }

    protected override void OnFrame()
    {
        if (UiSystem.Current?.Focused is not null)
            return;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var held = Loop.Input.IsHeld(Buttons[i].Key);
            if (held == keysHeld[i])
                continue;
            keysHeld[i] = held;
            SetInputDirection(Buttons[i].Direction, held);
        }
    }

    public void SetAnimator(AvatarAnimator animator)
    {
        myPlayerAnimator = animator;
        animator.SetInteger("direction", (int)InputDirection);
        animator.SetBool("isMoving", IsMoving);
    }

    public void SetInputDirection(Direction direction, bool isPointerEntered)
    {
        if (!isPointerEntered)
        {
            if (direction != InputDirection)
                return;
            IsMoving = false;
            myPlayerAnimator?.SetBool("isMoving", false);
            return;
        }
        IsMoving = true;
        InputDirection = direction;
        myPlayerAnimator?.SetInteger("direction", (int)direction);
        myPlayerAnimator?.SetBool("isMoving", true);
    }

    /// <summary>Anything but 0 puts the pad at the bottom right; 0 at the bottom left.</summary>
    public void Align(int value)
    {
        alignment = value;
        Node.Changed(NodeChange.Style);
        // The chat panel moves to the other side, out of the pad's way.
        Node.Parent?.Classes.Toggle("pad-on-left", value == 0);
    }
}
