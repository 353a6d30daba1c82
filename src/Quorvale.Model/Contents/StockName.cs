namespace Quorvale.Model.Contents;

/// <summary>The index of the stock market's four stocks.</summary>
public enum StockName
{
    Whale = 0,
    BlowFish = 1,
    Turtle = 2,
    Shell = 3,
}
