using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Ui.Widgets;

/// <summary>Fills the shared message slab: its text, and its No (left) and Yes (right) answers.</summary>
public static class MessageSlab
{
    public const string NoButton = "No Button";
    public const string YesButton = "Yes Button";

    public static void SetText(Node slab, string text) => slab.FindDescendant("Message")!.Get<Label>().Text = text;

    /// <summary>Captions an answer with a text number and runs <paramref name="click"/> on a tap.</summary>
    public static void Answer(Node slab, string button, int caption, Action click)
    {
        var node = slab.FindDescendant(button)!;
        node.Find<Label>("Text").Text = TextReader.GetText(caption);
        Clicks.On(node, click, slab.Lifetime);
    }

    /// <summary>One answer only: the No is hidden and the Yes, captioned "Confirm", stands alone.</summary>
    public static void Confirm(Node slab, Action click)
    {
        slab.FindDescendant(NoButton)!.SetActive(false);
        Answer(slab, YesButton, Texts.TextCodes.Confirm, click);
    }
}
