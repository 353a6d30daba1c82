namespace Quorvale.Game.Ui.Texts;

public static partial class TextCodes
{
    // 118,010: the hub of the side businesses
    public const int WorkOutside = 118010;

    // 134,017: the stock market's turn
    public const int FinishTurn = 134017;
}
