/*
 * Fills its controls from Configurations, wires their handlers and then hands itself to
 * GeneralPopupUIManager, all in the constructor. The sliders work in percent while the volumes are
 * kept as fractions, so values are multiplied by 100 on the way in and divided by 100 on the way
 * out. Moving a slider reaches only its label and the SoundManager, and Close writes both volumes
 * to Configurations. The chat and money scale handlers write their settings themselves.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Game.Backend;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Shell;

/// <summary>
/// Settings: the volumes (heard at once, stored when the screen closes), the chat switch (stored at once, and it shows
/// or hides the chat button), the money scale (at once), the language list and the account's deletion.
/// </summary>
public sealed class ConfigurationSettingsPopup : GeneralPopup
{
    private readonly Slider backgroundMusicSlider;
    private readonly Slider soundEffectSlider;
    private readonly Toggle chatToggle;
    private readonly RadioGroup moneyScaleRadioButtonGroup;

    public ConfigurationSettingsPopup()
    {
        backgroundMusicSlider = Find<Slider>("background-music-slider");
        soundEffectSlider = Find<Slider>("sound-effect-slider");
        chatToggle = Find<Toggle>("chat-toggle");
        moneyScaleRadioButtonGroup = Find<RadioGroup>("money-scale-radio-button-group");
        SetText("Title", TextCodes.Settings);
        SetText("background-music-text-label", TextCodes.BackgroundMusic);
        SetText("sound-effect-text-label", TextCodes.SoundEffect);
        SetText("money-scale-text-label", TextCodes.MoneyScale);
        SetText("chat-text-label", TextCodes.Chatting);
        Find("change-language-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.Language);
        Find("delete-account-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.DeleteAccount);

        // The controls take the stored values before any handler is wired, so opening changes nothing.
        backgroundMusicSlider.SetValueWithoutNotify(Configurations.GetBackgroundMusicVolume() * 100);
        soundEffectSlider.SetValueWithoutNotify(Configurations.GetSoundEffectVolume() * 100);
        // Any stored number other than 0 counts as on.
        chatToggle.SetIsOnWithoutNotify(Configurations.GetChatActivation() != 0);
        // A negative stored scale is no valid index, so it selects the first option: -1 becomes 0.
        moneyScaleRadioButtonGroup.SetIndexWithoutNotify(Math.Max(0, (int)Configurations.GetMoneyScale()));
        ShowVolume("background-music-label", Configurations.GetBackgroundMusicVolume());
        ShowVolume("sound-effect-label", Configurations.GetSoundEffectVolume());

        // One lifetime covers all the handlers below, so they end together with the template
        // container.
        var lifetime = templateContainer.Lifetime;
        moneyScaleRadioButtonGroup.IndexChanged.Subscribe(OnMoneyScaleChanged, lifetime);
        backgroundMusicSlider.ValueChanged.Subscribe(
            value =>
            {
                // A slider at 50 passes 0.5 on, and the label reads "50"; nothing is stored here.
                ShowVolume("background-music-label", value / 100);
                SoundManager.Instance?.SetBackgroundMusicVolume(value / 100);
            },
            lifetime
        );
        soundEffectSlider.ValueChanged.Subscribe(
            value =>
            {
                ShowVolume("sound-effect-label", value / 100);
                SoundManager.Instance?.SetSoundEffectVolume(value / 100);
            },
            lifetime
        );
        chatToggle.ValueChanged.Subscribe(OnChatToggled, lifetime);
        Clicks.On(Find("change-language-button"), OpenLanguageList, lifetime);
        Clicks.On(Find("delete-account-button"), OnDeleteAccountClicked, lifetime);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);
        // Opened last, when the controls hold their values and the handlers are wired. The manager
        // must exist by now, whereas a missing SoundManager is tolerated.
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>A volume shows as a whole percentage: 0.5 reads "50".</summary>
    public static string VolumeText(float volume) => ((int)(volume * 100)).ToString();

    /// <summary>The volumes are stored whenever the screen closes, however it is closed.</summary>
    protected internal override void Close()
    {
        // Both volumes are written even if no slider was moved, and before the base class closes
        // the popup; 75 on the slider is stored as 0.75.
        Configurations.SetBackgroundMusicVolume(backgroundMusicSlider.Value / 100);
        Configurations.SetSoundEffectVolume(soundEffectSlider.Value / 100);
        base.Close();
    }

    /// <summary>
    /// The option's index is cast straight to MoneyScale, so the order of the radio buttons must
    /// match the enum's values. The scale is stored before GameManager resets it, so anything that
    /// reads Configurations during the reset finds the new one.
    /// </summary>
    private static void OnMoneyScaleChanged(int index)
    {
        Configurations.SetMoneyScale((MoneyScale)index);
        GameManager.Instance?.ResetMoneyScale();
    }

    /// <summary>
    /// Stores 1 or 0, which the constructor reads back as on or off.
    /// </summary>
    private static void OnChatToggled(bool on) => Configurations.SetChatActivation(on ? 1 : 0);

    /// <summary>
    /// Opens the list through the full-screen manager and does not itself close this popup.
    /// </summary>
    private static void OpenLanguageList() =>
        FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(LanguageSelectionPopup.StoredName));

    private static void OnDeleteAccountClicked()
    {
        // The settings close before either deletion screen is opened.
        GeneralPopupUIManager.Instance!.CloseUI();
        // With a display name, the account goes to the deletion popup; without one, a yes-or-no
        // message is shown that is given the deletion itself as its action.
        if (AccountManager.Instance.DisplayName is not null)
            Backend.Profile.AccountDeletionPopup.Open();
        else
            _ = new YesOrNoMessage(
                TextReader.GetText(TextCodes.AskAccountDeletionMessage),
                Backend.Profile.AccountDeletionPopup.DeleteAccountAsync,
                null
            );
    }

    private void SetText(string label, int code) => Find<Label>(label).Text = TextReader.GetText(code);

    private void ShowVolume(string label, float volume) => Find<Label>(label).Text = VolumeText(volume);
}
