using System.Text.RegularExpressions;

namespace Quorvale.Protocol;

/// <summary>
/// Avatar names become sprite names, so both sides accept only the 32 characters, each with an optional costume suffix.
/// </summary>
public static partial class AvatarNames
{
    public const string Default = "Default";

    public static bool IsValid(string? name) => name is not null && Pattern().IsMatch(name);

    /// <summary>The name to draw: a valid one as it is, anything else as the default picture.</summary>
    public static string OrDefault(string? name) => IsValid(name) ? name! : Default;

    [GeneratedRegex("^Character([1-9]|[12][0-9]|3[0-2])(_[12])?$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
