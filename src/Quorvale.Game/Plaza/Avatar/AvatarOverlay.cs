using System.Numerics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using Quorvale.Game.Plaza.Connection;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>
/// What stands over an avatar on the plaza's screen: its owner's name, the rank badge of the top fifty, the
/// speech bubble and the greeting notice. It follows the avatar and goes with it.
/// </summary>
public sealed class AvatarOverlay : Component
{
    /// <summary>The overlay's bottom edge stands this high above the avatar's feet, in world units.</summary>
    public const float Raise = 1.3f;

    private SkiaSharp.SKPoint at;

    public Node Avatar { get; init; } = null!;

    public Node ChatBox => this.Part("Chat Box");

    public Label ChatText => this.Part<Label>("Chat Box/Chat (Text)");

    public Node InteractionNotice => this.Part("Interaction Notice");

    protected override void OnCreated()
    {
        Node.StyleOverride += style =>
        {
            style.Position = Position.Absolute;
            style.Left = Length.Units(at.X);
            style.Top = Length.Units(at.Y);
        };
        ChatBox.SetActive(false);
        InteractionNotice.SetActive(false);
        this.Part("Rank").SetActive(false);
        Avatar.Lifetime.Register(Node.Destroy);
    }

    public void SetName(string name) => this.Part<Label>("Name (Text)").Text = name;

    public void SetRank(int? rank)
    {
        this.Part("Rank").SetActive(rank is not null);
        if (rank is { } shown)
            this.Part<Label>("Rank/Rank (Text)").Text = shown.ToString();
    }

    protected override void OnAfterFrame()
    {
        if (PlazaScene.Camera is not { } camera || UiSystem.Current is not { } ui || Avatar.IsDestroyed)
            return;
        var canvas = Node.GetInParents<UiCanvas>();
        if (canvas is null)
            return;
        var feet = Avatar.WorldPosition;
        var pixel = camera.WorldToPixel(new Vector2(feet.X, feet.Y + Raise));
        var size = Node.LayoutRect.Size;
        var next = new SkiaSharp.SKPoint(
            (pixel.X - ui.Area.Left) / canvas.Scale - size.Width / 2,
            (pixel.Y - ui.Area.Top) / canvas.Scale - size.Height
        );
        if (next == at)
            return;
        at = next;
        Node.Changed(NodeChange.Style);
    }
}
