namespace Quorvale.Game.Platform;

/// <summary>The private messages with one user, both sides', in arrival order as two parallel lists.</summary>
public sealed class PrivateChatChannel(string name)
{
    private readonly List<string> senders = [];
    private readonly List<string> messages = [];

    public string Name { get; } = name;
    public IReadOnlyList<string> Senders => senders;
    public IReadOnlyList<string> Messages => messages;

    internal void Add(string sender, string message)
    {
        senders.Add(sender);
        messages.Add(message);
    }
}
