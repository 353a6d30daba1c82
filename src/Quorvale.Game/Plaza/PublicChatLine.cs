using System.Globalization;

namespace Quorvale.Game.Plaza;

/// <summary>
/// A public message: "avatar,level,text". The text may hold commas, so a reader splits into at most three parts.
/// The sender's name is not in it: the chat stamps the sender.
/// </summary>
public sealed record PublicChatLine(string Avatar, int Level, string Text)
{
    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{Avatar},{Level},{Text}");

    /// <summary>False for a line without both separators or with a level that is not a decimal number.</summary>
    public static bool TryParse(string message, out PublicChatLine line)
    {
        line = null!;
        var parts = message.Split(',', 3);
        if (parts.Length < 3 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level))
            return false;
        line = new PublicChatLine(parts[0], level, parts[2]);
        return true;
    }
}
