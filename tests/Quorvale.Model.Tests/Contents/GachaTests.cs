/*
 * Checks prize draws: which prize a scripted roll picks, what a batch pays, how the draw total
 * maps to progress within a level, and the weight table itself. Each test loads a company from a
 * JSON record through FakeHost, which also supplies the rolls, so results are exact. Script has to
 * be called before the draw that uses its numbers. xUnit builds a new instance for each test case,
 * so no host state carries over.
 */
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Model.Tests.Contents;

public sealed class GachaTests
{
    private readonly FakeHost host = new();

    [Fact]
    public void A_batch_across_a_level_uses_the_new_weights_and_pays_each_kind_once()
    {
        // The total of 9 is one short of the level 0 goal of 10, so the first draw completes that
        // level and the other three roll at level 1.
        var company = host.Load("""{"cash":0,"employeeCoin":0,"gacha":{"totalCount":9,"ticket":4}}""");
        var cash = new List<long>();
        var triggers = new List<QuestGoalType>();
        company.CashChanged.Subscribe((_, now) => cash.Add(now));
        company.QuestTriggerInvoked.Subscribe(triggers.Add);
        // At level 0 a draw of 99 is prize 13; at level 1, 59 is prize 11 and 60 and 61 are prize 12.
        host.Script(99, 59, 60, 61);

        var results = company.Gacha.DrawAndGetResults(4);

        Assert.Equal(
            [
                new GachaPrize(GameResourceType.Cash, 1_000_000, GachaColorType.Gray),
                new GachaPrize(GameResourceType.Cash, 2_000_000, GachaColorType.Blue),
                new GachaPrize(GameResourceType.EmployeeCoin, 1_000, GachaColorType.Gray),
                new GachaPrize(GameResourceType.EmployeeCoin, 1_000, GachaColorType.Gray),
            ],
            results
        );
        // A single notification carrying 1,000,000 + 2,000,000 shows that cash is summed over the
        // batch before it is paid.
        Assert.Equal([3_000_000L], cash);
        Assert.Equal(2_000, company.EmployeeCoin);
        Assert.Equal((1, 0), (company.Gacha.Level, company.Gacha.Ticket));
        Assert.Equal(Enumerable.Repeat(QuestGoalType.PlazaGacha, 4), triggers);
    }

    [Fact]
    public void A_draw_of_only_an_emblem_point_is_saved()
    {
        var company = host.Load("""{"gacha":{"level":7,"totalCount":700,"ticket":1}}""");
        var uploads = host.Uploads;
        host.Script(0);

        company.Gacha.DrawAndGetResults(1);

        // Cash stays at its starting 18,000,000 and no crystals are added, so the emblem point
        // alone has to bring about the upload.
        Assert.Equal((1, 18_000_000L, 0), (company.Emblem.Point, company.Cash, host.CrystalsAdded));
        Assert.True(host.Uploads > uploads);
    }

    [Theory]
    [InlineData(0, 0, 0, 10)]
    [InlineData(0, 9, 9, 10)]
    [InlineData(2, 37, 12, 25)]
    [InlineData(6, 599, 249, 250)]
    public void Progress_counts_within_the_current_level(int level, int total, int progress, int goal)
    {
        // Progress is the total less the draws that earlier levels used: at level 2, 37 draws
        // leave 12, because 25 went before.
        var gacha = host.Load($$$"""{"gacha":{"level":{{{level}}},"totalCount":{{{total}}}}}""").Gacha;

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
        Assert.Equal(3, host.Load().Gacha.Ticket);
    }
}
