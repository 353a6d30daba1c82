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
