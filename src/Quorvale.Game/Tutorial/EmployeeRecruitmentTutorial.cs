using Quorvale.Engine.Loop;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tutorial;

/// <summary>
/// Stages 2 and 4: an employee recruited with employee coins, from the Work button through the work hub to the
/// recruitment screen. The first recruitment ends with a short explanation.
/// </summary>
public sealed class EmployeeRecruitmentTutorial(bool isFirstRecruitment) : Tutorial
{
    private readonly Engine.Controls.Button workButton = TutorialManager.IconButton(TutorialManager.WorkButtonName);

    public override async Task InitiateAsync()
    {
        // An extra hire made earlier already waits to be assigned, and a full company could not recruit again.
        if (!isFirstRecruitment && Company.Instance.GetEmployeeCount() >= Company.Instance.GetMaxEmployeeCount(false))
        {
            TutorialManager.Instance!.SaveNextStage();
            Finish();
            return;
        }
        workButton.Enabled = true;
        await WaitWorkPopupOpenAsync();
        await MaskRecruitButtonInWorkPopupUntilRecruitmentPopupOpenedAsync();
        await MaskRecruitButtonInRecruitmentPopupUntilCoinMessageOpenedAsync();
        await WaitRecruitmentVideoEndAsync();
        await WaitFirstRecruitmentPopupClosed();
        if (isFirstRecruitment)
            await ShowDialogueAsync(Text(TextCodes.EmployeeRecruitmentTutorialExplanation1));
        MainPopupUIManager.Instance!.CloseAllUIs();
        workButton.Enabled = false;
        Finish();
    }

    public static Task WaitWorkPopupOpenAsync() =>
        MaskUntilAsync("Masked Work Button", () => !GeneralPopupUIManager.Instance!.IsEmpty(), CanvasType.Icon);

    /// <summary>A work hub closed meanwhile is opened again, as its button opens it.</summary>
    public async Task MaskRecruitButtonInWorkPopupUntilRecruitmentPopupOpenedAsync()
    {
        ShowMask("Masked Work Popup Recruit Button");
        while (MainPopupUIManager.Instance!.IsEmpty())
        {
            if (GeneralPopupUIManager.Instance!.IsEmpty())
                workButton.Clicked.Raise();
            await Wait.NextFrame(Lifetime);
        }
        CloseMask();
    }

    public static async Task MaskRecruitButtonInRecruitmentPopupUntilCoinMessageOpenedAsync()
    {
        ShowMask("Masked Recruit Button");
        await Wait.Until(() => !AnimationUIManager.Instance!.IsEmpty(), Lifetime);
        TutorialManager.Instance!.SaveNextStage();
        CloseMask();
    }

    /// <summary>The recruitment screen stays covered while the animation plays, so no second hire slips in.</summary>
    public static Task WaitRecruitmentVideoEndAsync() =>
        MaskUntilAsync("Masked Recruitment Animation", AnimationUIManager.Instance!.IsEmpty);

    public static Task WaitFirstRecruitmentPopupClosed() => Wait.Until(FullScreenUIManager.Instance!.IsEmpty, Lifetime);
}
