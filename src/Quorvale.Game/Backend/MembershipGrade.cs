/*
 * Orders the grades; values from Gold up index MembershipManager's per-grade arrays.
 */
namespace Quorvale.Game.Backend;

public enum MembershipGrade
{
    None = -1,
    Gold = 0,
    Saphire = 1,
    Emerald = 2,
    Ruby = 3,
    Diamond = 4,
}
