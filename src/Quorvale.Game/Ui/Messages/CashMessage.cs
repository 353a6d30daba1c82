namespace Quorvale.Game.Ui.Messages;

/// <summary>Confirms spending cash; the price shows at the chosen money scale.</summary>
public sealed class CashMessage(string message, int requiredCash, Action yesButtonAction)
    : CurrencyMessage(message, requiredCash, yesButtonAction, CurrencyRule.Cash);
