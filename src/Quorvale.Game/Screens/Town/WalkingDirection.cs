/*
 * The values index WalkerGrid's Onward table, so its rows must keep this order.
 */
namespace Quorvale.Game.Screens.Town;

public enum WalkingDirection
{
    X_minus = 0,
    X_plus = 1,
    Y_minus = 2,
    Y_plus = 3,
}
