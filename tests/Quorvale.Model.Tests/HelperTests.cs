/*
 * Checks the static helpers: JSON arrays, money and count texts, weighted draws, and the level and
 * key tables that open contents and screens. Most are called directly with plain values. The
 * weighted draw is the exception, as it takes its roll from the host of the current company, so
 * that test first makes a company and scripts the roll.
 */
using System.Globalization;
using Quorvale.Model.Stores;

namespace Quorvale.Model.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// The JSON names are the field names as written here, so renaming a field changes the expected
    /// text.
    /// </summary>
    private sealed class Status
    {
        public int id;
        public bool isCompleted;
        public StoreType type;
    }

    [Fact]
    public void A_bare_array_is_written_and_read_without_a_wrapper()
    {
        Assert.Equal("[]", JsonHelper.ToJson(Array.Empty<Status>()));
        string json = JsonHelper.ToJson([
            new Status
            {
                id = 1,
                isCompleted = true,
                type = StoreType.CakeShop,
            },
            new Status { id = 2 },
        ]);

        // An enumeration is written as its number, 2 for CakeShop, and a field left unset is still
        // written with its default.
        Assert.Equal("[{\"id\":1,\"isCompleted\":true,\"type\":2},{\"id\":2,\"isCompleted\":false,\"type\":0}]", json);
        Assert.Equal([1, 2], JsonHelper.ToArray<Status>(json).Select(s => s.id));
    }

    /// <summary>
    /// Reading accepts the member's name as well as the number that writing produces.
    /// </summary>
    [Fact]
    public void A_table_may_name_its_enumeration_members() =>
        Assert.Equal(StoreType.Pharmacy, JsonHelper.ToArray<Status>("[{\"type\":\"Pharmacy\"}]")[0].type);

    /// <summary>
    /// With decimals asked for, the scale sets how many: two for a thousand, one for a hundred,
    /// none for ten. So 650 reads 0.65 or 6.5, while 4 over a thousand comes to nothing and reads
    /// 0, not 0.00. The bracket flag only changes how a negative amount is marked.
    /// </summary>
    [Theory]
    [InlineData(18_000_000, MoneyScale.DividedByHundred, true, false, "180,000")]
    [InlineData(-150_000, MoneyScale.DividedByHundred, true, false, "(1,500)")]
    [InlineData(-150_000, MoneyScale.DividedByHundred, false, false, "-1,500")]
    [InlineData(49, MoneyScale.DividedByHundred, true, false, "0")]
    [InlineData(1_000, MoneyScale.DividedByThousand, true, true, "1.00")]
    [InlineData(650, MoneyScale.DividedByThousand, true, true, "0.65")]
    [InlineData(-650, MoneyScale.DividedByThousand, true, true, "(0.65)")]
    [InlineData(-650, MoneyScale.DividedByThousand, false, true, "-0.65")]
    [InlineData(4, MoneyScale.DividedByThousand, true, true, "0")]
    [InlineData(650, MoneyScale.DividedByHundred, false, true, "6.5")]
    [InlineData(1_000, MoneyScale.DividedByTen, true, true, "100")]
    [InlineData(9_000_000_000_000, MoneyScale.Original, true, false, "9,000,000,000,000")]
    public void Money_is_divided_by_the_chosen_scale(
        long number,
        MoneyScale scale,
        bool bracket,
        bool isDecimal,
        string text
    )
    {
        // The separators follow the current culture, so it is fixed to keep the texts the same on
        // every machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal(text, NumberExtensions.ToAccountingMoney(number, bracket, isDecimal, scale));
    }

    /// <summary>
    /// NotSet has no divisor, so it throws instead of showing an unscaled amount.
    /// </summary>
    [Fact]
    public void Money_cannot_be_shown_before_a_scale_is_chosen() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            NumberExtensions.ToAccountingMoney(1, true, false, MoneyScale.NotSet)
        );

    [Theory]
    [InlineData(-3, "(3)")]
    [InlineData(0, "0")]
    [InlineData(12_345, "12,345")]
    public void A_count_is_never_scaled(int number, string text)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal(text, number.ToAccountingNumber());
    }

    /// <summary>
    /// The sum must exceed the roll, not equal it: with sums 10, 30, 60 and 100 a roll of 10 passes
    /// the first and picks index 1. A weight of 0 is therefore never picked, and a roll of 85 over
    /// weights adding up to 80 gives −1, which callers must expect.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 30, 40 }, 9, 0)]
    [InlineData(new[] { 10, 20, 30, 40 }, 10, 1)]
    [InlineData(new[] { 10, 20, 30, 40 }, 99, 3)]
    [InlineData(new[] { 50, 30 }, 85, -1)]
    [InlineData(new[] { 0, 100 }, 0, 1)]
    public void A_weighted_draw_picks_the_first_running_sum_above_the_roll(int[] weights, int roll, int index)
    {
        var host = new FakeHost();
        host.NewCompany();
        // Scripted after the company is made, so that no draw during its creation can use up the
        // roll.
        host.Script(roll);

        Assert.Equal(index, Probabilities.GetRandomIndex(weights));
    }

    [Theory]
    [InlineData(GameContentType.Fishing, 5, 50)]
    [InlineData(GameContentType.Garage, 48, 1_000)]
    public void Side_contents_open_at_their_level_for_golden_keys(GameContentType content, int level, int keys) =>
        Assert.Equal(
            (level, keys),
            (GameContents.GetRequiredLevel(content), GameContents.GetRequiredGoldenKey(content))
        );

    [Fact]
    public void Screens_open_at_their_level()
    {
        Assert.Equal(14, PopupContents.GetRequiredLevel(PopupContentType.Plaza));
        Assert.Equal(14, PopupContents.GetRequiredLevel(PopupContentType.Growth));
        Assert.Equal(17, PopupContents.GetRequiredLevel(PopupContentType.EmployeeCard));
        Assert.Equal(16, PopupContents.GetRequiredLevel(PopupContentType.Ranking));
        // The lookup throws for a missing entry, so calling it for each member proves that the
        // table is complete. A new screen type needs its level there.
        Assert.All(Enum.GetValues<PopupContentType>(), c => PopupContents.GetRequiredLevel(c));
        Assert.Throws<KeyNotFoundException>(() => GameContents.GetRequiredLevel((GameContentType)8));
    }
}
