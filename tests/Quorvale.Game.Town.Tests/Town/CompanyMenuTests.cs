/*
 * Checks that an entry of the work menu opens its screen when unlocked, and otherwise leaves the
 * menu open with a message naming the condition. Each case prepares a company, opens WorkPopup,
 * taps one entry and reads the popup on top.
 */
using Quorvale.Game.Screens.Town.Finances;
using Quorvale.Game.Screens.Town.Upgrades;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Screens.Town;

[Collection(UiSceneCollection.Name)]
public class CompanyMenuTests
{
    private static string LevelMessage(int level) =>
        string.Format(TextReader.GetText(TextCodes.CompanyLevelNotSatisfiedMessage), level);

    /// <summary>
    /// The level locks are tested in pairs around their limit: 14 and 15, 13 and 14, 49 and 50.
    /// Currency exchange goes by the bank instead: level 20 without it is refused, level 11 with it
    /// is let in.
    /// </summary>
    [Theory]
    [InlineData(14, false, "financial-statements", null)]
    [InlineData(15, false, "financial-statements", typeof(FinancialStatementsPopup))]
    [InlineData(20, false, "currency-exchange", null)]
    [InlineData(11, true, "currency-exchange", typeof(CurrencyExchangePopup))]
    [InlineData(13, false, "growth", null)]
    [InlineData(14, false, "growth", typeof(GrowthPopup))]
    [InlineData(49, false, "knowhow", null)]
    [InlineData(50, false, "knowhow", typeof(KnowhowPopup))]
    public void The_work_menu_opens_each_screen_by_its_lock(int level, bool bank, string entry, Type? opened)
    {
        using var stage = new TownStage(c =>
        {
            BuildFlowTests.LevelUp(c, level);
            if (bank)
                c.UnlockGameContent(GameContentType.Bank);
        });
        _ = new WorkPopup();
        stage.Seconds(1);
        stage.Tap(entry + "-button");
        stage.Step(2);
        // A null type stands for a locked entry, which is checked further down.
        if (opened is not null)
        {
            Assert.Equal(opened, GeneralPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
            return;
        }
        Assert.Equal(typeof(WorkPopup), GeneralPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
        // The refused rows sit one level below their lock, so the message must name level + 1: for
        // growth at 13 it asks for 14.
        Assert.Equal(
            entry == "currency-exchange"
                ? TextReader.GetText(TextCodes.CurrencyExchangePrerequisiteMessage)
                : LevelMessage(level + 1),
            stage.MessageText()
        );
    }
}
