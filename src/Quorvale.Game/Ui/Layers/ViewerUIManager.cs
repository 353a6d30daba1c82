using Quorvale.Game.Ui.Popups;

namespace Quorvale.Game.Ui.Layers;

/// <summary>Bottom catalogues; they leave the town's camera free.</summary>
public sealed class ViewerUIManager : DocumentLayer<ViewerUIManager, Viewer>
{
    public override bool CoversTown => false;

    protected override bool HidesIcons => true;

    public void OpenUI(Viewer viewer) => Show(viewer);
}
