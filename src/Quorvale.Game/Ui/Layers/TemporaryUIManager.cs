/*
 * Shows one bottom sheet at a time through the base layer's Show and CloseUI, and keeps a
 * background whose visibility and tap behaviour are set anew for each sheet.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Layers;

/// <summary>Bottom sheets over the town, with an optional background that may close them.</summary>
public sealed class TemporaryUIManager : DocumentLayer<TemporaryUIManager, TemporaryPopup>
{
    private Node background = null!;
    private bool closesOnBackground;

    public override bool CoversTown => false;

    protected override bool HidesIcons => true;

    /// <summary>
    /// With null, sheets hang under the layer's own node, which Show and CloseUI do not toggle, so
    /// the background is switched separately.
    /// </summary>
    protected override string? ContainerName => null;

    protected override void SetUp()
    {
        base.SetUp();
        background = Find("background");
        background.SetActive(false);
        Clicks.On(background, OnBackgroundClicked, Lifetime);
    }

    public void OpenUI(TemporaryPopup popup, bool hasBackground, bool isBackgroundInteractable)
    {
        Show(popup);
        // Set both ways because replacing a shown sheet closes it through the slot without
        // OnClosed, which would leave the earlier sheet's background state.
        background.SetActive(hasBackground);
        closesOnBackground = hasBackground && isBackgroundInteractable;
    }

    protected override void OnClosed()
    {
        closesOnBackground = false;
        WorldSpaceUIManager.Instance?.CloseAllUIs();
        background.SetActive(false);
    }

    private void OnBackgroundClicked()
    {
        if (closesOnBackground)
            CloseUI();
    }
}
