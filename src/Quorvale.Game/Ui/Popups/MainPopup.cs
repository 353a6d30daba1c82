using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Ui.Popups;

/// <summary>
/// A full-width screen of the main-popup stack. It subscribes to no model event: it rebuilds its content in
/// <see cref="UpdateUI"/> when built and whenever it is on top again.
/// </summary>
public abstract class MainPopup(Node templateContainer) : DocumentScreen(templateContainer)
{
    /// <summary>Layout units between the top of the layer and the popup, room for the banners.</summary>
    public const float TopOffset = 370;

    protected internal override void Open()
    {
        MainPopupUIManager.Instance!.AddToContainer(templateContainer);
    }

    protected internal sealed override void Close() => base.Close();

    /// <summary>Refreshes a popup that is on top again.</summary>
    public void Reopen() => UpdateUI();

    /// <summary>Redraws the content from the model.</summary>
    public abstract void UpdateUI();
}
