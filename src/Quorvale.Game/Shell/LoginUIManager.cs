/*
 * Runs the title screen from language choice to the tap-to-start button. The first frame either
 * starts the login with a stored or system language, or opens the selection popup, whose choice
 * starts it through ChosenOnTitle. The login then connects, creates the third-party manager,
 * fetches the version file until that succeeds, and signs in only if the file allows this version
 * to play. Each step depends on the one before, and each failure is reported in an alert; only the
 * version fetch is repeated automatically.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Shell;

/// <summary>
/// The title: settles the language, waits for the server, checks the game's version, signs the player in and then
/// shows tap-to-start. Every return to the title runs the whole flow again.
/// </summary>
public sealed class LoginUIManager : UIManager<LoginUIManager>
{
    public const string MoneyScaleSelection = "Money Scale Selection (Image)";
    private const string TapToStartButton = "Tap To Start (Button)";
    private const double RetrySeconds = 1;

    /// <summary>Why the last start-up failed, shown once the title is up again.</summary>
    public static string? PendingAlert { get; set; }

    protected override void OnFirstFrame()
    {
        // A desktop window may always post notifications, so the check only reports that.
        PermissionRequester.Run(Configurations.Store, _ => true, _ => { });
        // Subscribed before the language branches below, so the listener is in place when the
        // selection popup reports a choice.
        LanguageSelectionPopup.ChosenOnTitle.Subscribe(StartLoginAsync, Lifetime);
        if (PendingAlert is { } alert)
        {
            // The property is static and outlives this screen, so it is cleared here to keep the
            // same alert from showing on the next return to the title.
            PendingAlert = null;
            ConfirmAlertPopup.Show(alert);
        }
        var stored = Configurations.GetLanguage();
        if (stored.Length > 0)
        {
            ShowTitleImage(stored);
            StartLoginAsync();
        }
        else if (SystemLanguage() is { } system)
        {
            // The language is stored before the texts are reloaded, because the login and its
            // alerts read their text afterwards.
            Configurations.SetLanguage(system);
            TextReader.ReloadTextData();
            ShowTitleImage(system);
            StartLoginAsync();
        }
        else
            Node.Instantiate(Layouts().Get(LanguageSelectionPopup.StoredName));
    }

    public void ActivateTapToStartButton() => Find(TapToStartButton).SetActive(true);

    /// <summary>The title picture follows the language chosen here, so a language picked from the list shows it too.</summary>
    public void StartLoginAsync() =>
        Run(async token =>
        {
            ShowTitleImage(Configurations.GetLanguage());
            var launch = GameLaunch.Current;
            try
            {
                await launch.ConnectAsync();
            }
            catch (Exception e)
            {
                Loop.Log.LogError(e, "The server could not be reached");
                ConfirmAlertPopup.Show(e.Message);
                // A failed connection ends the run here. The retry loop below covers only the
                // version file.
                return;
            }
            // The instance has to exist before the launch link is handed to it on the next lines.
            ThirdPartyManager.CreateInstance(launch.Client.Address);
            if (launch.Link is { } link)
                ThirdPartyManager.Instance!.OnDeepLinkReceived(link.ToString());
            while (!token.IsCancellationRequested)
            {
                var (result, body) = await launch.VersionFile.FetchAsync();
                // The fetch takes no token, so the screen may have gone away while it ran. This
                // check stops the flow before it touches the screen again.
                token.ThrowIfCancellationRequested();
                if (result == VersionFile.Result.Success)
                {
                    await AfterVersionCheckAsync(body!, launch);
                    return;
                }
                // An alert is raised only when none is open, so retrying each second does not pile
                // up copies. A missing alert manager counts as empty.
                if (AlertUIManager.Instance?.IsEmpty() ?? true)
                    _ = new ConfirmAlertPopup($"Checking Version Failed ({result})");
                await Wait.Seconds(RetrySeconds, token);
            }
        });

    private async Task AfterVersionCheckAsync(string body, GameLaunch launch)
    {
        // Maintenance is tested first, so during it the player sees that message even if the
        // version is also too old.
        if (VersionFile.IsMaintenance(body))
            _ = new ConfirmAlertPopup(TextReader.GetText(TextCodes.UnderMaintenanceMessage));
        else if (!VersionFile.Allows(body, launch.AppVersion))
            _ = new ConfirmAlertPopup(TextReader.GetText(TextCodes.UpdateRequiredAlertMessage));
        else
        {
            // Created only once the version check has passed, and before signing in.
            AccountManager.CreateInstance(launch.Client);
            // The second sign-in runs only if the first returns false, giving two attempts before
            // the failure alert.
            if (await launch.GamesService.SignInAsync() || await launch.GamesService.SignInAsync())
                ActivateTapToStartButton();
            else
                _ = new ConfirmAlertPopup(TextReader.GetText(TextCodes.GamesServiceAuthenticationFailedMessage));
        }
    }

    private void ShowTitleImage(string language)
    {
        // With no language set, the title picture is left as it is.
        if (language.Length == 0)
            return;
        Find("Korean Title (Image)").SetActive(language == Languages.Korean);
        Find("English Title (Image)").SetActive(language != Languages.Korean);
    }

    /// <summary>The device's language when the game has it, by its two-letter code.</summary>
    private static string? SystemLanguage()
    {
        var code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        // Gives null when no available language has the device's code, which sends the first frame
        // to the selection popup.
        return Array.Find(Languages.AvailableLanguages, language => Languages.ConvertToIso_639_1(language) == code);
    }

    private static Engine.Markup.LayoutLibrary Layouts() =>
        Engine.Markup.LayoutLibrary.Current ?? throw new InvalidOperationException("No layouts are loaded.");
}
