namespace Quorvale.Model;

/// <summary>The side contents that stand in the town and are bought once with golden keys.</summary>
public enum GameContentType
{
    Fishing = 0,
    Trade = 1,
    Bank = 2,
    StockMarket = 3,
    Mine = 4,
    Factory = 5,
    ResearchLab = 6,
    Garage = 7,
}
