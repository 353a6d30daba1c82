namespace Quorvale.Game.Screens.People;

/// <summary>What a list of employees is sorted by: the choices of the criterion radio group, in button order.</summary>
public enum EmployeeSortCriterion
{
    Level = 0,
    Grade = 1,
    Skill = 2,
}
