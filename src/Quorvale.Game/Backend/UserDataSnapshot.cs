/*
 * Serialises the live company, quests, achievements and mine into four JSON strings that
 * UserDataManager uploads as one write, and holds the keys by which it reads them back at
 * start-up. A retry sends the same snapshot again under the same number.
 */
using Quorvale.Model;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Game.Backend;

/// <summary>The saved game as one write: its four records, and the rising number that orders the writes of a login.</summary>
public sealed record UserDataSnapshot(long Sequence, Dictionary<string, string> Records)
{
    /// <summary>
    /// Saved games are looked up by these strings: after a rename, loading finds no record and
    /// passes on null or an empty array.
    /// </summary>
    public const string CompanyKey = "Company";
    public const string QuestStatusKey = "QuestStatus";
    public const string AchievementStatusKey = "AchievementStatus";
    public const string MineRoomStatusKey = "MineRoomStatus";

    public static readonly string[] Keys = [CompanyKey, QuestStatusKey, AchievementStatusKey, MineRoomStatusKey];

    /// <summary>
    /// Needs the managers that InitiateAsync creates; later changes to the model don't reach the
    /// strings built here.
    /// </summary>
    public static UserDataSnapshot Build(long sequence) =>
        new(
            sequence,
            new Dictionary<string, string>
            {
                [CompanyKey] = SavedRecords.Write(Company.Instance),
                [QuestStatusKey] = JsonHelper.ToJson(QuestManager.Instance.GetQuestStatusArray()),
                [AchievementStatusKey] = JsonHelper.ToJson(AchievementManager.Instance.GetAchievementStatusArray()),
                [MineRoomStatusKey] = JsonHelper.ToJson(MineManager.Instance!.GetMineRoomStatusArray()),
            }
        );
}
