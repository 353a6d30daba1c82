namespace Quorvale.Game.Ui.Layers;

/// <summary>Small screens over a full screen (buying stock, the bait shop); they leave the camera alone.</summary>
public sealed class FullScreenTopUIManager : ObjectLayer<FullScreenTopUIManager>
{
    protected override string? BackgroundName => "Background (Image)";

    public override bool CoversTown => false;
}
