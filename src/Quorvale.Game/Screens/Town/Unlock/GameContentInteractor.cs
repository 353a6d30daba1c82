using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using Quorvale.Game.Ui.Camera;

namespace Quorvale.Game.Screens.Town.Unlock;

/// <summary>
/// The tappable town object of the bank or a side business: the "Interactor" child of its content object. A tap
/// that passes the tap rule opens the content at once, without a glide; until the build animation has run, its
/// hit area is off and it takes no tap.
/// </summary>
public abstract class GameContentInteractor : Component, IPointerHandler
{
    /// <summary>Shows the object and makes it tappable once <paramref name="delay"/> seconds of game time have run.</summary>
    public void Initiate(float delay)
    {
        Node.SetActive(true);
        Run(lifetime => DelayAndEnableInteraction(delay, lifetime));
    }

    public async Task DelayAndEnableInteraction(float delay, CancellationToken lifetime)
    {
        await Wait.Seconds(delay, lifetime);
        Get<HitArea>().Enabled = true;
        CameraController.Instance?.ResetEnabled();
    }

    public void OnPointer(PointerEvent e)
    {
        if (TownTaps.IsTap(e))
            OnTapped();
    }

    /// <summary>Opens the content's own screen.</summary>
    protected abstract void OnTapped();
}
