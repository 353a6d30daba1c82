namespace Quorvale.Game.Plaza.MiniGames;

/// <summary>
/// A 5 x 5 board with 7 mines and one die walled in by mines. It is laid out at the first tap, so that the first
/// cell is never a mine, the die or next to it. No cell touches more than two mines: the hints are none, a tree
/// (one) and a fish (two).
/// </summary>
public sealed class MineSweeper(Draw? draw = null)
{
    public const int LineCount = 5;
    public const int ElementCount = 25;
    public const int MineCount = 7;

    /// <summary>Index offsets for left, right, up and down.</summary>
    public static readonly int[] Directions = [-1, +1, -5, +5];

    private readonly Draw draw = draw ?? Draws.Company;
    private readonly MineSweeperElementType[] board = new MineSweeperElementType[ElementCount];
    private int mineCount;
    private int startIndex;

    public IReadOnlyList<MineSweeperElementType> Board => board;

    public static bool IsAdjacentElementOutOfBoard(int positionX, int positionY, int direction) =>
        direction switch
        {
            0 => positionX == 0,
            1 => positionX == LineCount - 1,
            2 => positionY == 0,
            _ => positionY == LineCount - 1,
        };

    /// <summary>The cells beside <paramref name="index"/> on the board: 2, 3 or 4 of them.</summary>
    public static IEnumerable<int> Neighbours(int index)
    {
        for (var direction = 0; direction < Directions.Length; direction++)
            if (!IsAdjacentElementOutOfBoard(index % LineCount, index / LineCount, direction))
                yield return index + Directions[direction];
    }

    public void SetBoard(int startIndex)
    {
        this.startIndex = startIndex;
        SetDiceAndAdjacentElement();
        while (mineCount < MineCount)
            SetRandomMineAndAdjacentElement();
        for (var e = 0; e < ElementCount; e++)
            if (board[e] == MineSweeperElementType.None)
                SetNoneElement(e, isFishOnly: false);
    }

    public void SetDiceAndAdjacentElement()
    {
        int dice;
        do dice = draw(0, ElementCount);
        while (dice == startIndex || Neighbours(dice).Contains(startIndex));
        board[dice] = MineSweeperElementType.Dice;
        foreach (var n in Neighbours(dice))
        {
            board[n] = MineSweeperElementType.Mine;
            mineCount++;
            SetElementAdjacentToMine(n);
        }
    }

    /// <summary>One attempt; it gives up on the start cell, a decided cell or a cell beside a fish.</summary>
    public void SetRandomMineAndAdjacentElement()
    {
        var mine = draw(0, ElementCount);
        if (
            mine == startIndex
            || board[mine] != MineSweeperElementType.None
            || Neighbours(mine).Any(n => board[n] == MineSweeperElementType.Fish)
        )
            return;
        board[mine] = MineSweeperElementType.Mine;
        mineCount++;
        SetElementAdjacentToMine(mine);
    }

    public void SetNoneElement(int currentElement, bool isFishOnly)
    {
        var mines = Neighbours(currentElement).Count(n => board[n] == MineSweeperElementType.Mine);
        if (isFishOnly)
        {
            if (mines == 2)
                board[currentElement] = MineSweeperElementType.Fish;
            return;
        }
        board[currentElement] = mines switch
        {
            0 => MineSweeperElementType.Empty,
            1 => MineSweeperElementType.Tree,
            _ => MineSweeperElementType.Fish,
        };
    }

    public void SetElementAdjacentToMine(int mineIndex)
    {
        foreach (var n in Neighbours(mineIndex))
            if (board[n] == MineSweeperElementType.None)
                SetNoneElement(n, isFishOnly: true);
    }
}
