/*
 * Runs both sides of a greeting as a small state machine over remote calls and room properties.
 * Asking or being asked goes through ActivateInteraction, which stores the opponent, marks this
 * player busy and starts the clock. An answer or the time-out ends in FinishInteraction, which
 * alone counts successes; a leaving opponent or a dropped connection clears the state without it.
 * OpponentPlayer marks the greeting in progress, while asked can outlive it so that a late yes
 * still counts.
 */
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Time;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>
/// Greetings between two players. The requester waits 6 seconds and the receiver 5 for an answer; each side keeps
/// its own state. A success counts once on each side: ten a day, then a minute's cool-down after each.
/// </summary>
public sealed class InteractionManager : Component
{
    public const int MaxInteractionCount = 10;
    public const int InteractionCooldown = 60;
    /// <summary>
    /// One second longer than the receiver's wait, which leaves a last-moment answer time to
    /// arrive; a no that comes after this side's time-out is ignored by OnRejected.
    /// </summary>
    public const int RequesterTimeout = 6;
    public const int ReceiverTimeout = 5;

    private CancellationTokenSource? timeout;

    /// <summary>The player this side last asked: only their accept counts, once, even after the time-out.</summary>
    private int? asked;

    public static InteractionManager? Instance { get; private set; }

    public PlayerInteractionController? myPlayerInteractionController { get; private set; }

    /// <summary>
    /// Null when no greeting is in progress, which makes a late click on yes or no do nothing.
    /// </summary>
    public RealtimePlayer? OpponentPlayer { get; private set; }

    public Engine.Events.Signal InteractionSucceeded { get; } = new();

    private static RealtimeRoomManager? Room => RealtimeRoomManager.Instance;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Both subscriptions need the room manager to exist by the first frame; without one, neither
    /// is made.
    /// </summary>
    protected override void OnFirstFrame()
    {
        Room?.PlayerLeft.Subscribe(CheckLeftPlayerIsOpponentAndUpdateState, Lifetime);
        Room?.Client.Reconnecting.Subscribe(AbandonInteraction, Lifetime);
    }

    /// <summary>
    /// A drop ends the greeting in progress without a word: the room comes back with none pending, and the other
    /// side sees this player leave, or times out.
    /// </summary>
    private void AbandonInteraction()
    {
        // Cleared before the early return, because a request that timed out leaves it set with no
        // opponent.
        asked = null;
        if (OpponentPlayer is null)
            return;
        timeout?.Cancel();
        timeout = null;
        OpponentPlayer = null;
        if (!MessageUIManager.Instance!.IsEmpty())
            MessageUIManager.Instance.CloseUI();
        Room?.SetProperty(PlazaCustomProperties.IsInteractionInProgress, PropertyValue.Of(false));
    }

    public void SetMyPlayerInteractionController(PlayerInteractionController controller) =>
        myPlayerInteractionController = controller;

