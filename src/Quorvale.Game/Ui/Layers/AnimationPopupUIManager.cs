namespace Quorvale.Game.Ui.Layers;

/// <summary>Results and level-ups, over main and general popups.</summary>
public sealed class AnimationPopupUIManager : ObjectLayer<AnimationPopupUIManager>
{
    protected override string? BackgroundName => "Background (Image)";
}
