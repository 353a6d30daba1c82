using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Model.Tests.Contents;

public sealed class GachaTests
{
    private readonly FakeContentHost host = new();

    private Gacha Load(string json)
    {
        var gacha = Records.Read<Gacha>(json);
        gacha.Attach(host);
        return gacha;
    }

    [Fact]
    public void A_batch_across_a_level_uses_the_new_weights_and_pays_each_kind_once()
    {
        var gacha = Load("""{"totalCount":9,"ticket":4}""");
        var cash = new List<long>();
        // At level 0 a draw of 99 is prize 13; at level 1, 59 is prize 11 and 60 and 61 are prize 12.
        host.Draw(99, 59, 60, 61);

        var results = gacha.DrawAndGetResults(4);

        Assert.Equal(
            [
                new GachaPrize(GameResourceType.Cash, 1_000_000, GachaColorType.Gray),
                new GachaPrize(GameResourceType.Cash, 2_000_000, GachaColorType.Blue),
                new GachaPrize(GameResourceType.EmployeeCoin, 1_000, GachaColorType.Gray),
                new GachaPrize(GameResourceType.EmployeeCoin, 1_000, GachaColorType.Gray),
            ],
            results
        );
        Assert.Equal((3_000_000, 2_000), (host.Cash, host.EmployeeCoin));
        Assert.Equal((1, 0), (gacha.Level, gacha.Ticket));
        Assert.Equal(Enumerable.Repeat(QuestGoalType.PlazaGacha, 4), host.QuestTriggers);
    }

    [Fact]
    public void A_draw_of_only_an_emblem_point_is_saved()
    {
        var gacha = Load("""{"level":7,"totalCount":700,"ticket":1}""");
        var uploads = host.Uploads;

        gacha.DrawAndGetResults(1);

        Assert.Equal((1, 0L, 0), (host.EmblemPoints, host.Cash, host.Crystals));
        Assert.True(host.Uploads > uploads);
    }

    [Theory]
    [InlineData(0, 0, 0, 10)]
    [InlineData(0, 9, 9, 10)]
    [InlineData(2, 37, 12, 25)]
    [InlineData(6, 599, 249, 250)]
    public void Progress_counts_within_the_current_level(int level, int total, int progress, int goal)
    {
        var gacha = Load($$"""{"level":{{level}},"totalCount":{{total}}}""");

        Assert.Equal((progress, goal), (gacha.GetProgressCount(), gacha.GetGoalCount()));
    }

    [Fact]
    public void Every_level_weighs_its_prizes_to_a_hundred_and_rules_out_the_ones_it_names()
    {
        Assert.All(
            Enumerable.Range(0, Gacha.MaxLevel + 1),
            level => Assert.Equal(100, Enumerable.Range(0, 14).Sum(i => Gacha.GetProbability(level, i)))
        );
        Assert.Equal([0, 0], new[] { Gacha.GetProbability(0, 2), Gacha.GetProbability(0, 3) });
        Assert.All(Enumerable.Range(10, 4), i => Assert.Equal(0, Gacha.GetProbability(5, i)));
        Assert.Equal([0, 0], new[] { Gacha.GetProbability(7, 8), Gacha.GetProbability(7, 9) });
        Assert.Equal(3, new Gacha().Ticket);
    }
}
