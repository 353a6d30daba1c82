/*
 * Takes a new company name through a check while typing, a fuller check on the button and a
 * yes-or-no question before it is sent to the server. OnCreated finds the controls and decides
 * once whether this is the first name; that choice hides the price, skips the balance check and
 * waives the payment. ChangeCompanyName closes the popup and then works in a routine, where the
 * server's code decides between payment and an alert. Warnings about the text appear inside the
 * popup, whereas the server's refusals come as alerts.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Protocol;

namespace Quorvale.Game.Backend.Profile;

/// <summary>
/// Sets or changes the company name, the account's display name: the first name is free, every later one costs
/// 500 crystals, paid only once the server has taken the name.
/// </summary>
public sealed class CompanyNameChangePopup : Component
{
    public const string StoredName = "Company Name Change Popup";
    /// <summary>
    /// The label, the balance check and the payment all read this one value, so the price shown is
    /// the price taken.
    /// </summary>
    public const int RequiredCrystal = 500;
    public const int MaxByteCount = CompanyNames.MaxByteCount;

    private const string Panel = "Panel (Image)";

    private Label titleText = null!;
    private TextField nameInputField = null!;
    private Label warningText = null!;
    private Node changeButton = null!;
    private Node crystal = null!;

    /// <summary>The player has no name yet.</summary>
    public bool isInitialChange { get; private set; }

    public static CompanyNameChangePopup Open() =>
        InputUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName))
            .AddComponent(new CompanyNameChangePopup());

    public TextField NameInputField => nameInputField;

    public Label WarningText => warningText;

    protected override void OnCreated()
    {
        titleText = Find<Label>(Panel + "/Title (Text)");
        nameInputField = Find<TextField>(Panel + "/Name (InputField)");
        warningText = Find<Label>(Panel + "/Warning (Text)");
        changeButton = Find(Panel + "/Change (Button)");
        crystal = changeButton.Find("Crystal (Image)");
        // A missing account manager counts as no name, so the popup then acts as it does for a
        // first name.
        isInitialChange = string.IsNullOrEmpty(AccountManager.Instance?.DisplayName);
        titleText.Text = TextReader.GetText(TextCodes.CompanyNameChange);
        var placeholder = Find(Panel + "/Name (InputField)/Text Area/Placeholder");
        placeholder.Get<Label>().Text = TextReader.GetText(TextCodes.InputName);
        changeButton.Find<Label>("Change (Text)").Text = TextReader.GetText(TextCodes.Change);
        crystal.Find<Label>("Amount (Text)").Text = RequiredCrystal.ToString(CultureInfo.InvariantCulture);
        crystal.SetActive(!isInitialChange);
        warningText.Node.SetActive(false);
        nameInputField.ValueChanged.Subscribe(OnNameInputFieldValueChanged, Lifetime);
        nameInputField.ValueChanged.Subscribe(text => placeholder.SetActive(text.Length == 0), Lifetime);
        Clicks.On(changeButton, OnChangeButtonClicked, Lifetime);
    }

    /// <summary>
    /// Runs on each change and hides the old warning first, so a corrected text clears it. Only the
    /// first broken rule is shown. A space at the end and a short name pass here, because "Blue "
    /// may be on its way to "Blue Duck"; the button checks for them.
    /// </summary>
    public void OnNameInputFieldValueChanged(string text)
    {
        warningText.Node.SetActive(false);
        if (CompanyNames.HasForbiddenCharacter(text))
            Warn(TextCodes.SpecialSymbolNotAllowedMessage);
        else if (CompanyNames.SpaceCount(text) > 1)
            Warn(TextCodes.SpaceNotAllowedMoreThanOneMessage);
        else if (CompanyNames.IsTooLong(text))
            Warn(TextCodes.NameLengthExceededMessage);
    }

    public void OnChangeButtonClicked()
    {
        // Read once and captured by the yes action, so the name that was checked is the name asked
        // about and sent.
        var name = nameInputField.Text;
        switch (CompanyNames.Check(name))
        {
            // No new warning is needed: typing such a text has already shown one through
            // OnNameInputFieldValueChanged.
            case CompanyNames.Verdict.ForbiddenCharacter or CompanyNames.Verdict.MoreThanOneSpace:
                return;
            case CompanyNames.Verdict.SpaceAtBeginningOrEnd:
                Warn(TextCodes.SpaceNotAllowedAtBeginningOrEndMessage);
                return;
            case CompanyNames.Verdict.TooShort:
                Warn(TextCodes.NameMinLengthRequiredMessage);
                return;
            case CompanyNames.Verdict.TooLong:
                Warn(TextCodes.NameLengthExceededMessage);
                return;
        }
        // A verdict not listed above falls through to here. With 499 crystals a later name is
        // turned down at this point and with 500 the question is asked; a first name skips the
        // balance.
        if (isInitialChange || Company.Instance.Host.GetItemAmount(ItemNames.Crystal) >= RequiredCrystal)
            _ = new YesOrNoMessage(
                string.Format(
                    CultureInfo.CurrentCulture,
                    TextReader.GetText(TextCodes.AskCompanyNameChangeMessage),
                    name
                ),
                () => ChangeCompanyName(name),
                null
            );
        else
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCrystalsMessage));
    }

    /// <summary>The popup closes first; a refusal is told by an alert after it, and costs nothing.</summary>
    public void ChangeCompanyName(string name)
    {
        var paid = !isInitialChange;
        InputUIManager.Instance!.CloseUI();
        Routine.Start(async () =>
        {
            var code = await AccountManager.Instance.ChangeDisplayNameAsync(name);
            // An alert still open is closed before the outcome is handled, so a refusal's alert is
            // not stacked on top of it.
            if (AlertUIManager.Instance is { } alerts && !alerts.IsEmpty())
                alerts.CloseUI();
            if (code == BackendErrorCode.Success)
            {
                if (paid)
                    Company.Instance.Host.SubtractItem(ItemNames.Crystal, RequiredCrystal);
            }
            else if (code == BackendErrorCode.NameNotAvailable)
                _ = new ConfirmAlertPopup(TextReader.GetText(TextCodes.DuplicateUserName));
            else
                _ = new ConfirmAlertPopup(
                    string.Format(
                        CultureInfo.CurrentCulture,
                        TextReader.GetText(TextCodes.ChangeCompanyNameFailedMessage),
                        code
                    )
                );
        });
    }

    private void Warn(int text)
    {
        warningText.Text = TextReader.GetText(text);
        warningText.Node.SetActive(true);
    }
}
