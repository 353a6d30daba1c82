/*
 * Supplies each currency's live value, format and change event to CurrencyBanner, which shows Live
 * on the first frame, then calls Subscribe and handles later changes through OnChanged. The
 * company's currencies pass on the previous and next values of their events, while crystals
 * compare the inventory's balance with the amount shown.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Session;
using Quorvale.Model;

namespace Quorvale.Game.Shell;

/// <summary>The cash banner; its text follows the money scale.</summary>
public sealed class CashBannerController : CurrencyBanner
{
    protected override long Live => Company.Instance.Cash;
    protected override string AnimationName => "Cash Change Animation";
    protected override bool HoldsGains => true;

    protected override string Format(long value) => value.ToAccountingMoney(false, false);

    protected override void Subscribe()
    {
        Company.Instance.CashChanged.Subscribe(OnChanged, Lifetime);
        // A new scale changes only how the amount is written, so the text is redrawn without a
        // count.
        GameManager.Instance?.MoneyScaleChanged.Subscribe(RefreshText, Lifetime);
    }
}

public sealed class EmployeeCoinBannerController : CurrencyBanner
{
    protected override long Live => Company.Instance.EmployeeCoin;
    protected override string AnimationName => "Employee Coin Change Animation";
    /// <summary>
    /// If coins go from 10 to 13 and then to 18 behind an animation popup, one gain of 8 is
    /// announced.
    /// </summary>
    protected override bool HoldsGains => true;

    protected override string Format(long value) => ((int)value).ToAccountingNumber();

    protected override void Subscribe() =>
        Company.Instance.EmployeeCoinChanged.Subscribe((previous, next) => OnChanged(previous, next), Lifetime);
}

public sealed class GoldenKeyBannerController : CurrencyBanner
{
    protected override long Live => Company.Instance.GoldenKey;
    protected override string AnimationName => "Golden Key Change Animation";
    /// <summary>
    /// Each change is announced separately: 3 to 5 plays a gain of 2, while a drop only counts
    /// down.
    /// </summary>
    protected override bool HoldsGains => false;

    protected override string Format(long value) => ((int)value).ToAccountingNumber();

    protected override void Subscribe() =>
        Company.Instance.GoldenKeyChanged.Subscribe((previous, next) => OnChanged(previous, next), Lifetime);
}

/// <summary>Crystals live in the inventory, whose re-reads carry no values: a re-read with the same balance shows nothing.</summary>
public sealed class CrystalBannerController : CurrencyBanner
{
    /// <summary>
    /// Without an inventory manager the balance reads as 0.
    /// </summary>
    protected override long Live => InventoryManager.Instance?.CrystalAmount ?? 0;
    protected override string AnimationName => "Crystal Change Animation";
    protected override bool HoldsGains => false;

    protected override string Format(long value) => ((int)value).ToAccountingNumber();

    protected override void Subscribe() =>
        InventoryManager.Instance?.InventoryUpdated.Subscribe(OnInventoryUpdated, Lifetime);

    /// <summary>
    /// Uses the amount shown as the previous value: with 50 shown and 80 live, the base class
    /// announces a gain of 30.
    /// </summary>
    public void OnInventoryUpdated()
    {
        if (Live != Shown)
            OnChanged(Shown, Live);
    }
}
