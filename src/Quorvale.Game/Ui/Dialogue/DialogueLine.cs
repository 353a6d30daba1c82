namespace Quorvale.Game.Ui.Dialogue;

public enum PortraitSide
{
    None,
    Left,
    Right,
}

/// <summary>
/// One stored dialogue line, "speaker:text". Anything after a second ':' is not shown. A stored text without ':'
/// (the "Error" of a missing number) is shown whole, without a portrait.
/// </summary>
public readonly record struct DialogueLine(string Speaker, string Text)
{
    /// <summary>Characters typed in per second of game time.</summary>
    public const float TypingSpeed = 70;

    private static readonly string[] LeftSpeakers = ["Jack", "Luna"];

    public static DialogueLine Parse(string stored)
    {
        var parts = stored.Split(':');
        return parts.Length == 1 ? new DialogueLine("", stored) : new DialogueLine(parts[0], parts[1]);
    }

    public PortraitSide Side =>
        Speaker.Length == 0 ? PortraitSide.None
        : LeftSpeakers.Contains(Speaker) ? PortraitSide.Left
        : PortraitSide.Right;

    /// <summary>The portrait sprite of the speaker.</summary>
    public string PortraitName => "Sprites/UnlockUI/Speaker/" + Speaker;

    /// <summary>Seconds of game time the line takes to type in; the length counts UTF-16 units.</summary>
    public float TypingSeconds => Text.Length / TypingSpeed;
}
