using Microsoft.Extensions.Logging;
using Quorvale.Engine.Settings;

namespace Quorvale.Game.Backend;

/// <summary>
/// Asks once per installation for leave to post notifications; the stored flag keeps a refused request from being
/// asked again. The title runs it when it starts.
/// </summary>
public static class PermissionRequester
{
    public const string PostNotificationPermissionName = "android.permission.POST_NOTIFICATIONS";
    public const string RequestedSetting = "PostNotificationPermissionRequested";

    /// <summary>Runs when its scene starts; <paramref name="ask"/> asks the system and reports nothing back.</summary>
    public static void Run(StoredSettings settings, Func<string, bool> isGranted, Action<string> ask)
    {
        if (isGranted(PostNotificationPermissionName))
        {
            BackendManager.Log.LogInformation("Post Notification permission is already enabled.");
            return;
        }
        if (settings.GetInt(RequestedSetting, 0) != 0)
            return;
        settings.SetInt(RequestedSetting, 1);
        ask(PostNotificationPermissionName);
        BackendManager.Log.LogInformation("Post Notification permission requested.");
    }
}
