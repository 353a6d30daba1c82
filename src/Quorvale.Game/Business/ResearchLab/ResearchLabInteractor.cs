using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Sound;

namespace Quorvale.Game.Business.ResearchLab;

/// <summary>The research lab in the town; a tap opens the laboratory.</summary>
public sealed class ResearchLabInteractor : GameContentInteractor
{
    protected override void OnTapped()
    {
        TownScreens.Play(SoundEffectType.BaseButton);
        ResearchLabPopup.Open();
    }
}
