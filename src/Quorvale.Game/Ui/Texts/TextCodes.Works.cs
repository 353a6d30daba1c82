namespace Quorvale.Game.Ui.Texts;

public static partial class TextCodes
{
    // 130,000: factory
    public const int NoMineralInStore = 130008;

    // 137,000: fishing
    public const int Bait = 137006;
}
