/*
 * Lookup tables from the keywords of a style value to the enum member or flag each stands for.
 * They have the shape ValueReader.Keyword takes, which returns the entry or throws an error
 * listing the table's keys, so adding a key both accepts the word and names it in that message.
 * Keys match exactly, including case. The tables are static and shared, and must not be changed
 * while in use.
 */
namespace Quorvale.Engine.Style;

/// <summary>The keywords each keyword property accepts, and what they mean.</summary>
internal static class StyleWords
{
    internal static readonly Dictionary<string, Display> DisplayWords = new()
    {
        ["flex"] = Display.Flex,
        ["none"] = Display.None,
    };
    internal static readonly Dictionary<string, Position> PositionWords = new()
    {
        ["relative"] = Position.Relative,
        ["absolute"] = Position.Absolute,
    };
    internal static readonly Dictionary<string, FlexDirection> DirectionWords = new()
    {
        ["column"] = FlexDirection.Column,
        ["row"] = FlexDirection.Row,
        ["column-reverse"] = FlexDirection.ColumnReverse,
        ["row-reverse"] = FlexDirection.RowReverse,
    };
    /// <summary>
    /// Unlike JustifyWords, this has "stretch" and "auto" but no spacing words.
    /// </summary>
    internal static readonly Dictionary<string, Align> AlignWords = new()
    {
        ["stretch"] = Align.Stretch,
        ["flex-start"] = Align.FlexStart,
        ["center"] = Align.Center,
        ["flex-end"] = Align.FlexEnd,
        ["auto"] = Align.Auto,
    };
    internal static readonly Dictionary<string, Justify> JustifyWords = new()
    {
        ["flex-start"] = Justify.FlexStart,
        ["center"] = Justify.Center,
        ["flex-end"] = Justify.FlexEnd,
        ["space-between"] = Justify.SpaceBetween,
        ["space-around"] = Justify.SpaceAround,
        ["space-evenly"] = Justify.SpaceEvenly,
    };
    /// <summary>
    /// True means that wrapping is on.
    /// </summary>
    internal static readonly Dictionary<string, bool> WrapWords = new() { ["wrap"] = true, ["nowrap"] = false };
    /// <summary>
    /// True stands for "hidden", the reverse of VisibilityWords, which has the same two words;
    /// swapping the tables would compile and invert the result.
    /// </summary>
    internal static readonly Dictionary<string, bool> OverflowWords = new() { ["hidden"] = true, ["visible"] = false };
    internal static readonly Dictionary<string, bool> VisibilityWords = new()
    {
        ["visible"] = true,
        ["hidden"] = false,
    };
    /// <summary>
    /// True means that wrapping is off, so "nowrap" is true here but false in WrapWords.
    /// </summary>
    internal static readonly Dictionary<string, bool> WhiteSpaceWords = new() { ["normal"] = false, ["nowrap"] = true };
    internal static readonly Dictionary<string, TextAlign> TextAlignWords = new()
    {
        ["left"] = TextAlign.Left,
        ["center"] = TextAlign.Center,
        ["right"] = TextAlign.Right,
    };
    /// <summary>
    /// The centre word is "middle" here, whereas AlignWords and TextAlignWords use "center".
    /// </summary>
    internal static readonly Dictionary<string, VerticalAlign> VerticalWords = new()
    {
        ["top"] = VerticalAlign.Top,
        ["middle"] = VerticalAlign.Middle,
        ["bottom"] = VerticalAlign.Bottom,
    };
    internal static readonly Dictionary<string, PointerEvents> PointerWords = new()
    {
        ["auto"] = PointerEvents.Auto,
        ["none"] = PointerEvents.None,
        ["all"] = PointerEvents.All,
    };
    internal static readonly Dictionary<string, ObjectFit> FitWords = new()
    {
        ["contain"] = ObjectFit.Contain,
        ["fill"] = ObjectFit.Fill,
        ["cover"] = ObjectFit.Cover,
    };
}
