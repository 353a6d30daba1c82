/*
 * Guards account deletion behind two steps: typing the display name, then answering a yes-or-no
 * message. Open builds the stored layout and adds the component, whose OnCreated finds the
 * controls, fills in their texts and connects the delete button. A click with the right name opens
 * the question, and yes runs DeleteAccountAsync. That method is static and uses none of the
 * popup's fields, so it does not depend on the popup still being there. Success ends in the login
 * scene, failure in an alert.
 */
using Microsoft.Extensions.Logging;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Backend.Profile;

/// <summary>Deletes the account once the player has typed the company name exactly, letter case and all.</summary>
public sealed class AccountDeletionPopup : Component
{
    public const string StoredName = "Account Deletion Popup";

    private const string Panel = "Panel (Image)";

    private Label descriptionText = null!;
    private TextField confirmInputField = null!;
    private Node deleteButton = null!;

    public static AccountDeletionPopup Open() =>
        InputUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName))
            .AddComponent(new AccountDeletionPopup());

    public TextField ConfirmInputField => confirmInputField;

    protected override void OnCreated()
    {
        descriptionText = Find<Label>(Panel + "/Description (Text)");
        confirmInputField = Find<TextField>(Panel + "/Confirm (InputField)");
        deleteButton = Find(Panel + "/Delete (Button)");
        descriptionText.Text = TextReader.GetText(TextCodes.AskDeleteAccount);
        var placeholder = Find(Panel + "/Confirm (InputField)/Text Area/Placeholder");
        // The hint shows the very name to type and gives way as soon as the field holds one
        // character.
        placeholder.Get<Label>().Text = AccountManager.Instance?.DisplayName ?? "";
        confirmInputField.ValueChanged.Subscribe(text => placeholder.SetActive(text.Length == 0), Lifetime);
        deleteButton.Find<Label>("Delete (Text)").Text = TextReader.GetText(TextCodes.Delete);
        Clicks.On(deleteButton, OnDeleteButtonClicked, Lifetime);
    }

    public void OnDeleteButtonClicked()
    {
        // The comparison is ordinal, so "acme" does not pass for "Acme" and a trailing space fails
        // too. Without an account manager the right side is null, which typed text never equals.
        if (confirmInputField.Text != AccountManager.Instance?.DisplayName)
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.WriteCompanyNameCorrectlyMessage));
        else
            _ = new YesOrNoMessage(TextReader.GetText(TextCodes.AskAccountDeletionMessage), DeleteAccountAsync, null);
    }

    /// <summary>
    /// Deletes the account and returns to the title; a failure leaves the game as it was, under an alert that names
    /// the server's refusal.
    /// </summary>
    public static void DeleteAccountAsync() =>
        Routine.Start(async () =>
        {
            try
            {
                await AccountManager.Instance.DeleteAccountAsync();
            }
            catch (Exception e)
            {
                ConfirmAlertPopup.Show($"{TextReader.GetText(TextCodes.FailDeleteAccountMessage)} ({e.Message})");
                // Without this return a failed deletion would go on to log success and load the
                // login scene.
                return;
            }
            BackendManager.Log.LogInformation("Account was deleted.");
            FrameLoop.Current.Scenes.Load(SceneNames.Login);
        });
}
