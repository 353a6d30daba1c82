using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tutorial;

/// <summary>
/// Stage 6: the company information screen, two timed words on what a level asks and gives, and the first level-up,
/// which finishes the tutorial.
/// </summary>
public sealed class CompanyLevelUpTutorial : Tutorial
{
    private const double ExplanationSeconds = 3;

    /// <summary>Text element of the two explanation masks, which have no pointer group.</summary>
    private const string ExplanationTextPath = "Dialouge (Image)/Dialogue (Text)";

    private readonly Button companyInfoButton = TutorialManager.IconButton(
        TutorialManager.CompanyInformationButtonName
    );

    public override async Task InitiateAsync()
    {
        companyInfoButton.Enabled = true;
        var level = Company.Instance.Level;
        do
        {
            await MaskCompanyInfoButtonUntilCompanyInfoPopupOpenedAsync();
            await MaskCompanyLevelUpRequirementWithExplanationDialogueAsync();
            await MaskCompanyLevelUpBenefitWithExplanationDialogueAsync();
        } while (!await MaskCompanyLevelUpButtonWithDialogueAsync(level));
        await WaitForCompanyInfoPopupClosedAsync();
        companyInfoButton.Enabled = false;
        Finish();
    }

    public static Task MaskCompanyInfoButtonUntilCompanyInfoPopupOpenedAsync() =>
        MaskUntilAsync("Masked Company Info Button", () => !FullScreenUIManager.Instance!.IsEmpty());

    public static Task MaskCompanyLevelUpRequirementWithExplanationDialogueAsync() =>
        ExplainAsync("Masked Company Level Up Requirement", TextCodes.CompanyLevelUpRequirementExplanation);

    public static Task MaskCompanyLevelUpBenefitWithExplanationDialogueAsync() =>
        ExplainAsync("Masked Company Level Up Benefit", TextCodes.CompanyLevelUpBenefitExplanation);

    /// <summary>
    /// Masks the level-up button until the level has risen past <paramref name="level"/>, then saves the tutorial
    /// as finished. False when the company screen closed first, so the stage leads to it again.
    /// </summary>
    public static async Task<bool> MaskCompanyLevelUpButtonWithDialogueAsync(int level)
    {
        var shown = ShowMask("Masked Company Info Popup");
        shown.Find<Label>(MaskTextPath).Text = Text(TextCodes.CompanyLevelUpTutorialLevelRequirementFulfilled);
        var company = Company.Instance;
        await Wait.Until(() => company.Level != level || FullScreenUIManager.Instance!.IsEmpty(), Lifetime);
        CloseMask();
        if (company.Level == level)
            return false;
        TutorialManager.Instance!.SaveNextStage();
        return true;
    }

    public static Task WaitForCompanyInfoPopupClosedAsync() =>
        Wait.Until(FullScreenUIManager.Instance!.IsEmpty, Lifetime);

    private static async Task ExplainAsync(string mask, int text)
    {
        ShowMask(mask).Find<Label>(ExplanationTextPath).Text = Text(text);
        await Wait.Seconds(ExplanationSeconds, Lifetime);
        CloseMask();
    }
}
