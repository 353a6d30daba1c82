/*
 * Numbers the plaza characters; NpcNameTexts adds these values to TextCodes.Blue.
 */
namespace Quorvale.Game.Plaza.Characters;

public enum NpcName
{
    Blue = 0,
    Berry = 1,
    Mocha = 2,
    Carrot = 3,
}
