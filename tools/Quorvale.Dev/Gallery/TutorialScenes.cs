using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Game.Tutorial;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Dev.Gallery;

/// <summary>The tutorial's own screens: a story picture under its line, the centre line and a mask with its hole.</summary>
public static class TutorialScenes
{
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("TutorialStory", Story),
        new("TutorialCentreLine", CentreLine),
        new("TutorialMask", Mask),
    ];

    private static void ShowTutorialLayers(GalleryStage stage)
    {
        GameOnStage.Prepare(stage);
        stage.Checked.Add(stage.Loop.Scenes.Active!.AddChild(stage.Layouts.Build(TutorialScene.Layers)));
        stage.Loop.RunFrame();
        DialogueReader.ReloadDialogueData();
    }

    /// <summary>The wake-up picture with the story's first line typed in over it.</summary>
    private static void Story(GalleryStage stage)
    {
        ShowTutorialLayers(stage);
        Routine.Start(() => StoryUIManager.Instance!.ShowStoryDialoguesAsync(DialogueReader.GetDialogues(1000, 1001)));
        Routine.Start(() => StoryUIManager.Instance!.ExecuteStoryAsync("Wake Up Image Animation"));
    }

    private static void CentreLine(GalleryStage stage)
    {
        ShowTutorialLayers(stage);
        Show("Center Dialogue", TextCodes.EmployeeRecruitmentTutorialExplanation1);
    }

    /// <summary>The first store's assignment screen dimmed but for its list and button, with the stage's line.</summary>
    private static void Mask(GalleryStage stage)
    {
        ShowTutorialLayers(stage);
        var store = Model.Stores.Store.Build(Model.Stores.StoreType.BookStore, 1, 1);
        _ = Model.People.Employee.Recruit();
        _ = Model.People.Employee.Recruit();
        _ = new Game.Screens.Town.Stores.StoreAssignmentPopup(store);
        Show("Masked Store Assignment Popup", TextCodes.AssignmentAreaTutorialExplanation);
    }

    private static void Show(string mask, int text) =>
        TutorialAnimationUIManager
            .Instance!.InstantiateUI(Engine.Markup.LayoutLibrary.Current!.Get(mask), CanvasType.Popup)
            .FindDescendant("Dialogue (Text)")!
            .Get<Label>()
            .Text = Game.Ui.Texts.TextReader.GetText(text);
}
