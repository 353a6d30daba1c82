using Quorvale.Engine.Style;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Popups;

/// <summary>
/// A full-width screen of the main-popup stack. It subscribes to no model event: it rebuilds its content in
/// <see cref="UpdateUI"/> when built and whenever it is on top again.
/// </summary>
public abstract class MainPopup : DocumentScreen
{
    /// <summary>Layout units between the top of the layer and the popup, room for the banners.</summary>
    public const float TopOffset = 370;

    /// <summary>The awning panel's round buttons: back goes one step back, close closes the whole stack.</summary>
    protected void RegisterBaseEvents()
    {
        Clicks.On(Find("Back Button"), () => MainPopupUIManager.Instance!.CloseUI(), templateContainer.Lifetime);
        Clicks.On(Find("Close Button"), () => MainPopupUIManager.Instance!.CloseAllUIs(), templateContainer.Lifetime);
    }

    protected internal override void Open()
    {
        var layer = MainPopupUIManager.Instance!;
        templateContainer.StyleOverride = style =>
        {
            style.Position = Position.Absolute;
            style.Top = Length.Units(TopOffset);
        };
        // Only the first of a stack plays the opening; later ones show at once over it.
        var isFirst = layer.IsEmpty();
        layer.AddToContainer(templateContainer);
        if (isFirst)
            PlayOpening();
    }

    protected internal sealed override void Close() => base.Close();

    /// <summary>Refreshes a popup that is on top again.</summary>
    public void Reopen() => UpdateUI();

    /// <summary>Redraws the content from the model.</summary>
    public abstract void UpdateUI();
}
