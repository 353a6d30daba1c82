using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// How the build popups stand over their catalogue. Each catalogue opens a hidden popup of its kind, so that the
/// general-popup layer's background lies over the town and a tap beside the catalogue closes both.
/// </summary>
internal static class CatchAll
{
    private static Node? catalogue;

    /// <summary>
    /// Opens a catalogue's hidden stand-in. The layer's background then stops at the catalogue's top edge, so the
    /// catalogue's own rows still take their taps.
    /// </summary>
    public static void Hide(GeneralPopup popup, Node catalogueNode)
    {
        catalogue = catalogueNode;
        var background = GeneralPopupUIManager.Instance!.Node.FindDescendant("background")!;
        if (hooked.Add(background))
        {
            background.StyleOverride += LeaveRoomForCatalogue;
            // Each scene has its own layer: its background is forgotten with it, not kept for the rest of the run.
            background.Lifetime.Register(() => hooked.Remove(background));
        }
        background.Changed(NodeChange.Style);
        // The background keeps the height it was last given: once the catalogue goes it must cover the screen again.
        catalogueNode.Lifetime.Register(() => background.Changed(NodeChange.Style));
        popup.templateContainer.StyleOverride += style => style.Display = Display.None;
        GeneralPopupUIManager.Instance!.OpenUI(popup, isBackgroundInteractable: true);
    }

    /// <summary>Lifts a real popup above the catalogue by its top offset (negative is up).</summary>
    public static void Raise(GeneralPopup popup, float topOffset) =>
        popup.templateContainer.StyleOverride += style =>
        {
            style.Position = Position.Relative;
            style.Top = Length.Units(topOffset);
        };

    /// <summary>The panel's close button puts both the popup and its catalogue away.</summary>
    public static void CloseButton(GeneralPopup popup) =>
        Clicks.On(popup.templateContainer.Part("Close Button"), CloseBoth, popup.templateContainer.Lifetime);

    private static readonly HashSet<Node> hooked = [];

    /// <summary>How far the catalogue's tab and close button stand above its shelf, in layout units.</summary>
    private const float CatalogueTabHeight = 120;

    private static void LeaveRoomForCatalogue(ComputedStyle style)
    {
        if (catalogue is not { IsDestroyed: false, ActiveInHierarchy: true })
            return;
        style.Height = Length.Auto;
        style.Bottom = Length.Units(catalogue.LayoutRect.Height + CatalogueTabHeight);
    }

    public static void CloseBoth()
    {
        GeneralPopupUIManager.Instance!.CloseUI();
        ViewerUIManager.Instance!.CloseUI();
    }
}
