using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Protocol;

namespace Quorvale.Game.Screens.Town;

/// <summary>The headquarters' popup: the company's name and growth, and more room for employees for cash and keys.</summary>
public sealed class CompanySummaryPopup : GeneralPopup
{
    /// <summary>Up to this capacity level a step adds 7 places, after it 10.</summary>
    private const int SmallStepLevel = 5;

    /// <summary>Below this many places short of the capacity the increase is not offered.</summary>
    private const int IncreaseMargin = 5;

    private readonly Label maxNumEmployeeLabel;
    private readonly Label requiredCashAmountLabel;
    private readonly Label requiredGoldenKeyAmountLabel;
    private readonly Node increaseButton;
    private readonly Node veryGoodImage;

    public CompanySummaryPopup()
    {
        maxNumEmployeeLabel = templateContainer.Part<Label>("max-num-employee-label");
        requiredCashAmountLabel = templateContainer.Part<Label>("required-cash-amount-label/Price");
        requiredGoldenKeyAmountLabel = templateContainer.Part<Label>("required-golden-key-amount-label/Price");
        increaseButton = templateContainer.Part("increase-button");
        veryGoodImage = templateContainer.Part("very-good-image");
        var company = Company.Instance;
        if (AvatarNames.IsValid(AccountManager.Instance?.AvatarUrl))
            templateContainer.Part<Picture>("avatar-image").Sprite =
                "Sprites/Employees/" + AccountManager.Instance!.AvatarUrl;
        templateContainer.Part<Label>("company-name-label").Text = company.Host.DisplayName;
        templateContainer.Part<Label>("growth-state-label").Text = company.Growth.State.ToText();
        templateContainer.Part<Label>("Title Pill/Title").Text = TextReader.GetText(TextCodes.CompanyInformation);
        Ui.Widgets.Clicks.On(increaseButton, OnIncreaseButtonClicked, templateContainer.Lifetime);
        Ui.Widgets.Clicks.On(
            templateContainer.Part("Close Button"),
            GeneralPopupUIManager.Instance!.CloseUI,
            templateContainer.Lifetime
        );
        UpdateUI();
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public void UpdateUI()
    {
        var company = Company.Instance;
        var level = company.EmployeeCapacityLevel;
        maxNumEmployeeLabel.Text = company.GetMaxEmployeeCount(false).ToAccountingNumber();
        increaseButton.Find<Label>("Text").Text = level > SmallStepLevel ? "+10" : "+7";
        var full = level == Company.MaxEmployeeCapacityLevel;
        requiredCashAmountLabel.Node.Parent!.SetActive(!full);
        requiredGoldenKeyAmountLabel.Node.Parent!.SetActive(!full);
        increaseButton.SetActive(!full);
        veryGoodImage.SetActive(full);
        if (full)
            return;
        requiredCashAmountLabel.Text = TownScreens.Money(company.GetRequiredCashToUpgradeEmployeeCapacityLevel());
        requiredGoldenKeyAmountLabel.Text = company
            .GetRequiredGoldenKeyToUpgradeEmployeeCapacityLevel()
            .ToAccountingNumber();
        // Checked at every update, so an increase that leaves more than enough room turns the offer off; once off it
        // stays off while the screen is open.
        if (company.GetEmployeeCount() < company.GetMaxEmployeeCount(true) - IncreaseMargin)
            increaseButton.Get<Button>().Interactable = false;
    }

    public void OnIncreaseButtonClicked()
    {
        var company = Company.Instance;
        if (company.Cash < company.GetRequiredCashToUpgradeEmployeeCapacityLevel())
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCashMessage));
        else if (company.GoldenKey < company.GetRequiredGoldenKeyToUpgradeEmployeeCapacityLevel())
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughGoldenKeyMessage));
        else
        {
            company.UpgradeEmployeeCapacityLevel();
            TownScreens.Play(Ui.Sound.SoundEffectType.LevelUp);
            UpdateUI();
        }
    }
}
