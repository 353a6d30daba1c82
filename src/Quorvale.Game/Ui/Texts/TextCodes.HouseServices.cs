namespace Quorvale.Game.Ui.Texts;

public static partial class TextCodes
{
    // 900000: our own ad card and store sheet
    public const int AdCardTitle = 900000;
    public const int AdCardCountdown = 900001;
    public const int StoreSheetMessage = 900100;
    public const int Cancel = 900101;
}
