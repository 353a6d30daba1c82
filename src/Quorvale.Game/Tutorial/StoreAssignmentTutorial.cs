using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tutorial;

/// <summary>
/// Stages 3 and 5: the employee recruited just before is assigned to the first store, from the store's summary
/// sheet through its information screen to its assignment screen. The second assignment points at the second staff
/// slot and ends with a word on the earnings.
/// </summary>
public sealed class StoreAssignmentTutorial(Node storeTransform, bool isSecondAssignment) : Tutorial
{
    private const double SettleSeconds = 0.5;

    private readonly StoreInteractor storeInteractor = storeTransform.Get<StoreInteractor>();

    /// <summary>Staff the store holds when this stage has done its part.</summary>
    private int StaffWanted => isSecondAssignment ? 2 : 1;

    public override async Task InitiateAsync()
    {
        storeInteractor.Enabled = true;
        await WaitForCameraMoveTowardTargetAsync(storeTransform.WorldPosition);
        do await WaitForStoreSummaryPopupOpenedAsync();
        while (!await MaskSummaryPopupUntilStoreInfoPopupOpenedAsync());
        if (isSecondAssignment)
            await MaskSecondEmployeeAssignButtonAsync();
        else
            await MaskAssignButtonUntilAssignmentPopupOpenedAsync();
        await MaskAssignmentPopupUntilAssignmentFinishedAsync();
        if (isSecondAssignment)
            await ShowDialogueWithEmphasizingEarningsAsync(Text(TextCodes.StoreAssignmentTutorialExplanation3));
        MainPopupUIManager.Instance!.CloseAllUIs();
        storeInteractor.Enabled = false;
        Finish();
    }

    public static Task WaitForStoreSummaryPopupOpenedAsync() =>
        MaskUntilAsync("Masked Store", () => !TemporaryUIManager.Instance!.IsEmpty());

    /// <returns>False when the sheet closed without opening a screen, so the store is pointed at again.</returns>
    public static async Task<bool> MaskSummaryPopupUntilStoreInfoPopupOpenedAsync()
    {
        await MaskUntilAsync(
            "Masked Store Summary Popup",
            () => !MainPopupUIManager.Instance!.IsEmpty() || TemporaryUIManager.Instance!.IsEmpty()
        );
        return !MainPopupUIManager.Instance!.IsEmpty();
    }

    public static async Task MaskAssignButtonUntilAssignmentPopupOpenedAsync()
    {
        await MaskUntilAsync("Masked Store Information Popup Assignment Button", AssignmentPopupIsOnTop);
        await Wait.Seconds(SettleSeconds, Lifetime);
    }

    public static async Task MaskSecondEmployeeAssignButtonAsync()
    {
        ShowSecondSlotMask();
        await Wait.Until(AssignmentPopupIsOnTop, Lifetime);
        CloseMask();
        await Wait.Seconds(SettleSeconds, Lifetime);
    }

    /// <summary>
    /// Masks the assignment screen until the store holds its staff, which saves the stage; an assignment made
    /// before the mask showed counts too. A change that leaves the store short ends the stage unsaved. Leaving the
    /// screen leads the player back to it.
    /// </summary>
    public async Task MaskAssignmentPopupUntilAssignmentFinishedAsync()
    {
        var company = Company.Instance;
        var shown = ShowAssignmentMask();
        if (isSecondAssignment)
        {
            shown.GetChild(1).SetActive(false);
            shown.GetChild(2).SetActive(false);
        }
        var unassigned = company.UnassignedEmployees.Count;
        while (true)
        {
            if (storeInteractor.Store.AssignedEmployees.Count >= StaffWanted)
            {
                TutorialManager.Instance!.SaveNextStage();
                CloseMask();
                return;
            }
            if (company.UnassignedEmployees.Count != unassigned)
            {
                CloseMask();
                return;
            }
            if (!AssignmentPopupIsOnTop())
            {
                CloseMask();
                await WaitForAssignmentPopupReopenedAsync();
                ShowAssignmentMask();
            }
            await Wait.NextFrame(Lifetime);
        }
    }

    /// <summary>
    /// Leads back to the assignment screen from wherever the player has gone: each state shows the mask of the one
    /// control that moves on, until the assignment screen is on top again.
    /// </summary>
    public async Task WaitForAssignmentPopupReopenedAsync()
    {
        while (CurrentPlace() is var place && place != Place.Assignment)
        {
            if (place == Place.Information && isSecondAssignment)
                ShowSecondSlotMask();
            else
                ShowMask(MaskOf(place));
            await Wait.Until(() => CurrentPlace() != place, Lifetime);
            CloseMask();
        }
    }

    private enum Place
    {
        Town,
        Summary,
        Information,
        Other,
        Assignment,
    }

    private static Place CurrentPlace()
    {
        var top = MainPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI();
        if (top == typeof(StoreAssignmentPopup))
            return Place.Assignment;
        if (top == typeof(StoreInformationPopup))
            return Place.Information;
        if (top is not null)
            return Place.Other;
        return TemporaryUIManager.Instance!.IsEmpty() ? Place.Town : Place.Summary;
    }

    private static string MaskOf(Place place) =>
        place switch
        {
            Place.Town => "Masked Store",
            Place.Summary => "Masked Store Summary Popup",
            Place.Information => "Masked Store Information Popup Assignment Button",
            _ => "Masked Back Button In Main Popup",
        };

    private static bool AssignmentPopupIsOnTop() =>
        MainPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI() == typeof(StoreAssignmentPopup);

    private static void ShowSecondSlotMask() =>
        ShowMask("Masked Second Employee Assign Button").Find<Label>(MaskTextPath).Text = Text(
            TextCodes.StoreAssignmentTutorialExplanation2
        );

    private static Node ShowAssignmentMask()
    {
        var shown = ShowMask("Masked Store Assignment Popup");
        shown.Find<Label>(MaskTextPath).Text = Text(TextCodes.AssignmentAreaTutorialExplanation);
        return shown;
    }
}
