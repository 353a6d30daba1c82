using Quorvale.Engine.Controls;
using Quorvale.Engine.Events;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Texts;

/// <summary>
/// The list of the nine languages, each in its own name. Taking another language reloads the texts and starts
/// again at the title, where the player logs in anew in that language.
/// </summary>
public sealed class LanguageSelectionPopup : Component
{
    public const string StoredName = "Language Selection Popup";

    private Button confirmButton = null!;
    private ToggleGroup contentToggleGroup = null!;
    private Node closeButton = null!;

    /// <summary>Raised when a language was chosen on the title screen, which then starts its flow again.</summary>
    public static Signal ChosenOnTitle { get; } = new();

    protected override void OnFirstFrame()
    {
        confirmButton = Find<Button>("Panel/Content/Confirm (Button)");
        contentToggleGroup = Find<ToggleGroup>("Panel/Content/Languages (Scroll View)/Viewport/Content (Toggle Group)");
        closeButton = Node.FindDescendant("Close Button")!;
        confirmButton.Clicked.Subscribe(OnSelectButtonClicked, Lifetime);
        Clicks.On(closeButton, () => FullScreenUIManager.Instance?.CloseUI(), Lifetime);
        // No language may be chosen yet, so the title is not a text of the table.
        Node.FindDescendant("Title Pill")!.Find<Label>("Title").Text = "Languages";
        confirmButton.Node.Find<Label>("Text").Text =
            Configurations.GetLanguage().Length == 0 ? "OK" : TextReader.GetText(TextCodes.Confirm);
        var row = LayoutLibrary.Current!.Get("Long (Toggle)");
        foreach (var language in Languages.AvailableLanguages)
        {
            var toggle = contentToggleGroup.Node.Instantiate(row);
            toggle.Name = language;
            toggle.Find<Label>("Text").Text = Languages.ConvertToLocalizedText(language);
        }
        closeButton.SetActive(Loop.Scenes.ActiveName != SceneNames.Login);
    }

    private void OnSelectButtonClicked()
    {
        if (contentToggleGroup.ActiveToggle is not { } chosen)
            return;
        if (chosen.Node.Name == Configurations.GetLanguage())
            FullScreenUIManager.Instance?.CloseUI();
        else
            ChangeLanguage(chosen.Node.Name);
    }

    public void ChangeLanguage(string selectedLanguage)
    {
        Configurations.SetLanguage(selectedLanguage);
        TextReader.ReloadTextData();
        DialogueReader.ReloadDialogueData();
        if (Loop.Scenes.ActiveName == SceneNames.Login)
        {
            Node.Destroy();
            ChosenOnTitle.Raise();
        }
        else
            Routine.Start(async () =>
            {
                await UserDataManager.WritePendingAsync();
                Loop.Scenes.Load(SceneNames.Login);
            });
    }
}
