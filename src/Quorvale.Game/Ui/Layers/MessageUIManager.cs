using Quorvale.Game.Ui.Messages;

namespace Quorvale.Game.Ui.Layers;

/// <summary>One message at a time; a new message replaces the shown one without running its buttons.</summary>
public sealed class MessageUIManager : DocumentLayer<MessageUIManager, Message>
{
    public void OpenUI(Message message) => Show(message);
}
