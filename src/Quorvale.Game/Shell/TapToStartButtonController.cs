/*
 * Turns a tap on the title button into a login and, on success, into the start of the game. The
 * click handler gets an access code from the games service inside a routine and hands it to
 * LoginWithGamesServiceAsync, which either starts the game or shows an alert. The flag that keeps
 * attempts from overlapping lives on the AccountManager, not on this component.
 */
using Microsoft.Extensions.Logging;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Texts;
using Quorvale.Protocol;

namespace Quorvale.Game.Shell;

/// <summary>Tap to start: one login attempt at a time; a successful one starts the session.</summary>
public sealed class TapToStartButtonController : Component
{
    private Button button = null!;

    protected override void OnFirstFrame()
    {
        button = Get<Button>();
        button.Clicked.Subscribe(OnButtonClickedAsync, Lifetime);
        Node.FindDescendant("Tap To Start (Text)")!.Get<Label>().Text = TextReader.GetText(TextCodes.TapToStart);
    }

    public void OnButtonClickedAsync()
    {
        var account = AccountManager.Instance;
        if (account.IsProcessingLogin)
            return;
        // Set before the routine starts, so a second tap cannot pass the check above while the
        // first attempt is still awaiting.
        account.SetIsProcessingLogin(true);
        Run(async _ =>
        {
            try
            {
                var code = await GameLaunch.Current.GamesService.RequestServerSideAccessAsync();
                await LoginWithGamesServiceAsync(code);
            }
            catch (Exception e)
            {
                Loop.Log.LogWarning(e, "The login did not complete");
            }
            finally
            {
                // Runs after success, an error result or an exception alike; without it, one
                // failed attempt would make the check above drop later taps.
                account.SetIsProcessingLogin(false);
            }
        });
    }

    public async Task LoginWithGamesServiceAsync(string serverAuthCode)
    {
        var result = await AccountManager.Instance.LoginWithGamesServiceAsync(serverAuthCode);
        // A deleted account gets its own explanation; other unsuccessful results share one alert
        // that includes the result itself.
        if (result == BackendErrorCode.Success)
            InitiateGame();
        else if (result == BackendErrorCode.AccountDeleted)
            _ = new ConfirmAlertPopup(TextReader.GetText(TextCodes.AccountDeletingMessage));
        else
            _ = new ConfirmAlertPopup($"로그인 실패 ({result})");
    }

    public static void InitiateGame() => GameManager.CreateInstance().InitiateGameAsync();
}
