namespace Quorvale.Game.Ui.Messages;

/// <summary>Confirms spending golden keys; it pays no bonus.</summary>
public sealed class GoldenKeyMessage(string message, int requiredGoldenKey, Action yesButtonAction)
    : CurrencyMessage(message, requiredGoldenKey, yesButtonAction, CurrencyRule.GoldenKey);
