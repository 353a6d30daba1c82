using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Game.Ui.Layers;
using SkiaSharp;

namespace Quorvale.Game.Tutorial;

/// <summary>
/// The dims behind the tutorial's masks: one inactive child for each mask, of the mask's own name, switched on while
/// that mask is shown. The dim decides what can be pressed (<see cref="MaskHole"/>).
/// </summary>
public sealed class TutorialMaskBackgroundUIManager : UIManager<TutorialMaskBackgroundUIManager>
{
    private Node? currentMaskBackground;

    /// <summary>Looked up on first use: the layer's canvas is attached after its manager.</summary>
    private UiCanvas canvas => field ??= Get<UiCanvas>();

    protected override void SetUp()
    {
        foreach (var child in Node.Children)
            child.SetActive(false);
    }

    /// <summary>The hole of the dim now shown, in the canvas units shared with the mask above it.</summary>
    public SKRect? CurrentHole => CurrentDim?.Hole;

    public MaskHole? CurrentDim => currentMaskBackground?.TryGet<MaskHole>();

    public void OpenUI(string name, CanvasType type)
    {
        MaskCanvas.Fit(canvas, type);
        currentMaskBackground = Find(name);
        currentMaskBackground.SetActive(true);
    }

    public void CloseUI()
    {
        currentMaskBackground?.SetActive(false);
        currentMaskBackground = null;
    }
}
