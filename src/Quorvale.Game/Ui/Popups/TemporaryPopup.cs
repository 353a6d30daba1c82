/*
 * Attaches a sheet's layout to the temporary layer and starts its opening transition; the close
 * button works only if the subclass calls RegisterBaseEvents.
 */
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Popups;

/// <summary>A bottom sheet of the temporary layer.</summary>
public abstract class TemporaryPopup : DocumentScreen
{
    protected void RegisterBaseEvents() =>
        Clicks.On(Find("Close Button"), () => TemporaryUIManager.Instance!.CloseUI(), templateContainer.Lifetime);

    protected internal override void Open()
    {
        TemporaryUIManager.Instance!.AddToContainer(templateContainer);
        PlayOpening();
    }
}
