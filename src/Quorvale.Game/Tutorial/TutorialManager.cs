using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;

namespace Quorvale.Game.Tutorial;

/// <summary>
/// Leads a new company through the tutorial's seven stages, one after another, and saves at each stage's one save
/// point the stage that follows, so a new launch resumes there. A brand-new company sees the opening story first.
/// </summary>
public sealed class TutorialManager
{
    public const int FinalTutorialIndex = 6;

    /// <summary>The dialogue ids, first and last, that open each stage.</summary>
    private static readonly (int Start, int End)[] OpeningDialogues =
    [
        (2000, 2000),
        (2001, 2002),
        (2003, 2003),
        (2004, 2004),
        (2005, 2006),
        (2007, 2007),
        (2008, 2008),
    ];

    private const int ClosingDialogue = 2009;

    public const string CompanyInformationButtonName = "Company Information (Button)";
    public const string WorkButtonName = "Work (Button)";
    public const string FirstLandPath = "Land (Group)/Land 1-1";

    private int currentTutorialIndex;

    private TutorialManager()
    {
        currentTutorialIndex = Company.Instance.TutorialStage;
        if (currentTutorialIndex != 0)
            StartTutorial();
        else
            new TutorialStory().Initiate();
    }

    public static TutorialManager? Instance { get; private set; }

    public int CurrentTutorialIndex => currentTutorialIndex;

    public static void CreateInstance() => Instance = new TutorialManager();

    public void StartTutorial()
    {
        var land = FirstLand;
        SwitchOffEverything(land);
        var tutorial = CreateStage(land);
        var (start, end) = OpeningDialogues[currentTutorialIndex];
        tutorial.SetDialogues(DialogueReader.GetDialogues(start, end));
    }

    public void MoveToNextTutorial()
    {
        if (currentTutorialIndex == FinalTutorialIndex)
        {
            DialogueUIManager.Instance!.InitiateDialogues(
                DialogueReader.GetDialogues(ClosingDialogue, ClosingDialogue)
            );
            DialogueUIManager.Instance.DialoguesFinished += CompleteTutorial;
            return;
        }
        currentTutorialIndex++;
        StartTutorial();
    }

    public void SaveNextStage()
    {
        var next = currentTutorialIndex + 1;
        Company.Instance.SetTutorialStage(next > FinalTutorialIndex ? -1 : next);
    }

    public static void CompleteTutorial() => FrameLoop.Current.Scenes.Load(SceneNames.Main);

    internal static Node FirstLand => FrameLoop.Current.Scenes.Active!.Find(FirstLandPath);

    /// <summary>A button of the main icons, wherever the shell has grouped it.</summary>
    internal static Button IconButton(string name) =>
        FindIconButton(name) ?? throw new InvalidOperationException($"The main icons have no '{name}'.");

    private static Button? FindIconButton(string name) =>
        IconUIManager.Instance!.Find("Main Icons (Group)").FindDescendant(name)?.TryGet<Button>();

    /// <summary>The store building on the first cell; stages 3 and 5 start only once it stands there.</summary>
    internal static Node FirstStore(Node land) => land.GetChild(0);

    private Tutorial CreateStage(Node land) =>
        currentTutorialIndex switch
        {
            0 => new EmptyTutorial(),
            1 => new BuildStoreTutorial(land),
            2 => new EmployeeRecruitmentTutorial(isFirstRecruitment: true),
            3 => new StoreAssignmentTutorial(FirstStore(land), isSecondAssignment: false),
            4 => new EmployeeRecruitmentTutorial(isFirstRecruitment: false),
            5 => new StoreAssignmentTutorial(FirstStore(land), isSecondAssignment: true),
            6 => new CompanyLevelUpTutorial(),
            _ => throw new InvalidOperationException($"No tutorial stage {currentTutorialIndex}."),
        };

    /// <summary>
    /// At every stage start nothing in the town and no icon reacts until the stage switches its own control on:
    /// every cell, every store building and the headquarters are off, as are the two icons the stages use (each
    /// stage that needs one insists on finding it).
    /// </summary>
    private static void SwitchOffEverything(Node land)
    {
        foreach (var name in new[] { CompanyInformationButtonName, WorkButtonName })
        {
            if (FindIconButton(name) is { } button)
                button.Enabled = false;
        }
        foreach (var cell in land.Parent!.Children)
        {
            if (cell.TryGet<LandInteractor>() is { } interactor)
                interactor.Enabled = false;
            if (cell.ChildCount > 0 && cell.GetChild(0).TryGet<BuildingInteractor>() is { } building)
                building.Enabled = false;
        }
        if (FrameLoop.Current.Scenes.Active!.TryGetInChildren<CompanyBuildingController>() is { } headquarters)
            headquarters.Enabled = false;
    }
}
