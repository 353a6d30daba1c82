using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Messages;

/// <summary>A small dialog of the message layer. Constructing one shows it, replacing the message that was shown.</summary>
public abstract class Message : DocumentScreen
{
    protected internal override void Open() => MessageUIManager.Instance!.AddToContainer(templateContainer);

    protected static void CloseLayer() => MessageUIManager.Instance!.CloseUI();

    protected void SetMessage(string message) => Find<Label>("message-label").Text = message;

    /// <summary>Captions a button with a text number and runs <paramref name="click"/> on a tap.</summary>
    protected void OnButton(string name, int caption, Action click)
    {
        var button = Find(name);
        button.Find<Label>("Text").Text = TextReader.GetText(caption);
        Clicks.On(button, click, templateContainer.Lifetime);
    }
}
