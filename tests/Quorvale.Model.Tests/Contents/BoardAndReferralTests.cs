using Quorvale.Model.Contents;

namespace Quorvale.Model.Tests.Contents;

public sealed class BoardAndReferralTests
{
    private readonly FakeContentHost host = new();

    private MiniGameRewardBoard Board(string json)
    {
        var board = Records.Read<MiniGameRewardBoard>(json);
        board.Attach(host);
        return board;
    }

    [Theory]
    [InlineData(14, 4, 2, 0L, 0, 0)]
    [InlineData(10, 6, 0, 0L, 0, 2)]
    [InlineData(3, 4, 7, 0L, 25, 0)]
    [InlineData(2, 2, 4, 0L, 0, 0)]
    public void A_roll_moves_the_marker_and_pays_where_it_lands(
        int from,
        int roll,
        int to,
        long cash,
        int keys,
        int dice
    )
    {
        var board = Board($$"""{"diceCount":1,"playerPosition":{{from}}}""");

        board.UseDiceAndMovePlayer(roll);
        board.Reward();

        Assert.Equal(to, board.PlayerPosition);
        Assert.Equal((to == 2 ? 250_000 : cash, keys, dice), (host.Cash, host.GoldenKey, board.DiceCount));
        Assert.Equal(to == 4 ? 10 : 0, host.Crystals);
    }

    [Fact]
    public void Won_dice_count_towards_the_day_and_shop_dice_do_not()
    {
        var board = Board("{}");
        board.AddDice(2);
        for (var game = 0; game < 4 && board.IsDiceRewardable(); game++)
        {
            board.RewardDice(1);
        }
        board.Complete();

        Assert.Equal((5, 10), (board.DiceCount, host.Crystals));
        Assert.False(board.IsDiceRewardable());
    }

    [Fact]
    public void Referral_rewards_open_by_count_and_pay_once()
    {
        host.Items[ItemNames.Recommendation] = 4;
        var referral = new Recommendation();
        referral.Attach(host);

        Assert.Equal(
            [true, true, false, false, false],
            Enumerable.Range(0, 5).Select(i => referral.GetCount() >= Recommendation.GetRequiredCount(i))
        );
        referral.Reward(3);
        referral.Reward(2);

        Assert.Equal((3_000, 1, 13), (host.Crystals, host.EmblemPoints, host.Gacha.Ticket));
        Assert.Equal([false, false, true, true, false], Enumerable.Range(0, 5).Select(referral.IsRewarded));
    }
}
