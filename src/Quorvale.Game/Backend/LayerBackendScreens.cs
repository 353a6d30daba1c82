/*
 * Carries out each screen request directly on the alert manager, the popup classes or the scene
 * loader, keeping no state of its own.
 */
using Quorvale.Engine.Loop;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;

namespace Quorvale.Game.Backend;

/// <summary>The backend services' alerts and messages on the game's own layers.</summary>
public sealed class LayerBackendScreens : IBackendScreens
{
    /// <summary>
    /// Without an alert manager the layer counts as empty, and IsNetworkAlertShown is then false.
    /// </summary>
    public bool IsAlertEmpty => AlertUIManager.Instance?.IsEmpty() ?? true;

    public bool IsNetworkAlertShown =>
        AlertUIManager.Instance?.GetTypeOfCurrentlyOpenedUI() == typeof(NetworkAlertPopup);

    /// <summary>
    /// The new object is discarded, so the popup's constructor has to do the showing.
    /// </summary>
    public void OpenNetworkAlert() => _ = new NetworkAlertPopup();

    public void CloseAlert() => AlertUIManager.Instance?.CloseUI();

    public void OpenConfirmAlert(string text) => _ = new ConfirmAlertPopup(text);

    public void OpenConfirmMessage(string text) => _ = new ConfirmMessage(text);

    public void LoadTitle() => FrameLoop.Current.Scenes.Load(SceneNames.Login);
}
