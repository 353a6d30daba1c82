using Quorvale.Engine.Controls;
using Quorvale.Engine.Scripting;
using Quorvale.Game.Session;
using Quorvale.Game.Tutorial;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using SkiaSharp;

namespace Quorvale.Game.Tests.Tutorial;

/// <summary>
/// Plays the tutorial as a new player does, by taps alone: it looks at what the screen leads to and taps that,
/// until the town's own scene is loaded. Between moves it may do what a restless player does.
/// </summary>
internal sealed class TutorialPlayer(TutorialScreen stage)
{
    /// <summary>Moves after which a walk counts as stranded.</summary>
    private const int MoveLimit = 400;

    /// <summary>The control each mask leads to.</summary>
    private static readonly Dictionary<string, string> MaskedControls = new()
    {
        ["Masked Store"] = "Land 1-1",
        ["Masked Work Button"] = "Work (Button)",
        ["Masked Work Popup Recruit Button"] = "employee-recruitment-button",
        ["Masked Recruit Button"] = "recruit-button",
        ["Masked Store Summary Popup"] = "info-button",
        ["Masked Store Information Popup Assignment Button"] = "employee-button",
        ["Masked Second Employee Assign Button"] = "employee-button[1]",
        ["Masked Back Button In Main Popup"] = "Back Button",
        ["Masked Company Info Button"] = "Company Information (Button)",
        ["Masked Company Info Popup"] = "Level Up (Button)",
    };

    /// <summary>Unmasked controls of the way, the topmost screen's first: the first shown one is tapped.</summary>
    private static readonly string[] UnmaskedControls =
    [
        "Confirm (Button)",
        "Yes Button",
        "build-button",
        "store-button",
        "Build Store (Button)",
    ];

    /// <summary>Window pixels a restless player taps, cycled: corners, the middle, the banner and the hub bar.</summary>
    private static readonly SKPoint[] StrayPoints =
    [
        new(20, 20),
        new(327, 300),
        new(600, 1300),
        new(40, 900),
        new(327, 710),
    ];

    private const int RestlessEvery = 4;

    private readonly HashSet<string> photographed = [];

    private int strays;

    /// <summary>A picture of each mask the first time it leads.</summary>
    public bool Photograph { get; init; }

    /// <summary>Called with the stage index whenever a stage opens its dialogue for the first time.</summary>
    public Action<int>? StageOpened { get; init; }

    /// <summary>A stray tap and a back key press before every few moves, leaving room to get a step done between.</summary>
    public bool Restless { get; init; }

    public int Moves { get; private set; }

    /// <summary>How many stray taps and back presses the player made.</summary>
    public int Strays => strays;

    public void PlayToTheTown()
    {
        var opened = -1;
        while (stage.Loop.Scenes.ActiveName != SceneNames.Main)
        {
            if (++Moves > MoveLimit)
            {
                stage.SavePng("tutorial-stranded.png");
                throw new InvalidOperationException(
                    $"Stranded at stage {Company.Instance.TutorialStage}, mask {stage.ShownMask ?? "none"}, temporary {TemporaryUIManager.Instance?.GetTypeOfCurrentlyOpenedUI()}, main {MainPopupUIManager.Instance?.GetTypeOfCurrentlyOpenedUI()}:\n{ScreenTree.Dump(stage.Ui)}"
                );
            }
            if (TutorialManager.Instance?.CurrentTutorialIndex is { } index && index > opened && DialogueOpen())
            {
                opened = index;
                StageOpened?.Invoke(index);
                continue;
            }
            if (Restless && Moves % RestlessEvery == 0)
                Misbehave();
            Step();
        }
    }

    private static bool DialogueOpen() => DialogueUIManager.Instance?.IsEmpty() == false;

    private void Misbehave()
    {
        stage.TapAt(StrayPoints[strays++ % StrayPoints.Length]);
        stage.PressBack();
        // A back press on the bare town asks whether to quit; this player stays.
        if (MessageUIManager.Instance!.GetTypeOfCurrentlyOpenedUI() == typeof(YesOrNoMessage))
            stage.Play($"tap \"{MessageSlab.NoButton}\"\nwait 0.5");
    }

    /// <summary>One move of the way: the next line, the masked control or the next screen's control.</summary>
    public void Step()
    {
        if (DialogueOpen())
        {
            stage.Play("wait 3\ntap interaction-panel");
            return;
        }
        if (Photograph && stage.ShownMask is { } shown && photographed.Add(shown))
            stage.SavePng($"tutorial-{shown.Replace(' ', '-')}.png");
        if (stage.ShownMask is { } mask && !stage.Shows("Build Store (Button)"))
        {
            if (mask == "Masked Store Assignment Popup")
                PickAndAssign();
            else if (MaskedControls.TryGetValue(mask, out var control) && stage.Shows(control))
                stage.Play($"tap \"{control}\"\nwait 1.5");
            else
                stage.Seconds(0.5);
            return;
        }
        if (UnmaskedControls.FirstOrDefault(stage.Shows) is { } next)
            stage.Play($"tap \"{next}\"\nwait 1");
        else if (Company.Instance.Level > 0 && stage.Shows("Close (Button)"))
            stage.Play("tap \"Close (Button)\"\nwait 1");
        else
            stage.Seconds(0.5);
    }

    /// <summary>The first waiting employee's row, then the assign button.</summary>
    public void PickAndAssign()
    {
        var list = ScreenTree.Find(stage.Ui, "unassigned-employees-list-view")!.Value;
        var row = list.Node.Get<ListView>().ShownRows.OrderBy(r => r.Key).First().Value;
        var rect = ScreenTree.PixelRect(stage.Ui, row, list.Layer);
        stage.TapAt(new SKPoint(rect.MidX, rect.MidY));
        stage.Play("tap assign-button\nwait 1");
    }
}
