using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Sound;

namespace Quorvale.Game.Business.Mining;

/// <summary>The crate of ore beside the mine: every click opens the storage, without the tap rule of the town.</summary>
public sealed class MineralStorageInteractor : Component, IPointerHandler
{
    public void OnPointer(PointerEvent e)
    {
        if (e.Kind != PointerEventKind.Click)
            return;
        e.Stop();
        TownScreens.Play(SoundEffectType.BaseButton);
        _ = new MineralStoragePopup();
    }
}
