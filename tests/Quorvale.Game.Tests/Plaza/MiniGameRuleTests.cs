/*
 * Checks the rules of bingo, card matching and mine sweeper on the game objects alone, with no
 * scene around them. Each game takes its chance from a delegate that Seeded builds, so a seed
 * gives the same board on each run. The tests make moves through the game's own methods and then
 * read its state, and the mine sweeper test repeats this over many seeds because its rules must
 * hold for any layout.
 */
using Quorvale.Game.Plaza.MiniGames;

namespace Quorvale.Game.Tests.Plaza;

/// <summary>The rules of the three mini games, on seeded draws.</summary>
public sealed class MiniGameRuleTests
{
    /// <summary>
    /// The delegate keeps hold of one Random, so successive draws move along a single sequence.
    /// </summary>
    private static Draw Seeded(int seed)
    {
        var random = new Random(seed);
        return random.Next;
    }

    [Fact]
    public void Bingo_counts_lines_and_marks_blue_draws_only_when_chosen()
    {
        var bingo = new Bingo(Seeded(1));
        // The board takes 25 different characters out of 32, so seven are not on it.
        Assert.Equal(25, bingo.Board.Distinct().Count());
        Assert.All(bingo.Board, c => Assert.InRange(c, 0, 31));

        // Two diagonals without the centre, then the centre completes both at once: 0 to 2 lines in one tap.
        foreach (var cell in new[] { 0, 6, 18, 24, 4, 8, 16, 20 })
            bingo.FillElement(cell);
        Assert.Equal(0, bingo.GetBingoInfo().Lines);
        bingo.FillElement(12);
        var info = bingo.GetBingoInfo();
        Assert.Equal((2, true, true), (info.Lines, info.MainDiagonal, info.AntiDiagonal));

        // In Blue's turn a cell is marked only when its character was chosen.
        bingo.ChangeCurrentPlayer();
        bingo.FillElement(1);
        Assert.False(bingo.Filled[1]);
        // The nine fills before Blue's turn chose nine characters and the refused tap none, which
        // leaves 32 - 9 = 23 to draw. A repeated draw would leave fewer than 32 distinct ones.
        var drawn = Enumerable.Range(0, 23).Select(_ => bingo.GetOpponentSelection()).ToList();
        Assert.Equal(32, bingo.SelectedCharacters.Distinct().Count());
        Assert.Equal(32, bingo.SelectedCharacters.Count);
        var onBoard = bingo.IndexOf(drawn[0]);
        // IndexOf is negative when the drawn character is one of the seven off the board.
        if (onBoard >= 0)
        {
            bingo.FillElement(onBoard);
            Assert.True(bingo.Filled[onBoard]);
        }
    }

    [Fact]
    public void Bingo_centre_lies_on_four_lines()
    {
        var bingo = new Bingo(Seeded(2));
        // The middle row, the middle column and both diagonals, each lacking only cell 12.
        foreach (var cell in new[] { 10, 11, 13, 14, 2, 7, 17, 22, 0, 6, 18, 24, 4, 8, 16, 20 })
            bingo.FillElement(cell);
        Assert.Equal(0, bingo.GetBingoInfo().Lines);
        bingo.FillElement(12);
        Assert.Equal(4, bingo.GetBingoInfo().Lines);
        // Four lines of five share the centre, which counts once: 4 * 4 + 1 = 17.
        Assert.Equal(17, bingo.CompleteLineCells().Count());
    }

    [Fact]
    public void Card_matching_holds_each_card_twice_and_counts_every_try()
    {
        var game = new CardMatching(Seeded(3));
        Assert.All(Enum.GetValues<CardType>(), t => Assert.Equal(2, game.Cards.Count(c => c == t)));
        var pairs = Enum.GetValues<CardType>()
            .Select(t => Enumerable.Range(0, 16).Where(i => game.Cards[i] == t).ToArray())
            .ToArray();
        Assert.False(game.TryMatchAndGetResult(pairs[0][0], pairs[1][0]));
        // Starts at 1 because the miss above was the first: ten misses, then eight pairs, make 18
        // tries. MatchCards adds none of its own.
        for (var miss = 1; miss < 10; miss++)
            game.TryMatchAndGetResult(pairs[0][0], pairs[1][0]);
        foreach (var pair in pairs)
        {
            Assert.True(game.TryMatchAndGetResult(pair[0], pair[1]));
            game.MatchCards(pair[0], pair[1]);
        }
        // The last pair matched with the eighteenth try wins.
        Assert.Equal((18, true, false), (game.TurnCount, game.IsSucceeded(), game.IsFailed()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(4)]
    [InlineData(22)]
    public void Mine_sweeper_boards_keep_their_promises_from_any_first_cell(int start)
    {
        // The first cell is given to SetBoard, which has to lay the mines around it.
        for (var seed = 0; seed < 300; seed++)
        {
            var game = new MineSweeper(Seeded(seed));
            game.SetBoard(start);
            var board = game.Board;
            Assert.Equal(7, board.Count(k => k == MineSweeperElementType.Mine));
            var dice = Assert.Single(Enumerable.Range(0, 25), i => board[i] == MineSweeperElementType.Dice);
            // Mines wall in the die, so a start beside it would have to be a mine itself.
            Assert.All(MineSweeper.Neighbours(dice), n => Assert.Equal(MineSweeperElementType.Mine, board[n]));
            Assert.DoesNotContain(start, MineSweeper.Neighbours(dice));
            Assert.NotEqual(MineSweeperElementType.Mine, board[start]);
            for (var i = 0; i < 25; i++)
            {
                if (board[i] is MineSweeperElementType.Mine or MineSweeperElementType.Dice)
                    continue;
                var mines = MineSweeper.Neighbours(i).Count(n => board[n] == MineSweeperElementType.Mine);
                // The hint counts only the cells above, below, left and right; three and four
                // mines share None, which is not the Empty of zero.
                var hint = mines switch
                {
                    0 => MineSweeperElementType.Empty,
                    1 => MineSweeperElementType.Tree,
                    2 => MineSweeperElementType.Fish,
                    _ => MineSweeperElementType.None,
                };
                Assert.Equal(hint, board[i]);
            }
        }
    }

    [Fact]
    public void A_corner_has_two_neighbours_an_edge_three_and_the_inside_four()
    {
        // Cells run row by row, five to a row, so 0 touches 1 and 5. Sorted, as the order of
        // neighbours is no part of the rule.
        Assert.Equal([1, 5], MineSweeper.Neighbours(0).Order());
        Assert.Equal([1, 3, 7], MineSweeper.Neighbours(2).Order());
        Assert.Equal([7, 11, 13, 17], MineSweeper.Neighbours(12).Order());
    }
}
