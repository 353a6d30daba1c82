namespace Quorvale.Model;

/// <summary>The company level and golden keys at which each side content can be unlocked.</summary>
public static class GameContents
{
    public static readonly IReadOnlyDictionary<GameContentType, int> RequiredLevels = new Dictionary<
        GameContentType,
        int
    >
    {
        [GameContentType.Fishing] = 5,
        [GameContentType.Trade] = 8,
        [GameContentType.Bank] = 11,
        [GameContentType.StockMarket] = 13,
        [GameContentType.Mine] = 21,
        [GameContentType.Factory] = 27,
        [GameContentType.ResearchLab] = 37,
        [GameContentType.Garage] = 48,
    };

    public static readonly IReadOnlyDictionary<GameContentType, int> RequiredGoldenKeys = new Dictionary<
        GameContentType,
        int
    >
    {
        [GameContentType.Fishing] = 50,
        [GameContentType.Trade] = 100,
        [GameContentType.Bank] = 200,
        [GameContentType.StockMarket] = 300,
        [GameContentType.Mine] = 400,
        [GameContentType.Factory] = 500,
        [GameContentType.ResearchLab] = 700,
        [GameContentType.Garage] = 1_000,
    };

    /// <exception cref="KeyNotFoundException">The value is not a content.</exception>
    public static int GetRequiredLevel(GameContentType contentType) => RequiredLevels[contentType];

    /// <exception cref="KeyNotFoundException">The value is not a content.</exception>
    public static int GetRequiredGoldenKey(GameContentType contentType) => RequiredGoldenKeys[contentType];
}
