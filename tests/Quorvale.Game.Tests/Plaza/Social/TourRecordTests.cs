using Quorvale.Game.Plaza.Touring;
using Quorvale.Model;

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

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2,3]")]
    [InlineData("\"Tour\"")]
    [InlineData("{\"builtStores\":[")]
    public void TextThatIsNotARecordIsNoRecord(string record) => Assert.Null(Tour.Parse(record));
}
