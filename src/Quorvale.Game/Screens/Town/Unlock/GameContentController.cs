using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;
using Quorvale.Model;

namespace Quorvale.Game.Screens.Town.Unlock;

/// <summary>
/// One side content in the town. A locked content shows its sign board and hides its building; the level-up that
/// reaches its unlock level exactly announces it once; unlocking plays its introduction and then raises the building.
/// </summary>
public sealed class GameContentController : Component
{
    /// <summary>Orthographic size of the glide to the building as it rises.</summary>
    public const float BuildFocusSize = 3;

    /// <summary>The text of the announcement's explanation is this plus the type's value.</summary>
    public const int ExplanationTexts = 6500;

    /// <summary>First and last dialogue line of each content's introduction, inclusive.</summary>
    private static readonly IReadOnlyDictionary<GameContentType, (int Start, int End)> DialogueRanges = new Dictionary<
        GameContentType,
        (int, int)
    >
    {
        [GameContentType.Fishing] = (100000, 100004),
        [GameContentType.Trade] = (101000, 101006),
        [GameContentType.Bank] = (102000, 102004),
        [GameContentType.StockMarket] = (103000, 103002),
        [GameContentType.Mine] = (104000, 104003),
        [GameContentType.Factory] = (105000, 105005),
        [GameContentType.ResearchLab] = (106000, 106002),
        [GameContentType.Garage] = (107000, 107001),
    };

    private GameContentType gameContentType;
    private Node lockedPanel = null!;
    private Node interactor = null!;

    public GameContentType GameContentType => gameContentType;

    /// <exception cref="NotImplementedException">The type has no introduction.</exception>
    public static (int Start, int End) DialogueRangeOf(GameContentType type) =>
        DialogueRanges.TryGetValue(type, out var range)
            ? range
            : throw new NotImplementedException($"No introduction for {type}.");

    protected override void OnCreated()
    {
        lockedPanel = Find("Locked Panel");
        interactor = Find("Interactor");
    }

    protected override void OnFirstFrame()
    {
        gameContentType = Enum.Parse<GameContentType>(Node.Name);
        if (Company.Instance.UnlockedGameContentTypes.Contains(gameContentType))
            return;
        Company.Instance.LevelChanged.Subscribe(ReadyToUnlock, Lifetime);
        lockedPanel.SetActive(true);
        lockedPanel.Get<GameContentLockedPanelInteractor>().Initiate(gameContentType);
        interactor.SetActive(false);
        interactor.Get<HitArea>().Enabled = false;
    }

    /// <summary>At the unlock level exactly, announces the content once the full-screen layer is free.</summary>
    public void ReadyToUnlock(int level)
    {
        if (level != GameContents.GetRequiredLevel(gameContentType))
            return;
        Company.Instance.LevelChanged.Unsubscribe(ReadyToUnlock);
        Run(WaitFullScreenUIClosedAndOpenLevelFulfilledPopup);
    }

    public async Task WaitFullScreenUIClosedAndOpenLevelFulfilledPopup(CancellationToken lifetime)
    {
        await Wait.Until(() => FullScreenUIManager.Instance!.IsEmpty(), lifetime);
        var target = lockedPanel.Find("Background Panel").WorldPosition;
        GameContentLevelFulfilledPopup
            .Open()
            .Initiate(
                gameContentType,
                TextReader.GetText(ExplanationTexts + (int)gameContentType),
                new System.Numerics.Vector2(target.X, target.Y)
            );
    }

    /// <summary>The golden keys are paid: the content is the company's, and its introduction begins.</summary>
    public void Unlock()
    {
        Company.Instance.UnlockGameContent(gameContentType);
        ShowDialogues();
    }

    public void ShowDialogues()
    {
        var (start, end) = DialogueRangeOf(gameContentType);
        var dialogues = DialogueUIManager.Instance!;
        dialogues.DialoguesFinished += ShowBuildAnimation;
        dialogues.InitiateDialogues(DialogueReader.GetDialogues(start, end));
    }

    /// <summary>After the last line: the camera comes, the building rises, and it takes taps once it stands.</summary>
    public void ShowBuildAnimation()
    {
        DialogueUIManager.Instance!.DialoguesFinished -= ShowBuildAnimation;
        var at = interactor.WorldPosition;
        CameraController.Instance?.ForceMoveTowardTargetAndExecuteAction(at.X, at.Y, null, BuildFocusSize, true);
        interactor.SetActive(true);
        var animator = interactor.Get<Animator>();
        animator.Enabled = true;
        TownScreens.Play(SoundEffectType.BibberBuild);
        var delay = animator.FirstClipLength;
        if (interactor.TryGet<GameContentInteractor>() is { } tappable)
            tappable.Initiate(delay);
        else
            Run(async lifetime =>
            {
                await Wait.Seconds(delay, lifetime);
                interactor.Get<HitArea>().Enabled = true;
            });
    }
}
