using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Ui.Messages;

/// <summary>A small dialog of the message layer. Constructing one shows it, replacing the message that was shown.</summary>
public abstract class Message(Node templateContainer) : DocumentScreen(templateContainer)
{
    protected internal override void Open() => MessageUIManager.Instance!.AddToContainer(templateContainer);
}
