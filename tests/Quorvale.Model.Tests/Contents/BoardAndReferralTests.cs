/*
 * Checks the dice board and the referral rewards against a company loaded from a small record.
 * Each test acts on the company's own content object, then reads the payout from the company or,
 * for crystals, from the host.
 */
using Quorvale.Model.Contents;

namespace Quorvale.Model.Tests.Contents;

public sealed class BoardAndReferralTests
{
    private readonly FakeHost host = new();

    /// <summary>
    /// The marker wraps after 16 squares: 14 + 4 lands on 2, and 10 + 6 on 0. The record starts
    /// with one die and the move spends it, so the 2 dice in the second case are wholly the reward
    /// of square 0.
    /// </summary>
    [Theory]
    [InlineData(14, 4, 2, 250_000L, 0, 0, 0)]
    [InlineData(10, 6, 0, 0L, 0, 2, 0)]
    [InlineData(3, 4, 7, 0L, 25, 0, 0)]
    [InlineData(2, 2, 4, 0L, 0, 0, 10)]
    public void A_roll_moves_the_marker_and_pays_where_it_lands(
        int from,
        int roll,
        int to,
        long cash,
        int keys,
        int dice,
        int crystals
    )
    {
        var company = host.Load($$$"""{"cash":0,"miniGameRewardBoard":{"diceCount":1,"playerPosition":{{{from}}}}}""");
        var board = company.MiniGameRewardBoard;

        board.UseDiceAndMovePlayer(roll);
        board.Reward();

        Assert.Equal(to, board.PlayerPosition);
        Assert.Equal(
            (cash, keys, dice, crystals),
            (company.Cash, company.GoldenKey, board.DiceCount, host.CrystalsAdded)
        );
    }

    [Fact]
    public void Won_dice_count_towards_the_day_and_shop_dice_do_not()
    {
        var board = host.Load().MiniGameRewardBoard;
        board.AddDice(2);
        // Two added dice plus three won ones make 5, so the daily limit ends the loop after three
        // rounds. The bound of 4 lets a missing limit show as a wrong count instead of an endless
        // loop.
        for (var game = 0; game < 4 && board.IsDiceRewardable(); game++)
        {
            board.RewardDice(1);
        }
        board.Complete();

        Assert.Equal((5, 10), (board.DiceCount, host.CrystalsAdded));
        Assert.False(board.IsDiceRewardable());
    }

    [Fact]
    public void Referral_rewards_open_by_count_and_pay_once()
    {
        host.Items[ItemNames.Recommendation] = 4;
        var company = host.Load();
        var referral = company.Recommendation;

        Assert.Equal(
            [true, true, false, false, false],
            Enumerable.Range(0, 5).Select(i => referral.GetCount() >= Recommendation.GetRequiredCount(i))
        );
        referral.Reward(3);
        referral.Reward(2);

        // A new company already holds 3 gacha tickets, so 13 means that 10 were paid.
        Assert.Equal((3_000, 1, 13), (host.CrystalsAdded, company.Emblem.Point, company.Gacha.Ticket));
        Assert.Equal([false, false, true, true, false], Enumerable.Range(0, 5).Select(referral.IsRewarded));
    }
}
