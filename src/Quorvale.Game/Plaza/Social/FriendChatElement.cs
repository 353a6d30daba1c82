using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;

namespace Quorvale.Game.Plaza.Social;

/// <summary>One line of a private chat: the sender and what they wrote, styled by whose it is.</summary>
public sealed class FriendChatElement(Node row)
{
    private readonly Label nameLabel = row.FindDescendant("name-label")!.Get<Label>();
    private readonly Label chatLabel = row.FindDescendant("chat-label")!.Get<Label>();

    public Node Row { get; } = row;

    /// <summary>The message shows from its first ':' on, so "Name : hello" shows " hello"; one without is shown whole.</summary>
    public void SetText(string sender, string message)
    {
        var mine = sender == AccountManager.Instance.DisplayName;
        chatLabel.Node.Classes.Toggle("my-chat", mine);
        chatLabel.Node.Classes.Toggle("friend-chat", !mine);
        nameLabel.Node.Classes.Toggle("my-name", mine);
        nameLabel.Node.Classes.Toggle("friend-name", !mine);
        Row.Classes.Toggle("mine", mine);
        nameLabel.Text = sender;
        chatLabel.Text = TextOf(message);
    }

    public static string TextOf(string message) =>
        message.IndexOf(':') is var at and >= 0 ? message[(at + 1)..] : message;
}
