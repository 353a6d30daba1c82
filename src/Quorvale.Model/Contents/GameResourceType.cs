namespace Quorvale.Model.Contents;

/// <summary>The kind of a reward of the gacha, the passes and the mini-game board.</summary>
public enum GameResourceType
{
    Cash = 0,
    EmployeeCoin = 1,
    GoldenKey = 2,
    Crystal = 3,
    EmblemPoint = 4,
    GachaTicket = 5,
    Dice = 6,
}
