namespace Quorvale.Game.Ui.Messages;

/// <summary>Confirms spending employee coins.</summary>
public sealed class EmployeeCoinMessage(string message, int requiredEmployeeCoin, Action yesButtonAction)
    : CurrencyMessage(message, requiredEmployeeCoin, yesButtonAction, CurrencyRule.EmployeeCoin);
