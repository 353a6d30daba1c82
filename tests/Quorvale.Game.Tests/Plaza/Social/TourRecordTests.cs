/*
 * Checks how Tour.Parse turns the JSON record of a visited town into a Tour. Text that is not a
 * JSON object gives null, while an object always gives a tour here, with damaged members skipped,
 * reset or cut to their limits. The last tests cover those limits: what an overfilled record is
 * reduced to, and that the constants in TownLots agree with the company model.
 */
using Quorvale.Game.Plaza.Touring;
using Quorvale.Model;
using Quorvale.Model.Stores;
using Quorvale.Protocol;

namespace Quorvale.Game.Tests.Plaza.Social;

public sealed class TourRecordTests
{
    [Fact]
    public void AWholeRecordReadsAsItWasSavedAndOtherMembersAreIgnored()
    {
        var tour = Tour.Parse(
            """
            {"builtStores":[{"x":1,"y":1,"type":5}],"builtLandscapes":[{"x":9,"y":9,"type":2}],
             "unlockedGameContentTypes":[2,7],"growth":{"state":3},"garage":{"level":3},"cash":123456789}
            """
        )!;
        Assert.Equal([new Building(1, 1, 5)], tour.BuiltStores);
        Assert.Equal([new Building(9, 9, 2)], tour.BuiltLandscapes);
        Assert.Equal([GameContentType.Bank, GameContentType.Garage], tour.UnlockedGameContentTypes);
        Assert.Equal((3, 3), (tour.Growth.State, tour.Garage.Level));
    }

    /// <summary>
    /// Cells run from 1 to 9 on each axis, so x of 0 and of 10 are both dropped, as are type 999
    /// and a y written as a string. Numbers out of range differ by member: a growth state of 77
    /// falls back to 0, while a garage level of 40 is cut to 4.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 0, 0, 0)]
    [InlineData(
        """{"builtStores":[{"x":0,"y":1,"type":1},{"x":10,"y":1,"type":1},{"x":2,"y":2,"type":999},{"x":3,"y":"3","type":1}]}""",
        0,
        0,
        0,
        0
    )]
    [InlineData("""{"builtStores":[{"x":2,"y":2,"type":1},{"y":2,"type":1}],"builtLandscapes":"none"}""", 1, 0, 0, 0)]
    [InlineData(
        """{"unlockedGameContentTypes":[99,-1,"Bank",0,0],"growth":{"state":77},"garage":{"level":40}}""",
        0,
        0,
        0,
        4
    )]
    [InlineData("""{"growth":[],"garage":null,"builtLandscapes":[{"x":5,"y":5,"type":0}]}""", 0, 1, 0, 0)]
    public void UnknownBuildingsAreSkippedAndMissingOrDamagedMembersDefault(
        string record,
        int stores,
        int landscapes,
        int growth,
        int garage
    )
    {
        var tour = Tour.Parse(record)!;
        Assert.Equal(stores, tour.BuiltStores.Count);
        Assert.Equal(landscapes, tour.BuiltLandscapes.Count);
        Assert.Equal((growth, garage), (tour.Growth.State, tour.Garage.Level));
        Assert.All(tour.UnlockedGameContentTypes, t => Assert.True(Enum.IsDefined(t)));
    }

    /// <summary>
    /// A record from an older or foreign server may hold anything: the visit puts up no more than a town can hold,
    /// one building a cell and no more of a kind than a company may build.
    /// </summary>
    [Fact]
    public void AVisitHoldsNoMoreThanATownCan()
    {
        // Two thousand copies on cell (1,1) come first, then one store for each of the 81 cells,
        // from (1,1) at i = 0 to (9,9) at i = 80. Reaching MaxStores shows that the repeats do not
        // use up the allowance, and the type 5 at the front shows that the first building on a
        // cell wins.
        var stores = Enumerable
            .Repeat("""{"x":1,"y":1,"type":5}""", 2000)
            .Concat(Enumerable.Range(0, 81).Select(i => $$"""{"x":{{i % 9 + 1}},"y":{{i / 9 + 1}},"type":0}"""));
        var landscapes = Enumerable.Repeat("""{"x":9,"y":9,"type":3}""", 2000);
        var tour = Tour.Parse(
            $$"""{"builtStores":[{{string.Join(',', stores)}}],"builtLandscapes":[{{string.Join(',', landscapes)}}]}"""
        )!;
        Assert.Equal(TownLots.MaxStores, tour.BuiltStores.Count);
        Assert.Equal(new Building(1, 1, 5), tour.BuiltStores[0]);
        Assert.Equal([new Building(9, 9, 3)], tour.BuiltLandscapes);
        // The extra one is the single landscape. The totals match only if no cell is used twice,
        // even between a store and a landscape.
        Assert.Equal(
            tour.BuiltStores.Count + 1,
            tour.BuiltStores.Concat(tour.BuiltLandscapes).Select(b => (b.X, b.Y)).Distinct().Count()
        );
    }

    /// <summary>The limits a visit is cut to are the company's own.</summary>
    [Fact]
    public void TheTownLimitsAreTheCompanysOwn()
    {
        Assert.Equal(TownLots.MaxStores, Store.MaxCount);
        Assert.Equal(TownLots.StoreTypes, Enum.GetValues<StoreType>().Length);
        Assert.Equal(TownLots.ContentTypes, Enum.GetValues<GameContentType>().Length);
        // Enum.GetValues returns kinds in ascending order of value, so the array in TownLots has
        // to list its limits in that same order.
        Assert.Equal(Enum.GetValues<LandscapeType>().Select(Landscape.GetMaxCount), TownLots.MaxLandscapesByType);
    }

    /// <summary>
    /// Valid JSON is not enough: an array and a plain string are refused just like broken text. An
    /// empty object, by contrast, is a record with defaults.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2,3]")]
    [InlineData("\"Tour\"")]
    [InlineData("{\"builtStores\":[")]
    public void TextThatIsNotARecordIsNoRecord(string record) => Assert.Null(Tour.Parse(record));
}
