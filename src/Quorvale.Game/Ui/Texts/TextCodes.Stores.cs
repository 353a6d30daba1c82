/*
 * Numbers four balance sheet totals and the Grow text for look-up through TextReader.
 */
namespace Quorvale.Game.Ui.Texts;

public static partial class TextCodes
{
    public const int TotalAssets = 117023;
    public const int TotalLiabilities = 117024;
    public const int TotalEquity = 117025;
    public const int TotalLiabilitiesAndEquity = 117026;
    public const int Grow = 129002;
}
