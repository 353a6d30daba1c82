using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Plaza.Social;

/// <summary>One row of the public chat: the sender's avatar, level and name over their text, or a notice of the game.</summary>
public sealed class PublicChatElementController(Node row)
{
    /// <summary>The row's class by who wrote the line; the style sheet gives each its text and bubble colours.</summary>
    private static readonly Dictionary<ChatSenderType, string> Looks = new()
    {
        [ChatSenderType.Me] = "me",
        [ChatSenderType.Other] = "other",
        [ChatSenderType.System] = "system",
    };

    private readonly Node avatarBackground = row.Find("Avatar Background (Image)");
    private readonly Picture avatarImage = row.Find<Picture>("Avatar Background (Image)/Mask (Image)/Avatar (Image)");
    private readonly Label levelText = row.Find<Label>("Avatar Background (Image)/Level (Text)");
    private readonly Label nameText = Named(row, "Name (Text)").Get<Label>();
    private readonly Label messageText = Named(row, "Message Background (Image)").Find<Label>("Message (Text)");

    public Node Row { get; } = row;

    private static Node Named(Node row, string name) =>
        row.FindDescendant(name) ?? throw new NodeNotFoundException($"No '{name}' in the row '{row.Path}'.");

    /// <summary>Sets the whole row from its own line; every text shows as typed.</summary>
    public void Initiate(string name, string chatInfo, ChatSenderType type)
    {
        if (!Looks.TryGetValue(type, out var look))
            throw new ArgumentOutOfRangeException(nameof(type), type, "A chat line is mine, another's or the game's.");
        foreach (var other in Looks.Values)
            Row.Classes.Toggle(other, other == look);
        if (type == ChatSenderType.System || !PublicChatLine.TryParse(chatInfo, out var line))
        {
            messageText.Text = chatInfo;
            avatarBackground.SetActive(false);
            nameText.Text = "";
            return;
        }
        avatarBackground.SetActive(true);
        avatarImage.Sprite = AvatarSprites.Of(line.Avatar);
        levelText.Text = "LV." + line.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        nameText.Text = name;
        messageText.Text = line.Text;
    }
}
