/*
 * Plays the opening as one routine: each picture is awaited before its lines go to StoryUIManager,
 * and a new picture follows only once that manager reports itself empty. Finish then closes the
 * story and starts the tutorial, so the instances of both managers must exist by then.
 */
using Quorvale.Engine.Loop;
using Quorvale.Game.Ui.Dialogue;

namespace Quorvale.Game.Tutorial;

/// <summary>The opening story of a new company: three pictures, each followed by its lines, then the tutorial.</summary>
public sealed class TutorialStory
{
    private static StoryUIManager Story => StoryUIManager.Instance!;

    private static CancellationToken Lifetime => Story.Lifetime;

    public void Initiate() => Routine.Start(InitiateAsync);

    private async Task InitiateAsync()
    {
        await ShowWakeUpAnimationAsync();
        await Story.ShowStoryDialoguesAsync(DialogueReader.GetDialogues(1000, 1001));
        await Wait.Until(Story.IsEmpty, Lifetime);
        await ShowNoteAnimationAsync();
        // Both bounds are inclusive, so 1002 to 1002 gives one line, where 1000 to 1001 gave two.
        await Story.ShowStoryDialoguesAsync(DialogueReader.GetDialogues(1002, 1002));
        await Wait.Until(Story.IsEmpty, Lifetime);
        await ShowOpenedNoteAnimationAsync();
        await Story.ShowStoryDialoguesAsync(DialogueReader.GetDialogues(1003, 1003));
        Finish();
    }

    public static Task ShowWakeUpAnimationAsync() => Story.ExecuteStoryAsync("Wake Up Image Animation");

    public static Task ShowNoteAnimationAsync() => Story.ExecuteStoryAsync("Show Note Image Animation");

    public static async Task ShowOpenedNoteAnimationAsync()
    {
        // Waits here as well, so a direct caller cannot start this picture over lines still
        // showing.
        await Wait.Until(Story.IsEmpty, Lifetime);
        await Story.ExecuteStoryAsync("Show Opened Note Image Animation");
    }

    public static void Finish()
    {
        Story.FinishStory();
        TutorialManager.Instance!.StartTutorial();
    }
}
