/*
 * Checks the lookups that describe items: package contents, sprite names, mineral prices and
 * costume prices. Most are plain functions of their argument, and an unsupported argument ends in
 * an exception or, for sprites, in null. The picture of a character is different, because it
 * depends on the costume recorded in the current company, so that test has to load one first.
 */
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.People;

namespace Quorvale.Model.Tests.Contents;

public sealed class ItemsTests
{
    /// <summary>
    /// A null here means that the lookup throws for that item, not that it returns zero. Crystal is
    /// no package, so all five of its lookups throw.
    /// </summary>
    [Theory]
    [InlineData(ItemNames.WelcomePackage, 10_000_000L, 4_000, 100, null, 3)]
    [InlineData(ItemNames.MasterPackage, 40_000_000L, 12_000, 900, null, 15)]
    [InlineData(ItemNames.VIPPackage, 10_000_000L, 5_000, 300, null, null)]
    [InlineData(ItemNames.GiftBox, 5_000_000L, 2_000, null, null, null)]
    [InlineData(ItemNames.FirstMonthlyPackage, null, 10_000, null, 3_000, 10)]
    [InlineData(ItemNames.Crystal, null, null, null, null, null)]
    public void A_package_holds_only_its_own_kinds(
        string item,
        long? cash,
        int? coins,
        int? keys,
        int? crystals,
        int? tickets
    )
    {
        Assert.Equal(cash, Read(() => Items.GetCashReward(item)));
        Assert.Equal(coins, Read(() => Items.GetEmployeeCoinReward(item)));
        Assert.Equal(keys, Read(() => Items.GetGoldenKeyReward(item)));
        Assert.Equal(crystals, Read(() => Items.GetCrystalReward(item)));
        Assert.Equal(tickets, Read(() => Items.GetGachaTicketReward(item)));
    }

    /// <summary>
    /// The sprite name turns the parts of a costume id round: costume 2 of character7 becomes
    /// Character7_2. Costume numbers 0 and 9 and an unknown character give null, as do items
    /// without a picture.
    /// </summary>
    [Theory]
    [InlineData(ItemNames.GiftBox, "GiftBox")]
    [InlineData(ItemNames.FirstWeeklyPackage, "FirstWeeklyPackage")]
    [InlineData("costume_2_character7", "Costumes/Character7_2")]
    [InlineData("costume_2_character22", "Costumes/Character22_2")]
    [InlineData("costume_0_character7", null)]
    [InlineData("costume_9_character7", null)]
    [InlineData("costume_2_nobody", null)]
    [InlineData(ItemNames.Crystal, null)]
    [InlineData("unknown_item", null)]
    public void Items_are_pictured_and_each_costume_by_its_own_art(string item, string? sprite) =>
        Assert.Equal(sprite, Items.GetSpriteName(item));

    /// <summary>
    /// Turns NotSupportedException into null so that a missing reward can stand in the theory data.
    /// Other exceptions still fail the test. The struct constraint makes T? a Nullable, which keeps
    /// a missing reward apart from a reward of 0.
    /// </summary>
    private static T? Read<T>(Func<T> lookup)
        where T : struct
    {
        try
        {
            return lookup();
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }

    [Fact]
    public void Minerals_are_priced_and_gold_is_the_unit()
    {
        // The casts cover the values 0 to 5, the same six slots that a mineral cart has; None lies
        // outside them and has no price.
        Assert.Equal(
            [4_000, 10_000, 20_000, 36_000, 64_000, 100_000],
            Enumerable.Range(0, 6).Select(m => ((Mineral)m).GetPrice())
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => Mineral.None.GetPrice());
    }

    [Fact]
    public void A_character_is_pictured_in_the_costume_it_wears()
    {
        // GetImageUrl takes no company, so it relies on the one this call makes current.
        var company = new FakeHost().Load();

        company.EmployeeBook.ChangeCostume(EmployeeCharacter.Character7, CostumeType.Costume2);
        Assert.Equal(
            ("Character7_2", "Character8"),
            (EmployeeCharacter.Character7.GetImageUrl(), EmployeeCharacter.Character8.GetImageUrl())
        );
        // Going back to the base costume also removes the suffix from the name.
        company.EmployeeBook.ChangeCostume(EmployeeCharacter.Character7, CostumeType.Base);

        Assert.Equal("Character7", EmployeeCharacter.Character7.GetImageUrl());
    }

    [Fact]
    public void Costumes_cost_crystals_and_the_base_one_is_not_sold()
    {
        Assert.Equal(
            [1_000, 1_000],
            new[] { CostumeType.Costume1, CostumeType.Costume2 }.Select(Items.GetRequiredCrystals)
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => Items.GetRequiredCrystals(CostumeType.Base));
    }
}
