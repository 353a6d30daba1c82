using Quorvale.Model;

namespace Quorvale.Game.Backend;

/// <summary>The membership grade, read from the inventory's "membership_point", and the bonuses of each grade.</summary>
public sealed class MembershipManager
{
    public const string MembershipPointItem = "membership_point";

    /// <summary>Points needed for Gold to Diamond.</summary>
    public static readonly int[] RequiredPointsByGrade = [100, 200, 400, 800, 1600];

    private static readonly int[] ProfitReceivedBonusByGrade = [0, 0, 10, 20, 30];
    private static readonly int[] CrystalRefundRatioByGrade = [0, 0, 0, 20, 40];

    private MembershipManager() { }

    public static MembershipManager Instance { get; private set; } = null!;

    public MembershipGrade Grade { get; private set; } = MembershipGrade.None;

    public Signal GradeUpdated { get; } = new();

    /// <summary>Follows every inventory re-read for as long as <paramref name="lifetime"/> lasts.</summary>
    public static MembershipManager CreateInstance(CancellationToken lifetime)
    {
        var manager = new MembershipManager();
        manager.UpdateGrade();
        InventoryManager.Instance.InventoryUpdated.Subscribe(manager.UpdateGrade, lifetime);
        return Instance = manager;
    }

    /// <summary>Raised every time, also when the grade stays.</summary>
    public void UpdateGrade()
    {
        Grade = GradeFor(InventoryManager.Instance.GetItemAmount(MembershipPointItem));
        GradeUpdated.Raise();
    }

    public static MembershipGrade GradeFor(int points)
    {
        for (var grade = MembershipGrade.Diamond; grade >= MembershipGrade.Gold; grade--)
        {
            if (points >= GetRequiredPoint(grade))
                return grade;
        }
        return MembershipGrade.None;
    }

    public static int GetRequiredPoint(MembershipGrade grade) => RequiredPointsByGrade[(int)grade];

    public static int GetEliteEmployeeBonus(MembershipGrade grade) => IsRanked(grade) ? 2 * (int)grade + 2 : 0;

    public static int GetCurrencyExchangePenaltyDecreaseBonus(MembershipGrade grade) =>
        IsRanked(grade) ? 2 * (int)grade + 2 : 0;

    public static int GetProfitReceivedBonus(MembershipGrade grade) =>
        IsRanked(grade) ? ProfitReceivedBonusByGrade[(int)grade] : 0;

    /// <summary>The percentage of a crystal spending that is not charged.</summary>
    public static int GetCrystalRefundRatio(MembershipGrade grade) =>
        IsRanked(grade) ? CrystalRefundRatioByGrade[(int)grade] : 0;

    private static bool IsRanked(MembershipGrade grade) =>
        grade is >= MembershipGrade.Gold and <= MembershipGrade.Diamond;
}
