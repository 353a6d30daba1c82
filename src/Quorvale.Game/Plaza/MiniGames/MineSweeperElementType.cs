namespace Quorvale.Game.Plaza.MiniGames;

/// <summary>A cell's kind, which is also its picture's name.</summary>
public enum MineSweeperElementType
{
    None = 0,
    Empty = 1,
    Mine = 2,
    Dice = 3,
    Fish = 4,
    Tree = 5,
}
