using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Ui.Input;

/// <summary>
/// The back key (Escape) closes what lies on top of the town, one layer per press, in a fixed order; with nothing
/// open it asks whether to quit. The network alert, an open dialogue, a queued animation and a layer that holds the key
/// (the tutorial's guide) swallow the press.
/// </summary>
public sealed class DeviceInputController : Component
{
    /// <summary>Checked top to bottom; the first rule whose layer is occupied handles the press.</summary>
    private static readonly (Func<bool> Applies, Action Handle)[] Rules =
    [
        (() => Occupied(AlertUIManager.Instance), CloseAlertUnlessNetwork),
        (() => Occupied(DialogueUIManager.Instance), () => { }),
        (() => Occupied(AnimationUIManager.Instance), () => { }),
        (() => Occupied(MessageUIManager.Instance), () => MessageUIManager.Instance!.CloseUI()),
        (UiLayers.BackKeyIsHeld, () => { }),
        (() => Occupied(AnimationPopupUIManager.Instance), () => AnimationPopupUIManager.Instance!.CloseUI()),
        (() => Occupied(InputUIManager.Instance), () => InputUIManager.Instance!.CloseUI()),
        (() => Occupied(FullScreenTopUIManager.Instance), () => FullScreenTopUIManager.Instance!.CloseUI()),
        (() => Occupied(FullScreenUIManager.Instance), () => FullScreenUIManager.Instance!.CloseUI()),
        (() => Occupied(GeneralPopupUIManager.Instance), CloseGeneralPopupAndViewer),
        (() => Occupied(TemporaryUIManager.Instance), () => TemporaryUIManager.Instance!.CloseUI()),
        (() => Occupied(ViewerUIManager.Instance), () => ViewerUIManager.Instance!.CloseUI()),
        (() => Occupied(MainPopupUIManager.Instance), () => MainPopupUIManager.Instance!.CloseUI()),
        (() => Occupied(WorldSpaceUIManager.Instance), () => WorldSpaceUIManager.Instance!.CloseAllUIs()),
        (() => true, AskQuit),
    ];

    protected override void OnFrame()
    {
        if (Loop.Input.WentDown(Key.Escape))
            HandleBackPress();
    }

    public static void HandleBackPress()
    {
        foreach (var (applies, handle) in Rules)
        {
            if (applies())
            {
                handle();
                return;
            }
        }
    }

    private static bool Occupied(IUiLayer? layer) => layer is not null && !layer.IsEmpty();

    private static void CloseAlertUnlessNetwork()
    {
        var alerts = AlertUIManager.Instance!;
        if (alerts.GetTypeOfCurrentlyOpenedUI() != typeof(NetworkAlertPopup))
            alerts.CloseUI();
    }

    /// <summary>A popup opened with a catalogue goes with it.</summary>
    private static void CloseGeneralPopupAndViewer()
    {
        GeneralPopupUIManager.Instance!.CloseUI();
        if (Occupied(ViewerUIManager.Instance))
            ViewerUIManager.Instance!.CloseUI();
    }

    private static void AskQuit() =>
        _ = new YesOrNoMessage(TextReader.GetText(TextCodes.AskQuitGameMessage), () => FrameLoop.Current.Quit(), null);
}
