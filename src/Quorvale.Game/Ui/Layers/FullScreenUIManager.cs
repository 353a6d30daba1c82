namespace Quorvale.Game.Ui.Layers;

/// <summary>Screens that cover the whole town: the guidebook, the shop, the side businesses.</summary>
public sealed class FullScreenUIManager : ObjectLayer<FullScreenUIManager>
{
    protected override bool CoversHubBar => true;
}
