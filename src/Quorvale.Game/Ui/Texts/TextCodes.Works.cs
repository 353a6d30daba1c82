namespace Quorvale.Game.Ui.Texts;

public static partial class TextCodes
{
    // 137,000: fishing
    public const int Bait = 137006;
}
