/*
 * Numbers texts for quests, attendance and gift boxes, which TextReader turns into words.
 */
namespace Quorvale.Game.Ui.Texts;

public static partial class TextCodes
{
    public const int QuestGo = 123008;
    public const int QuestWatchAd = 123009;
    public const int NoQuestInProgress = 123010;
    public const int AttendanceDay = 140051;
    public const int GiftBox = 140060;
    public const int GiftBoxFreeIn = 140061;
}
