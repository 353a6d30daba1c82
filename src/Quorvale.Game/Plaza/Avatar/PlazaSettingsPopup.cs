/*
 * Lets the player choose the side of the movement pad. The stored choice sets the toggle, each
 * change goes straight to the pad in the active scene, and Close writes the final state back to
 * Configurations. The constructor opens the popup itself.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>Which side the pad stands on: it moves at once, and the choice is stored when the screen closes.</summary>
public sealed class PlazaSettingsPopup : GeneralPopup
{
    private readonly Toggle toggle;

    public PlazaSettingsPopup()
    {
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Settings);
        Find<Label>("movement-controller-alignment-text-label").Text = TextReader.GetText(TextCodes.MovingController);
        Find<Label>("left-label").Text = TextReader.GetText(TextCodes.Left);
        Find<Label>("right-label").Text = TextReader.GetText(TextCodes.Right);
        toggle = Find<Toggle>("movement-controller-alignment-toggle");
        // Any stored value but 0 turns the toggle on; setting it this way raises no change, so the
        // pad is not realigned just by opening the popup.
        toggle.SetIsOnWithoutNotify(Configurations.GetMovementControllerAlignment() != 0);
        var lifetime = templateContainer.Lifetime;
        toggle.ValueChanged.Subscribe(on => Pad?.Align(on ? 1 : 0), lifetime);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>
    /// Looked up anew at each change. Without an active scene or a pad in it this is null, and only
    /// the stored setting changes.
    /// </summary>
    private static MovementButtonGroupController? Pad =>
        Engine
            .Loop.FrameLoop.Current.Scenes.Active?.FindDescendant(MovementButtonGroupController.NodeName)
            ?.Get<MovementButtonGroupController>();

    protected internal override void Close()
    {
        base.Close();
        Configurations.SetMovementControllerAlignment(toggle.IsOn ? 1 : 0);
    }
}
