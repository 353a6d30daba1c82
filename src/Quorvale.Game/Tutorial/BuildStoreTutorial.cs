using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tutorial;

/// <summary>Stage 1: the first store, built on the cell "Land 1-1" through the town's own build screens.</summary>
public sealed class BuildStoreTutorial(Node landTransform) : Tutorial
{
    private readonly LandInteractor landInteractor = landTransform.Get<LandInteractor>();

    public override async Task InitiateAsync()
    {
        landInteractor.Enabled = true;
        await WaitForCameraMoveTowardTargetAsync(landTransform.WorldPosition);
        await WaitForStoreViewerOpenedAsync();
        await WaitForStoreBuiltAsync();
        await ShowDialogueWithEmphasizingEarningsAsync(Text(TextCodes.BuildStoreTutorialExplanation1));
        landInteractor.Enabled = false;
        TutorialManager.FirstStore(landTransform).Get<StoreInteractor>().Enabled = false;
        Finish();
    }

    /// <summary>Masks the cell until its store catalogue is open; a build popup left open is closed first.</summary>
    public static async Task WaitForStoreViewerOpenedAsync()
    {
        ShowMask("Masked Store");
        if (!GeneralPopupUIManager.Instance!.IsEmpty())
            GeneralPopupUIManager.Instance.CloseUI();
        await Wait.Until(() => !ViewerUIManager.Instance!.IsEmpty(), Lifetime);
        CloseMask();
    }

    /// <summary>Waits for a store to stand, saving the next stage; a catalogue closed without building is masked again.</summary>
    public static async Task WaitForStoreBuiltAsync()
    {
        var company = Company.Instance;
        while (company.BuiltStores.Count == 0)
        {
            await Wait.NextFrame(Lifetime);
            if (ViewerUIManager.Instance!.IsEmpty() && company.BuiltStores.Count == 0)
                await WaitForStoreViewerOpenedAsync();
        }
        TutorialManager.Instance!.SaveNextStage();
    }
}
