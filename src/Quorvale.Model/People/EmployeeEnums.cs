namespace Quorvale.Model.People;

/// <summary>An employee's grade, fixed at recruitment.</summary>
public enum EmployeeGrade
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Elite = 3,
}

/// <summary>The ten skills; two count for each department, the last two for stores.</summary>
public enum EmployeeSkill
{
    Planning = 0,
    Evaluation = 1,
    Creativity = 2,
    Promotion = 3,
    Calculation = 4,
    Accounting = 5,
    Insight = 6,
    Analysis = 7,
    Attracting = 8,
    Kindness = 9,
}

/// <summary>The 32 characters; the member name is also the name of the character's picture.</summary>
public enum EmployeeCharacter
{
    None = -1,
    Character1 = 0,
    Character2 = 1,
    Character3 = 2,
    Character4 = 3,
    Character5 = 4,
    Character6 = 5,
    Character7 = 6,
    Character8 = 7,
    Character9 = 8,
    Character10 = 9,
    Character11 = 10,
    Character12 = 11,
    Character13 = 12,
    Character14 = 13,
    Character15 = 14,
    Character16 = 15,
    Character17 = 16,
    Character18 = 17,
    Character19 = 18,
    Character20 = 19,
    Character21 = 20,
    Character22 = 21,
    Character23 = 22,
    Character24 = 23,
    Character25 = 24,
    Character26 = 25,
    Character27 = 26,
    Character28 = 27,
    Character29 = 28,
    Character30 = 29,
    Character31 = 30,
    Character32 = 31,
}

/// <summary>The costume a character wears.</summary>
public enum CostumeType
{
    Base = 0,
    Costume1 = 1,
    Costume2 = 2,
}
