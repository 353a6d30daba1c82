/*
 * Numbers the four facings that the animator's "direction" parameter carries.
 */
namespace Quorvale.Game.Plaza.Avatar;

public enum Direction
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
