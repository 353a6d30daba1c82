using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Dialogue;

namespace Quorvale.Game.Tutorial;

/// <summary>
/// One stage of the tutorial: its opening lines in the dialogue box, then its own steps, which lead the player with
/// masks and wait, testing once per frame, for the screens and the company to reach the next state.
/// </summary>
public abstract class Tutorial
{
    /// <summary>The text element of a mask or centre dialogue that carries a line.</summary>
    protected const string MaskTextPath = "Animation (Group)/Dialouge (Image)/Dialogue (Text)";

    /// <summary>Orthographic size of the stages' glides.</summary>
    protected const float GlideSize = 2.8f;

    private const double DialogueSeconds = 3.5;
    private const double EarningsDialogueSeconds = 4;

    /// <summary>Ends with the tutorial scene, so no step outlives it.</summary>
    protected static CancellationToken Lifetime => FrameLoop.Current.Scenes.Active!.Lifetime;

    /// <summary>The stage's own steps, started when its opening lines have been tapped away.</summary>
    public abstract Task InitiateAsync();

    public void SetDialogues(List<string> lines)
    {
        DialogueUIManager.Instance!.InitiateDialogues(lines);
        DialogueUIManager.Instance.DialoguesFinished += InitiateTutorial;
    }

    public void InitiateTutorial()
    {
        DialogueUIManager.Instance!.DialoguesFinished -= InitiateTutorial;
        Routine.Start(InitiateAsync);
    }

    public static void Finish() => TutorialManager.Instance!.MoveToNextTutorial();

    public Task ShowDialogueAsync(string text) => ShowCentreDialogueAsync(text, DialogueSeconds, null);

    /// <summary>The centre line with the main banner's earnings figure left bright and ringed in the dim.</summary>
    public Task ShowDialogueWithEmphasizingEarningsAsync(string text) =>
        ShowCentreDialogueAsync(text, EarningsDialogueSeconds, EarningsFigure);

    /// <summary>The main banner's daily earnings with their caption, so the hole's edge cuts through neither.</summary>
    public const string EarningsFigure = "Operating Income (Label) + Operating Income (Text)";

    private static async Task ShowCentreDialogueAsync(string text, double seconds, string? highlight)
    {
        var shown = ShowMask("Center Dialogue", CanvasType.Popup);
        shown.Find<Label>(MaskTextPath).Text = text;
        var dim = TutorialMaskBackgroundUIManager.Instance!.CurrentDim!;
        dim.Target = highlight;
        await Wait.Seconds(seconds, Lifetime);
        dim.Target = null;
        CloseMask();
    }

    /// <summary>Shows a stored mask of the tutorial and hands back the shown copy.</summary>
    protected static Node ShowMask(string name, CanvasType type = CanvasType.Popup) =>
        TutorialAnimationUIManager.Instance!.InstantiateUI(LayoutLibrary.Current!.Get(name), type);

    protected static void CloseMask() => TutorialAnimationUIManager.Instance!.CloseUI();

    /// <summary>Shows a mask, waits for the condition and closes the mask.</summary>
    protected static async Task MaskUntilAsync(string name, Func<bool> condition, CanvasType type = CanvasType.Popup)
    {
        ShowMask(name, type);
        await Wait.Until(condition, Lifetime);
        CloseMask();
    }

    protected static string Text(int id) => TextReader.GetText(id);

    /// <summary>
    /// Glides the camera to a point and waits until it is there. A glide that a stray tap turned elsewhere or that a
    /// screen stopped is started again, so the wait always ends.
    /// </summary>
    public static async Task WaitForCameraMoveTowardTargetAsync(System.Numerics.Vector3 target)
    {
        var camera = CameraController.Instance!;
        while (!HasArrived(camera.View, target))
        {
            if (camera.GlideTarget is not { } heading || !HasArrived(heading, target))
                camera.ForceMoveTowardTargetAndExecuteAction(target.X, target.Y, null, GlideSize, true);
            await Wait.NextFrame(Lifetime);
        }
    }

    private static bool HasArrived(CameraView view, System.Numerics.Vector3 target)
    {
        var dx = view.X - target.X;
        var dy = view.Y - target.Y;
        return dx * dx + dy * dy < CameraView.ArrivalDistanceSquared;
    }
}
