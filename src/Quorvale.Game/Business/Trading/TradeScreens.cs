using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Business.Widgets;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Business.Trading;

/// <summary>What the import and the export screen fill alike: the level, the energy and the fruit.</summary>
internal static class TradeScreens
{
    /// <summary>The trade's energy that each voyage takes, as its button shows it.</summary>
    public static readonly string RequiredEnergyText = Trade.RequiredEnergy.ToString(CultureInfo.InvariantCulture);

    public static Trade TradeModel => Company.Instance.Trade;

    public static string FruitSprite(FruitType fruit) => "Sprites/Trade/Fruits/" + fruit;

    public static string Money(long amount) => amount.ToAccountingMoney(isBracketFormat: false, isDecimal: false);

    /// <summary>The panel's title, close button, energy and voyage button, wired for the screen's life.</summary>
    public static EnergyGauge SetUp(Node screen, string button, int buttonText, Action act, CancellationToken lifetime)
    {
        screen.FindDescendant("Title Pill")!.Find<Label>("Title").Text = TextReader.GetText(TextCodes.Trade);
        Ui.Widgets.Clicks.On(
            screen.FindDescendant("Close Button")!,
            () => FullScreenUIManager.Instance!.CloseUI(),
            lifetime
        );
        var action = screen.FindDescendant(button)!;
        action.FindDescendant(button.Replace("(Button)", "(Text)", StringComparison.Ordinal))!.Get<Label>().Text =
            TextReader.GetText(buttonText);
        action.FindDescendant("Required Energy (Text)")!.Get<Label>().Text = RequiredEnergyText;
        Ui.Widgets.Clicks.On(action, act, lifetime);
        var energy = screen.FindDescendant("Energy (Group)")!.Get<EnergyGauge>();
        energy.Bind(() => TradeModel.Energy);
        return energy;
    }

    /// <summary>The level, and the voyages left before the next; at the top level a dash.</summary>
    public static void ShowLevel(Node screen)
    {
        var trade = TradeModel;
        screen.FindDescendant("Level (Text)")!.Get<Label>().Text = string.Format(
            CultureInfo.CurrentCulture,
            TextReader.GetText(TextCodes.TradeLevel),
            trade.Level
        );
        screen.FindDescendant("Remaining Count (Text)")!.Get<Label>().Text = string.Format(
            CultureInfo.CurrentCulture,
            TextReader.GetText(TextCodes.RequiredTotalCountsForLevelUp),
            trade.Level == Trade.MaxLevel ? "-" : trade.GetRemainingCountForLevelUp().ToAccountingNumber()
        );
    }

    public static void ShowFruitAndVolume(Node screen)
    {
        var trade = TradeModel;
        screen.FindDescendant("Current Fruit (Image)")!.Get<Picture>().Sprite = FruitSprite(trade.CurrentFruitType);
        screen.FindDescendant("Volume Value (Text)")!.Get<Label>().Text = string.Format(
            CultureInfo.CurrentCulture,
            TextReader.GetText(TextCodes.TradeUnit),
            trade.GetTradeVolume().ToAccountingNumber()
        );
    }

    /// <summary>Writes a label found by the names on its way down (see <see cref="TownScreens.Part"/>).</summary>
    public static void SetText(Node screen, string path, string text) => screen.Part<Label>(path).Text = text;
}
