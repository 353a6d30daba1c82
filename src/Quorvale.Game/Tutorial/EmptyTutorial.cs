namespace Quorvale.Game.Tutorial;

/// <summary>Stage 0: only its greeting; closing it passes the stage.</summary>
public sealed class EmptyTutorial : Tutorial
{
    public override Task InitiateAsync()
    {
        TutorialManager.Instance!.SaveNextStage();
        Finish();
        return Task.CompletedTask;
    }
}
