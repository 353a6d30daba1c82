namespace Quorvale.Model;

/// <summary>The screens and landscape kinds that open at a company level.</summary>
public enum PopupContentType
{
    EmployeeBook = 0,
    LandscapeGarden = 1,
    Plaza = 2,
    EmployeeCard = 3,
    Ranking = 4,
    Achievement = 5,
    FinancialStatements = 6,
    Growth = 7,
    Emblem = 8,
    LandscapeStatue = 9,
    PremiumEmployeeCard = 10,
    LandscapeFountain = 11,
    ResignationLetter = 12,
    Knowhow = 13,
    StoreManager = 14,
    LandscapeClockTower = 15,
}

/// <summary>The company level at which each screen opens.</summary>
public static class PopupContents
{
    public static readonly IReadOnlyDictionary<PopupContentType, int> RequiredLevels = new Dictionary<
        PopupContentType,
        int
    >
    {
        [PopupContentType.EmployeeBook] = 6,
        [PopupContentType.LandscapeGarden] = 9,
        [PopupContentType.Plaza] = 14,
        [PopupContentType.Growth] = 14,
        [PopupContentType.Achievement] = 15,
        [PopupContentType.FinancialStatements] = 15,
        [PopupContentType.Ranking] = 16,
        [PopupContentType.EmployeeCard] = 17,
        [PopupContentType.LandscapeStatue] = 23,
        [PopupContentType.Emblem] = 25,
        [PopupContentType.PremiumEmployeeCard] = 29,
        [PopupContentType.LandscapeFountain] = 45,
        [PopupContentType.ResignationLetter] = 46,
        [PopupContentType.Knowhow] = 50,
        [PopupContentType.StoreManager] = 63,
        [PopupContentType.LandscapeClockTower] = 72,
    };

    /// <exception cref="KeyNotFoundException">The value is not a screen.</exception>
    public static int GetRequiredLevel(PopupContentType contentType) => RequiredLevels[contentType];
}
