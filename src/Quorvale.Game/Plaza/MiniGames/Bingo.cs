namespace Quorvale.Game.Plaza.MiniGames;

/// <summary>
/// A 5 x 5 board of employee characters, all different, played against Blue: the two sides choose characters in
/// turn, and a chosen character on the board is marked. Three complete lines win within 16 turns.
/// </summary>
public sealed class Bingo
{
    public const int ElementCount = 25;
    public const int LineCount = 5;
    public const int MaxTurnCount = 16;
    public const int RequiredBingoCount = 3;

    /// <summary>Characters 0..31 that Blue may draw.</summary>
    public const int CharacterCount = 32;

    private readonly Draw draw;
    private readonly int[] board = new int[ElementCount];
    private readonly bool[] filled = new bool[ElementCount];
    private readonly List<int> selectedCharacters = [];

    public Bingo(Draw? draw = null)
    {
        this.draw = draw ?? Draws.Company;
        Shuffle();
    }

    public IReadOnlyList<int> Board => board;
    public IReadOnlyList<bool> Filled => filled;
    public IReadOnlyList<int> SelectedCharacters => selectedCharacters;

    /// <summary>0 for the player, 1 for Blue.</summary>
    public int CurrentPlayer { get; private set; }

    /// <summary>The most complete lines seen so far.</summary>
    public int TotalBingoCount { get; private set; }

    public int TurnCount { get; private set; }

    public void Shuffle()
    {
        var drawn = new HashSet<int>();
        for (var i = 0; i < ElementCount; )
        {
            var value = draw(0, CharacterCount);
            if (drawn.Add(value))
                board[i++] = value;
        }
    }

    public (int Lines, bool[] Rows, bool[] Columns, bool MainDiagonal, bool AntiDiagonal) GetBingoInfo()
    {
        var rows = new bool[LineCount];
        var columns = new bool[LineCount];
        for (var k = 0; k < LineCount; k++)
        {
            rows[k] = AllFilled(i => k * LineCount + i);
            columns[k] = AllFilled(i => k + i * LineCount);
        }
        var main = AllFilled(i => i * (LineCount + 1));
        var anti = AllFilled(i => (i + 1) * (LineCount - 1));
        var lines = rows.Count(x => x) + columns.Count(x => x) + (main ? 1 : 0) + (anti ? 1 : 0);
        return (lines, rows, columns, main, anti);
    }

    /// <summary>The cells of every complete line, each once.</summary>
    public IEnumerable<int> CompleteLineCells()
    {
        var (_, rows, columns, main, anti) = GetBingoInfo();
        var cells = new SortedSet<int>();
        for (var k = 0; k < LineCount; k++)
        for (var i = 0; i < LineCount; i++)
        {
            if (rows[k])
                cells.Add(k * LineCount + i);
            if (columns[k])
                cells.Add(k + i * LineCount);
        }
        for (var i = 0; i < LineCount; i++)
        {
            if (main)
                cells.Add(i * (LineCount + 1));
            if (anti)
                cells.Add((i + 1) * (LineCount - 1));
        }
        return cells;
    }

    public void SetTotalBingoCount(int count) => TotalBingoCount = count;

    public void IncreaseTurnCount() => TurnCount++;

    public void ChangeCurrentPlayer() => CurrentPlayer = 1 - CurrentPlayer;

    /// <summary>Blue's draw: a character nobody has chosen yet, on the board or not.</summary>
    public int GetOpponentSelection()
    {
        int value;
        do value = draw(0, CharacterCount);
        while (selectedCharacters.Contains(value));
        selectedCharacters.Add(value);
        return value;
    }

    /// <summary>The player's pick marks the cell; in Blue's turn only a cell holding a chosen character is marked.</summary>
    public void FillElement(int index)
    {
        var character = board[index];
        if (CurrentPlayer == 0)
        {
            selectedCharacters.Add(character);
            filled[index] = true;
        }
        else if (selectedCharacters.Contains(character))
            filled[index] = true;
    }

    public bool IsPossibleToFill(int index) => selectedCharacters.Contains(board[index]);

    /// <summary>The cell holding a character, or -1.</summary>
    public int IndexOf(int character) => Array.IndexOf(board, character);

    private bool AllFilled(Func<int, int> cell)
    {
        for (var i = 0; i < LineCount; i++)
            if (!filled[cell(i)])
                return false;
        return true;
    }
}
