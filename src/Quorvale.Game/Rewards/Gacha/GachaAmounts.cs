using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Rewards.Gacha;

/// <summary>A prize's amount as the draw's screens write it: cash as money, everything else as a count.</summary>
public static class GachaAmounts
{
    public static string Of(GachaPrize prize) =>
        prize.Type == GameResourceType.Cash
            ? prize.Amount.ToAccountingMoney(false, false)
            : prize.Amount.ToAccountingNumber();
}
