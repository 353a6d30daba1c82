using Microsoft.Extensions.Logging;
using Quorvale.Engine.Settings;

namespace Quorvale.Game.Backend;

/// <summary>
/// Asks once per installation for leave to post notifications. A desktop window may always post them, so here it
/// only reports that; the stored flag keeps a refused request from being asked again where asking is needed.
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
