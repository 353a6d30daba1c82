/*
 * Fixes the distinct numbers that stand for a ticket's state.
 */
namespace Quorvale.Server.Accounts;

internal static class TicketStates
{
    public const int Active = 0;
    public const int Ended = 1;
    public const int Deleted = 2;
}
