/*
 * Lists scenes for messages, alerts, dialogue and full-screen popups that need a prepared game but
 * no particular company state. Open creates a screen directly, OpenFullScreen fetches a stored
 * layout and hands it to the full-screen manager, and Dialogue loads the dialogue data before
 * starting a conversation. All three prepare the game first, because the screens and managers they
 * use depend on it.
 */
using System.Globalization;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Guidebook;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Stores;
using Quorvale.Protocol.Messages;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>The frame's own screens: messages, alerts, the dialogue box, the language list and the guidebook.</summary>
public static class UiScenes
{
    /// <summary>
    /// The texts are read inside the inner lambdas, so they are looked up when a scene runs and
    /// Open has prepared the game, not while this list is built. The callbacks are empty because
    /// the scenes show the messages without acting on an answer. Only the two full-screen entries
    /// have a route.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("ConfirmMessage", stage => Open(stage, () => new ConfirmMessage(Text(TextCodes.NotEnoughCashMessage)))),
        new(
            "YesOrNoMessage",
            stage => Open(stage, () => new YesOrNoMessage(Text(TextCodes.AskQuitGameMessage), () => { }, null))
        ),
        new(
            "CashMessage",
            stage =>
                Open(
                    stage,
                    () =>
                        new CashMessage(
                            Text(TextCodes.AskBuildMessage, StoreType.CoffeeShop.ToText()),
                            2_500_000,
                            () => { }
                        )
                )
        ),
        new(
            "EmployeeCoinMessage",
            stage => Open(stage, () => new EmployeeCoinMessage(Text(TextCodes.AskEmployeeTrainMessage), 500, () => { }))
        ),
        new(
            "GoldenKeyMessage",
            stage =>
                Open(
                    stage,
                    () =>
                        new GoldenKeyMessage(
                            Text(TextCodes.AskUnlockingContentMessage, GameContentType.Fishing.ToText()),
                            30,
                            () => { }
                        )
                )
        ),
        new(
            "ConfirmAlertPopup",
            stage =>
                Open(
                    stage,
                    () =>
                        new ConfirmAlertPopup(
                            Text(TextCodes.PurchaseFailedMessage, Text(TextCodes.Crystal), "PurchasingUnavailable")
                        )
                )
        ),
        new("NetworkAlertPopup", stage => Open(stage, () => new NetworkAlertPopup())),
        new("NoticePopup", stage => Open(stage, () => new NoticePopup())),
        new("RewardedAdCard", stage => Open(stage, RewardedAdCard.PlayAsync)),
        new(
            "StoreSheet",
            stage => Open(stage, () => StoreSheet.ShowAsync(new StoreProduct("crystal_500", "500 Crystals", "$4.99")))
        ),
        new("Dialogue", Dialogue),
        new(
            "LanguageSelection",
            stage => OpenFullScreen(stage, LanguageSelectionPopup.StoredName),
            Taps(
                LanguageSelectionPopup.StoredName,
                "Menu (Button)",
                "configuration-settings-button",
                "change-language-button"
            )
        ),
        new(
            "Guidebook",
            stage => OpenFullScreen(stage, GuidebookPopup.StoredName),
            Taps(GuidebookPopup.StoredName, "Menu (Button)", "guidebook-button")
        ),
    ];

    /// <summary>A text by number, its placeholders filled as the screen that opens it would.</summary>
    private static string Text(int id, params object[] values) =>
        string.Format(CultureInfo.CurrentCulture, Game.Ui.Texts.TextReader.GetText(id), values);

    private static void Open(GalleryStage stage, Func<object> open)
    {
        GameOnStage.Prepare(stage);
        // The result is dropped whatever it is. For the ad card and the store sheet it is a task,
        // which is not awaited, so the scene goes on while the screen is still up.
        _ = open();
    }

    /// <summary>
    /// The stored name serves twice for these screens: here it finds the layout, and in the entry's
    /// route it names the screen the taps should reach.
    /// </summary>
    private static void OpenFullScreen(GalleryStage stage, string stored)
    {
        GameOnStage.Prepare(stage);
        // The manager's instance is taken inside the lambda, after the preparation above; it is
        // assumed to exist by then.
        stage.Open(() => FullScreenUIManager.Instance!.OpenUI(stage.Layouts.Get(stored)));
    }

    /// <summary>A level-up guide: the host on the left, a line typed in.</summary>
    private static void Dialogue(GalleryStage stage)
    {
        GameOnStage.Prepare(stage);
        // Has to come before GetDialogues below, which takes its lines from the data loaded here.
        DialogueReader.ReloadDialogueData();
        DialogueUIManager.Instance!.InitiateDialogues(DialogueReader.GetDialogues(3000, 3003));
    }
}
