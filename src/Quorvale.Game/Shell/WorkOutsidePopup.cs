using Quorvale.Engine.Controls;
using Quorvale.Game.Business.Factory;
using Quorvale.Game.Business.Fishing;
using Quorvale.Game.Business.Garage;
using Quorvale.Game.Business.Mining;
using Quorvale.Game.Business.ResearchLab;
using Quorvale.Game.Business.Stocks;
using Quorvale.Game.Business.Trading;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Game.Shell;

/// <summary>
/// Ventures: one entry for each side business of the town. An entry opens its business once the player has
/// unlocked it on its town object; before that a tap shows the player where the object stands.
/// </summary>
public sealed class WorkOutsidePopup : GeneralPopup
{
    /// <summary>The camera's size when it shows a business's town object.</summary>
    public const float ContentOrthographicSize = 3.5f;

    /// <summary>The entries by element word, in the order the businesses open.</summary>
    private static readonly (GameContentType Type, string Word, int Text, Action Open)[] Entries =
    [
        (GameContentType.Fishing, "fishing", TextCodes.Fishing, () => FishingPopup.Open()),
        (GameContentType.Trade, "trade", TextCodes.Trade, OpenTrade),
        (GameContentType.Bank, "bank", TextCodes.Bank, () => Screens.Town.Finances.BankPopup.Open()),
        (GameContentType.StockMarket, "stock-market", TextCodes.StockMarket, StockMarketPopup.Open),
        (GameContentType.Mine, "mine", TextCodes.Mine, MineInteractor.OpenMine),
        (GameContentType.Factory, "factory", TextCodes.Factory, FactoryPopup.OpenByState),
        (GameContentType.ResearchLab, "research-lab", TextCodes.ResearchLab, () => ResearchLabPopup.Open()),
        (GameContentType.Garage, "garage", TextCodes.Garage, () => GaragePopup.Open()),
    ];

    public WorkOutsidePopup()
    {
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.WorkOutside);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), templateContainer.Lifetime);
        var unlocked = Company.Instance.UnlockedGameContentTypes;
        foreach (var (type, word, text, open) in Entries)
        {
            var button = Find(word + "-button");
            var isUnlocked = unlocked.Contains(type);
            Find<Label>(word + "-label").Text = TextReader.GetText(text);
            button.FindDescendant("required-level-label")!.Get<Label>().Text =
                $"LV.{GameContents.GetRequiredLevel(type)}";
            button.FindDescendant("content-image")!.SetActive(isUnlocked);
            button.FindDescendant("locked-image")!.SetActive(!isUnlocked);
            button.FindDescendant("required-company-level")!.SetActive(!isUnlocked);
            button
                .Get<Button>()
                .Clicked.Subscribe(
                    () =>
                    {
                        GeneralPopupUIManager.Instance!.CloseUI();
                        if (isUnlocked)
                            open();
                        else
                            MoveCamera(type);
                    },
                    templateContainer.Lifetime
                );
        }
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>While the ship is at sea it only says so; with proceeds waiting it shows the ship to tap.</summary>
    private static void OpenTrade()
    {
        if (Company.Instance.Timer.GetRemainingTime(TimerKey.TradeShip) > TimeSpan.Zero)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.ShipLeftMessage));
            return;
        }
        switch (Company.Instance.Trade.NextState)
        {
            case TradeState.Import:
                TradeImportPopup.Open();
                break;
            case TradeState.Export:
                TradeExportPopup.Open();
                break;
            default:
                MoveCamera(GameContentType.Trade);
                break;
        }
    }

    /// <summary>Glides to the business's object, or to its locked sign board while it is locked.</summary>
    public static void MoveCamera(GameContentType type)
    {
        var format = GameContentObjects.IsUnlocked(type)
            ? GameContentObjects.InteractorPathFormat
            : GameContentObjects.BackgroundPanelPathFormat;
        if (
            CameraController.Instance is not { } camera
            || camera.Node.Root.TryFind(string.Format(format, type)) is not { } target
        )
            return;
        var position = target.WorldPosition;
        camera.ForceMoveTowardTargetAndExecuteAction(position.X, position.Y, null, ContentOrthographicSize, true);
    }
}
