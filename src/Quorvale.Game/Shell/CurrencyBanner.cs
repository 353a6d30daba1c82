using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Shell;

/// <summary>
/// A currency banner: its amount counts to each new value, and a gain is announced by a banner animation first.
/// Cash and employee coins hold their gains while an animation popup is open and announce them as one sum on the
/// left; golden keys and crystals announce each change on the right once the animation queue is empty.
/// </summary>
public abstract class CurrencyBanner : Component
{
    private CountingText amount = null!;
    private StoredObject gainAnimation = null!;
    private bool isGainWaiting;

    /// <summary>The model's value right now.</summary>
    protected abstract long Live { get; }

    protected abstract string AnimationName { get; }

    /// <summary>True for cash and employee coins: gains wait behind animation popups and add up.</summary>
    protected abstract bool HoldsGains { get; }

    protected abstract string Format(long value);

    /// <summary>Hooks the model's change event to <see cref="OnChanged"/>.</summary>
    protected abstract void Subscribe();

    /// <summary>Cash and coins show the gain with a plus.</summary>
    protected virtual string GainText(long gain) => HoldsGains ? "+ " + Format(gain) : Format(gain);

    protected long Shown => amount.Shown;

    protected override void OnFirstFrame()
    {
        amount = new CountingText(this, Find<Label>("Amount (Text)"), Format);
        gainAnimation = LayoutLibrary.Current!.Get(AnimationName);
        amount.Show(Live);
        Subscribe();
    }

    /// <summary>Restarts the count towards a value; while an animation popup covers cash or coins, shows it at once.</summary>
    public void ForceUpdateAmountText(long newValue)
    {
        if (HoldsGains && !(AnimationPopupUIManager.Instance?.IsEmpty() ?? true))
            amount.Show(newValue);
        else
            amount.CountTo(newValue, () => Live);
    }

    protected void OnChanged(long previous, long next)
    {
        if (!HoldsGains)
            Run(token => AnnounceAsync(previous, next, token));
        else if (next <= previous)
            ForceUpdateAmountText(next);
        else if (!isGainWaiting)
        {
            isGainWaiting = true;
            Run(token => AnnounceHeldGainAsync(previous, token));
        }
    }

    protected void RefreshText() => amount.Write();

    /// <summary>Gains made behind a popup are announced as one sum once it has closed.</summary>
    private async Task AnnounceHeldGainAsync(long previous, CancellationToken token)
    {
        await Wait.NextFrame(token);
        await Wait.Until(() => AnimationPopupUIManager.Instance?.IsEmpty() ?? true, token);
        isGainWaiting = false;
        var live = Live;
        if (live != previous)
            Play(live - previous, () => ForceUpdateAmountText(Live));
    }

    private async Task AnnounceAsync(long previous, long next, CancellationToken token)
    {
        await Wait.Until(() => AnimationUIManager.Instance?.IsEmpty() ?? true, token);
        if (next > previous)
            Play(next - previous, () => ForceUpdateAmountText(next));
        else
            ForceUpdateAmountText(next);
    }

    private void Play(long gain, Action then)
    {
        if (StateBannerUIManager.Instance is not { } banners)
        {
            then();
            return;
        }
        var banner = HoldsGains
            ? banners.PlayLeftAnimation(gainAnimation, then)
            : banners.PlayRightAnimation(gainAnimation, then);
        banner.FindDescendant("Amount (Text)")!.Get<Label>().Text = GainText(gain);
    }
}
