/*
 * Numbers the card kinds 0 to 7, which CardMatching casts to.
 */
namespace Quorvale.Game.Plaza.MiniGames;

public enum CardType
{
    Card1 = 0,
    Card2 = 1,
    Card3 = 2,
    Card4 = 3,
    Card5 = 4,
    Card6 = 5,
    Card7 = 6,
    Card8 = 7,
}
