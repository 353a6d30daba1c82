/*
 * Maps screens and landscape kinds to opening levels in one fixed table, which GetRequiredLevel
 * reads by key.
 */
namespace Quorvale.Model;

/// <summary>The company level at which each screen opens.</summary>
public static class PopupContents
{
    /// <summary>
    /// Each member of PopupContentType has an entry here; a new member without one makes
    /// GetRequiredLevel throw. The four landscape levels (9, 23, 45, 72) also stand in Landscape's
    /// own table by type, so a change to one must be made in both.
    /// </summary>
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
