using System.Globalization;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People.Departments;

/// <summary>
/// One effect of a department: its text, its value at the current level (false) or the next (true), and how a value
/// reads on the screens.
/// </summary>
public sealed record DepartmentEffect(int Text, Func<bool, int> Value, Func<int, string> Show);

/// <summary>The four departments in tab order, with their names, jewels and the effects their screens show.</summary>
public static class DepartmentEffects
{
    public const int Count = 4;

    /// <summary>Member names, in tab order: they name the jewels, the announcements' pictures and the styles.</summary>
    public static readonly IReadOnlyList<string> Names = ["HumanResources", "Marketing", "Finance", "Management"];

    public static readonly IReadOnlyList<string> StyleClasses =
    [
        "human-resources",
        "marketing",
        "finance",
        "management",
    ];

    public static Department At(int index)
    {
        var company = Company.Instance;
        return index switch
        {
            0 => company.HumanResources,
            1 => company.Marketing,
            2 => company.Finance,
            3 => company.Management,
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, null),
        };
    }

    public static int IndexOf(Department department)
    {
        for (var i = 0; i < Count; i++)
            if (At(i) == department)
                return i;
        throw new ArgumentException("Not a department of the company.", nameof(department));
    }

    public static string Jewel(int index) => "Sprites/MainPopup/Department Information Popup/Jewel/" + Names[index];

    public const string BaseJewel = "Sprites/MainPopup/Department Information Popup/BaseJewel";

    /// <summary>One or two effects; marketing has one.</summary>
    public static IReadOnlyList<DepartmentEffect> Of(int index)
    {
        var company = Company.Instance;
        return index switch
        {
            0 =>
            [
                new(
                    TextCodes.ProbabilityOfEliteEmployeeIncrease,
                    company.HumanResources.GetProbabilityOfPerfectEmployee,
                    Percent
                ),
                new(
                    TextCodes.ProbabilityOfEpicEmployeeIncrease,
                    company.HumanResources.GetProbabilityOfExtraordinaryEmployee,
                    Percent
                ),
            ],
            1 => [new(TextCodes.StoreSalesVolumeIncreaseEffect, company.Marketing.GetSalesEffect, Percent)],
            2 =>
            [
                new(TextCodes.BorrowingRateEffect, company.Finance.GetBorrowingRate, Percent),
                new(
                    TextCodes.CurrencyExchangeCountEffect,
                    company.Finance.GetBasicCurrencyExchangeCount,
                    v => v.ToAccountingNumber()
                ),
            ],
            3 =>
            [
                new(TextCodes.StoreCostOfSalesRatioEffect, company.Management.GetCostOfSalesRatioDecrease, Points),
                new(TextCodes.FixedCostDecreaseEffect, company.Management.GetFixedCostEffect, Percent),
            ],
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, null),
        };
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>A ratio lowered by percentage points.</summary>
    private static string Points(int value) => value.ToString(CultureInfo.InvariantCulture) + "%p";
}
