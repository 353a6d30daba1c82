using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Ui.Messages;

/// <summary>
/// A small dialog of the message layer on the shared message slab. Constructing one shows it, replacing the
/// message that was shown.
/// </summary>
public abstract class Message : DocumentScreen
{
    protected internal override void Open() => MessageUIManager.Instance!.AddToContainer(templateContainer);

    protected static void CloseLayer() => MessageUIManager.Instance!.CloseUI();
}
