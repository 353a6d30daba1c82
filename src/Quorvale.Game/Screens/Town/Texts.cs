using System.Globalization;

namespace Quorvale.Game.Screens.Town;

/// <summary>Text numbers filled with values, as the town's screens show them.</summary>
internal static class Texts
{
    public static string Format(int code, params object[] values) =>
        string.Format(CultureInfo.CurrentCulture, TextReader.GetText(code), values);

    /// <summary>A text that counts something, worded for <paramref name="count"/>.</summary>
    public static string FormatCount(int code, long count, params object[] values) =>
        string.Format(CultureInfo.CurrentCulture, TextReader.GetCountText(code, count), values);

    /// <summary>"{0} / {1}": a count out of a limit.</summary>
    public static string OutOf(int count, int limit) => $"{count} / {limit}";
}
