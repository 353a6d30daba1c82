using Quorvale.Engine.Controls;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Shell;

/// <summary>The loading screen, which shows whose game is being loaded by its backend id, masked.</summary>
public sealed class LoadingUIManager : UIManager<LoadingUIManager>
{
    private Label accountIdText = null!;

    protected override void OnFirstFrame()
    {
        accountIdText = Node.FindDescendant("Account Id (Text)")!.Get<Label>();
        accountIdText.Text = MaskedId(AccountManager.Instance?.BackendId ?? "");
        var korean = Configurations.GetLanguage() == Languages.Korean;
        Find("Korean Title (Image)").SetActive(korean);
        Find("English Title (Image)").SetActive(!korean);
    }

    /// <summary>"ID: " and the id without its last four characters, then four stars; a shorter id shows only the stars.</summary>
    public static string MaskedId(string backendId) => "ID: " + backendId[..Math.Max(0, backendId.Length - 4)] + "****";
}
