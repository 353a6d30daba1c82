namespace Quorvale.Model;

/// <summary>The power of ten by which the player chose to see money divided.</summary>
public enum MoneyScale
{
    NotSet = -1,
    Original = 0,
    DividedByTen = 1,
    DividedByHundred = 2,
    DividedByThousand = 3,
}
