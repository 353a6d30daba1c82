namespace Quorvale.Game.Ui.Texts;

public static partial class TextCodes
{
    /// <summary>The price line of a reward that costs one ad.</summary>
    public const int WatchAd = 128029;
}
