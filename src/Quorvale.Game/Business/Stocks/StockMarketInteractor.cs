using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Sound;

namespace Quorvale.Game.Business.Stocks;

/// <summary>The stock exchange in the town: a tap opens the trading board.</summary>
public sealed class StockMarketInteractor : GameContentInteractor
{
    protected override void OnTapped()
    {
        TownScreens.Play(SoundEffectType.BaseButton);
        StockMarketPopup.Open();
    }
}