    /// <summary>
    /// Being away ends this silently, a missing or busy opponent ends it with a message, and only
    /// after these checks is anything sent.
    /// </summary>
    public void SendInteractionRequest(RealtimePlayer opponent)
    {
        if (Room?.IsAway == true)
            return;
        if (Room is not { } room || !room.Client.Players.ContainsKey(opponent.ActorNumber))
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.OpponentLeavePlazaMessage));
            return;
        }
        if (IsBusy(opponent))
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.OpponentDoOtherThingsMessage));
            return;
        }
        // Set before the call goes out, so that the answer finds it. A request to another player
        // overwrites it, and a yes from the first one no longer counts.
        asked = opponent.ActorNumber;
        Call(RemoteCallNames.RequestInteraction, opponent.ActorNumber);
        ActivateInteraction(opponent, RequesterTimeout);
    }

    /// <summary>Away, in a greeting, in a full screen, with a plaza character or in the gacha: read in this order.</summary>
    public static bool IsBusy(RealtimePlayer player) =>
        player.Flag(PlazaCustomProperties.IsInBackground)
        || player.Flag(PlazaCustomProperties.IsInteractionInProgress)
        || player.Flag(PlazaCustomProperties.IsFullScreenPopupOpened)
        || player.Flag(PlazaCustomProperties.IsInteractingNpc)
        || player.Flag(PlazaCustomProperties.IsGeneralPopupOpened);

    /// <summary>
    /// A request from a player in the background is dropped without an answer, so the requester's
    /// side ends by its own time-out.
    /// </summary>
    public void ReceiveInteractionRequest(RealtimePlayer requester)
    {
        if (Room is not { } room || !room.Client.Players.ContainsKey(requester.ActorNumber))
            return;
        if (requester.Flag(PlazaCustomProperties.IsInBackground))
            return;
        if (!GeneralPopupUIManager.Instance!.IsEmpty())
            GeneralPopupUIManager.Instance.CloseUI();
        ActivateInteraction(requester, ReceiverTimeout);
        _ = new YesOrNoMessage(
            PlazaScene.Format(TextCodes.GetInteractionRequestAndAskAcceptMessage, requester.NickName),
            AcceptInteraction,
            RejectInteraction
        );
    }

    public void ActivateInteraction(RealtimePlayer opponent, int timeoutSeconds)
    {
        OpponentPlayer = opponent;
        Room?.SetProperty(PlazaCustomProperties.IsInteractionInProgress, PropertyValue.Of(true));
        Call(RemoteCallNames.SetInteractionNoticeActivation, 0, flag: true);
        // The earlier clock is stopped first, so it cannot end the greeting that replaces it.
        timeout?.Cancel();
        timeout = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Run(_ => TimeOutAsync(timeoutSeconds, timeout.Token));
    }

    /// <summary>
    /// Measures game time, and the limit must be passed: with 5, a check at exactly 5.0 seconds
    /// still waits. It leaves asked alone, so the receiver's yes can still count afterwards.
    /// </summary>
    private static async Task TimeOutAsync(int seconds, CancellationToken lifetime)
    {
        var start = GameManager.Instance!.GetTime();
        await Engine.Loop.Wait.Until(() => (GameManager.Instance!.GetTime() - start).TotalSeconds > seconds, lifetime);
        _ = new ConfirmMessage(TextReader.GetText(TextCodes.PlazaTimeOutMessage));
        Instance?.FinishInteraction(false);
    }

    public void AcceptInteraction()
    {
        if (OpponentPlayer is not { } opponent)
            return;
        Call(RemoteCallNames.AcceptInteraction, opponent.ActorNumber);
        FinishInteraction(true);
        _ = new ConfirmMessage(TextReader.GetText(TextCodes.InteractionSucceededMessage));
    }

    public void RejectInteraction()
    {
        if (OpponentPlayer is not { } opponent)
            return;
        Call(RemoteCallNames.RejectInteraction, opponent.ActorNumber);
        FinishInteraction(false);
    }

    /// <summary>The receiver's yes; it counts once, and only from the player this side asked last.</summary>
    public void OnAccepted(RealtimePlayer from)
    {
        if (asked != from.ActorNumber)
            return;
        // Cleared first, so a repeated yes finds no match and is not counted twice.
        asked = null;
        FinishInteraction(true);
        _ = new ConfirmMessage(TextReader.GetText(TextCodes.InteractionSucceededMessage));
    }

    /// <summary>A no from the other player of the greeting in progress.</summary>
    public void OnRejected(RealtimePlayer from)
    {
        // With no greeting in progress the left side is null, which differs from every number, so
        // a late no stops here.
        if (OpponentPlayer?.ActorNumber != from.ActorNumber)
            return;
        asked = null;
        FinishInteraction(false);
        _ = new ConfirmMessage(TextReader.GetText(TextCodes.InteractionRejectedMessage));
    }

    /// <summary>
    /// Ends a greeting for success and failure alike; a failure costs neither count nor cool-down,
    /// yet still publishes all three properties, which also clears the busy flag.
    /// </summary>
    public void FinishInteraction(bool isSucceeded)
    {
        timeout?.Cancel();
        timeout = null;
        var company = Company.Instance;
        if (isSucceeded)
        {
            company.Timer.SetDelayFromNow(TimerKey.PlazaInteraction, InteractionCooldown);
            // Raised before the properties are built, since they read the count back: a third
            // success today moves it from 2 to 3 and publishes 3.
            company.DailyCount.IncreaseValue(DailyCountKey.PlazaInteraction, 1);
            QuestManager.Instance?.InvokeQuestTrigger(QuestGoalType.PlazaInteraction);
            AchievementManager.Instance?.InvokeUpdateProgress(AchievementGoalType.PlazaInteraction, 1);
            InteractionSucceeded.Raise();
        }
        OpponentPlayer = null;
        Room?.SetProperties(
            new()
            {
                [PlazaCustomProperties.IsInteractionInProgress] = PropertyValue.Of(false),
                [PlazaCustomProperties.InteractionCount] = PropertyValue.Of(
                    company.DailyCount.GetValue(DailyCountKey.PlazaInteraction)
                ),
                [PlazaCustomProperties.NextInteractableTime] = PropertyValue.Of(RealtimeRoomManager.CooldownTicks()),
            }
        );
        Call(RemoteCallNames.SetInteractionNoticeActivation, 0, flag: false);
    }

    public void CheckLeftPlayerIsOpponentAndUpdateState(RealtimePlayer left)
    {
        // Checked apart from the opponent, because asked may name a player whose greeting already
        // timed out.
        if (asked == left.ActorNumber)
            asked = null;
        if (OpponentPlayer?.ActorNumber != left.ActorNumber)
            return;
        timeout?.Cancel();
        timeout = null;
        OpponentPlayer = null;
        Room?.SetProperty(PlazaCustomProperties.IsInteractionInProgress, PropertyValue.Of(false));
        _ = new ConfirmMessage(TextReader.GetText(TextCodes.OpponentLeavePlazaMessage));
        Call(RemoteCallNames.SetInteractionNoticeActivation, 0, flag: false);
    }

    /// <summary>
    /// Sends without waiting for the result, so the callers' own state changes whether or not the
    /// call arrives; with no room nothing is sent.
    /// </summary>
    private static void Call(string method, int target, bool flag = false) =>
        Room?.Client.CallAsync(new CallRequest(method, target, flag, null, 0)).Forget();
}
