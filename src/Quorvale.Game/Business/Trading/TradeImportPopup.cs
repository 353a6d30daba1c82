using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.Widgets;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents;
using static Quorvale.Game.Business.Trading.TradeScreens;

namespace Quorvale.Game.Business.Trading;

/// <summary>Buys a load of the current fruit and sends the ship out with it, once cash and energy allow.</summary>
public sealed class TradeImportPopup : Component
{
    public const string StoredName = "Trade Import Popup";

    private EnergyGauge energy = null!;

    public static void Open() => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));

    protected override void OnFirstFrame()
    {
        energy = SetUp(Node, "Import (Button)", TextCodes.Import, OnImportButtonClicked, Lifetime);
        SetText(Node, "Import Cost (Text)", TextReader.GetText(TextCodes.ImportCost));
        SetText(Node, "Transportation Fee (Text)", TextReader.GetText(TextCodes.TransportationFee));
        SetText(
            Node,
            "Explanation (Button)/Explanation (Image)/Explanation (Text)",
            TextReader.GetText(TextCodes.TradeImportExplanation)
        );
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        var trade = TradeModel;
        UpdateEnergyText();
        ShowLevel(Node);
        ShowFruitAndVolume(Node);
        SetText(Node, "Import Cost Value (Text)", Money(trade.GetImportCost()));
        SetText(Node, "Transportation Fee Value (Text)", Money(trade.GetTransportationFee()));
        SetText(Node, "Trade Price (Group)/Price", Money(GetTradePrice()));
    }

    public void UpdateEnergyText() => energy.Refresh();

    /// <summary>The load and the voyage out, summed in 64 bits like the cash they are taken from.</summary>
    public static long GetTradePrice() => (long)TradeModel.GetImportCost() + TradeModel.GetTransportationFee();

    /// <summary>Cash is tested before energy; a shortage changes nothing and leaves the screen open.</summary>
    public static void OnImportButtonClicked()
    {
        if (Company.Instance.Cash < GetTradePrice())
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCashMessage));
            return;
        }
        if (TradeModel.Energy < Trade.RequiredEnergy)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughEnergyMessage));
            return;
        }
        TradeModel.Import();
        FullScreenUIManager.Instance!.CloseUI();
    }
}
