using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;

namespace Quorvale.Game.Ui.Touch;

/// <summary>
/// A burst of sparkles wherever a press begins, drawn on the cursor layer's canvas over everything. It only watches
/// the pointer, so the press still goes to whatever lies under it.
/// </summary>
public sealed class MouseParticleEffect : Component
{
    /// <summary>Particles in one burst.</summary>
    private const int Burst = 9;

    private ParticleEmitter emitter = null!;
    private Node rectTransform = null!;
    private float scalerX;
    private float scalerY;
    private bool isMatchToWidth;

    protected override void OnCreated()
    {
        emitter = Get<ParticleEmitter>();
        rectTransform = Node;
    }

    protected override void OnFirstFrame() => FitToScreen();

    protected override void OnFrame()
    {
        if (!Loop.Input.PointerWentDown || UiSystem.Current is not { } ui)
            return;
        FitToScreen();
        var area = ui.Area;
        var pointer = Loop.Input.Pointer;
        var factor = isMatchToWidth ? scalerY : scalerX;
        // Canvas units from the screen's lower left corner, where the emitter's box, the whole canvas, begins.
        emitter.Origin = new Vector2(pointer.X - area.Left, area.Bottom - pointer.Y) * factor;
        emitter.Emit(Burst);
    }

    /// <summary>Screen pixels to canvas units; a screen wider than the reference shape is fitted by its height.</summary>
    private void FitToScreen()
    {
        var area = UiSystem.Current?.Area ?? default;
        if (area.Width <= 0 || area.Height <= 0)
            return;
        scalerX = UiCanvas.Reference.Width / area.Width;
        scalerY = UiCanvas.Reference.Height / area.Height;
        isMatchToWidth = area.Height / area.Width < UiCanvas.Reference.Height / UiCanvas.Reference.Width;
    }
}
