using System.Text;

namespace Quorvale.Protocol;

/// <summary>What a company name may be made of; the game warns while typing and the server refuses the rest.</summary>
public static class CompanyNames
{
    public const int MaxByteCount = 14;
    public const int MinLength = 3;

    /// <summary>The verdicts, in the order the change button tests them.</summary>
    public enum Verdict
    {
        Valid,
        ForbiddenCharacter,
        SpaceAtBeginningOrEnd,
        MoreThanOneSpace,
        TooShort,
        TooLong,
    }

    /// <summary>Allowed 16-bit units as inclusive ranges; the CJK range stops at the lead unit that writes U+2003F.</summary>
    private static readonly (char From, char To)[] AllowedUnits =
    [
        ('0', '9'),
        ('a', 'z'),
        ('A', 'Z'),
        ('\uAC00', '\uD7A3'),
        ('\u3131', '\u314E'),
        ('\u00C0', '\u00FF'),
        ('\u4E00', '\uD840'),
        ('\uDC3F', '\uDC3F'),
        ('\u30A0', '\u30FF'),
        ('\u3041', '\u3093'),
        (' ', ' '),
    ];

    public static bool HasForbiddenCharacter(string name) => name.Any(unit => !IsAllowed(unit));

    public static int SpaceCount(string name) => name.Count(unit => unit == ' ');

    /// <summary>The smaller of the UTF-8 and UTF-16 byte counts, so 14 ASCII letters or 7 Hangul syllables fit.</summary>
    public static int ByteCount(string name) => Math.Min(Encoding.UTF8.GetByteCount(name), name.Length * 2);

    public static bool IsTooLong(string name) => ByteCount(name) > MaxByteCount;

    public static Verdict Check(string name)
    {
        if (HasForbiddenCharacter(name))
            return Verdict.ForbiddenCharacter;
        var firstSpace = name.IndexOf(' ');
        if (name.Length == 0 || firstSpace == 0 || firstSpace == name.Length - 1)
            return Verdict.SpaceAtBeginningOrEnd;
        if (SpaceCount(name) > 1)
            return Verdict.MoreThanOneSpace;
        if (name.Length < MinLength)
            return Verdict.TooShort;
        if (IsTooLong(name))
            return Verdict.TooLong;
        return Verdict.Valid;
    }

    private static bool IsAllowed(char unit)
    {
        foreach (var (from, to) in AllowedUnits)
        {
            if (unit >= from && unit <= to)
                return true;
        }
        return false;
    }
}
