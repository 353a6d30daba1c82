namespace Quorvale.Game.Backend;

/// <summary>
/// What the backend services show through the shell's alert and message layers; the shell implements it over its
/// layers and a test records the calls.
/// </summary>
public interface IBackendScreens
{
    /// <summary>True while the alert layer shows nothing.</summary>
    bool IsAlertEmpty { get; }

    /// <summary>True while the alert shown is the network alert ("connecting to the internet").</summary>
    bool IsNetworkAlertShown { get; }

    void OpenNetworkAlert();

    /// <summary>Closes whatever alert is shown.</summary>
    void CloseAlert();

    void OpenConfirmAlert(string text);

    void OpenConfirmMessage(string text);

    /// <summary>Loads the title scene, where every forced return leads.</summary>
    void LoadTitle();
}
