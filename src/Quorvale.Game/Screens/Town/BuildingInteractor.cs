using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using Quorvale.Game.Ui.Popups;
using SkiaSharp;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// A building standing on a land cell: always the cell's child 0. While it stands there the cell's own interactor
/// is off, so the building takes the cell's taps.
/// </summary>
public abstract class BuildingInteractor : Component, IPointerHandler, IMovableBuilding
{
    /// <summary>Alpha of a building that is being moved, out of 255.</summary>
    private const byte MovingAlpha = 100;

    protected SpriteRenderer spriteRenderer = null!;

    protected override void OnCreated() => spriteRenderer = Get<SpriteRenderer>();

    /// <summary>The model cell of the building.</summary>
    public abstract (int X, int Y) Cell { get; }

    public abstract void Move(Node targetLandTransform, int x, int y);

    public void SetSprite(string sprite) => spriteRenderer.Sprite = sprite;

    public void SetSpriteRendererSortingOrder(int x, int y) =>
        spriteRenderer.SortingOrder = TownGrid.SortingOrder(x, y);

    public float Alpha => spriteRenderer.Color.Alpha / 255f;

    /// <summary>Turns the building translucent while it is moved, and opaque again.</summary>
    public void ChangeColor() =>
        spriteRenderer.Color = SKColors.White.WithAlpha(spriteRenderer.Color.Alpha == 255 ? MovingAlpha : (byte)255);

    public void OnPointer(PointerEvent e)
    {
        if (!TownTaps.IsTap(e))
            return;
        if (TownTaps.IsMoving())
        {
            TownTaps.SetDownMovingBuilding(Cell.X, Cell.Y);
            return;
        }
        OnTapped();
    }

    /// <summary>A tap outside the moving mode.</summary>
    protected abstract void OnTapped();

    /// <summary>The building's first frame on its cell: the cell stops taking taps.</summary>
    protected void StandOnCell(int x, int y)
    {
        Node.Parent!.Get<LandInteractor>().Enabled = false;
        SetSpriteRendererSortingOrder(x, y);
    }

    /// <summary>Moves the building under another cell, standing on it as it stood on the old one.</summary>
    protected void MoveTo(Node targetLandTransform, int x, int y)
    {
        Node.SetParent(targetLandTransform, 0);
        SetSpriteRendererSortingOrder(x, y);
    }
}
