/*
 * Turns a property name and its text into an action that sets fields on a ComputedStyle. Compile
 * looks the name up in Table, runs that entry's reader on the trimmed text and caches the
 * resulting setter; Apply does the same and runs the setter at once. Reading happens before a
 * setter exists, so bad text fails at compile time and not while nodes are being styled. Setters
 * overwrite what is there, so the order in which the caller runs them decides the result.
 */
using static Quorvale.Engine.Style.StyleShorthands;
using static Quorvale.Engine.Style.StyleWords;
using static Quorvale.Engine.Style.ValueReader;

namespace Quorvale.Engine.Style;

/// <summary>
/// Every property a style sheet may set, and how its value is read into a <see cref="ComputedStyle"/>. A name not
/// in this table is an error. Values are in reference units ("px"), percentages, seconds and degrees.
/// </summary>
public static class StyleProperties
{
    /// <summary>
    /// The properties that keyframes can set. A name here needs an entry in Table too, because
    /// StyleSet first applies the keyframe's declaration to a scratch style and then reads the
    /// value back through the Animatable found here.
    /// </summary>
    internal static readonly Dictionary<string, Animatable> AnimatableNames = new()
    {
        ["opacity"] = Animatable.Opacity,
        ["translate"] = Animatable.Translate,
        ["scale"] = Animatable.Scale,
        ["rotate"] = Animatable.Rotate,
        ["background-color"] = Animatable.BackgroundColor,
        ["color"] = Animatable.Color,
        ["tint"] = Animatable.Tint,
        ["border-color"] = Animatable.BorderColor,
    };

    /// <summary>
    /// Each entry has two stages: the outer function reads the text, the inner one assigns the
    /// captured result. Moving a read into the inner function would repeat it for each styled node
    /// and delay its errors until then.
    /// </summary>
    private static readonly Dictionary<string, Func<string, Action<ComputedStyle>>> Table = new()
    {
        ["display"] = v =>
        {
            var value = Keyword(v, DisplayWords);
            return s => s.Display = value;
        },
        ["position"] = v =>
        {
            var value = Keyword(v, PositionWords);
            return s => s.Position = value;
        },
        ["flex-direction"] = v =>
        {
            var value = Keyword(v, DirectionWords);
            return s => s.Direction = value;
        },
        ["flex-wrap"] = v =>
        {
            var value = Keyword(v, WrapWords);
            return s => s.Wrap = value;
        },
        ["flex-grow"] = v =>
        {
            var value = Number(v);
            return s => s.Grow = value;
        },
        ["flex-shrink"] = v =>
        {
            var value = Number(v);
            return s => s.Shrink = value;
        },
        ["flex-basis"] = v =>
        {
            var value = Length(v);
            return s => s.Basis = value;
        },
        ["flex"] = v =>
        {
            // A trial run on a throwaway style, so that text the shorthand rejects throws now. The
            // setter keeps the text and reads it again whenever it runs, since Flex writes
            // straight into the style it is given.
            Flex(new ComputedStyle(), v);
            return s => Flex(s, v);
        },
        ["width"] = v =>
        {
            var value = Length(v);
            return s => s.Width = value;
        },
        ["height"] = v =>
        {
            var value = Length(v);
            return s => s.Height = value;
        },
        ["min-width"] = v =>
        {
            var value = Length(v);
            return s => s.MinWidth = value;
        },
        ["min-height"] = v =>
        {
            var value = Length(v);
            return s => s.MinHeight = value;
        },
        ["max-width"] = v =>
        {
            var value = Length(v);
            return s => s.MaxWidth = value;
        },
        ["max-height"] = v =>
        {
            var value = Length(v);
            return s => s.MaxHeight = value;
        },
        ["left"] = v =>
        {
            var value = Length(v);
            return s => s.Left = value;
        },
        ["top"] = v =>
        {
            var value = Length(v);
            return s => s.Top = value;
        },
        ["right"] = v =>
        {
            var value = Length(v);
            return s => s.Right = value;
        },
        ["bottom"] = v =>
        {
            var value = Length(v);
            return s => s.Bottom = value;
        },
        ["margin"] = v =>
        {
            var value = EdgesOf(v);
            return s => s.Margin = value;
        },
        ["margin-top"] = v =>
        {
            // Replaces one side and keeps the other three as the style has them at that moment. So
            // margin-top after margin refines it, while margin after margin-top overwrites all
            // four sides; the same goes for padding.
            var value = Length(v);
            return s => s.Margin = s.Margin with { Top = value };
        },
        ["margin-right"] = v =>
        {
            var value = Length(v);
            return s => s.Margin = s.Margin with { Right = value };
        },
        ["margin-bottom"] = v =>
        {
            var value = Length(v);
            return s => s.Margin = s.Margin with { Bottom = value };
        },
        ["margin-left"] = v =>
        {
            var value = Length(v);
            return s => s.Margin = s.Margin with { Left = value };
        },
        ["padding"] = v =>
        {
            var value = EdgesOf(v);
            return s => s.Padding = value;
        },
        ["padding-top"] = v =>
        {
            var value = Length(v);
            return s => s.Padding = s.Padding with { Top = value };
        },
        ["padding-right"] = v =>
        {
            var value = Length(v);
            return s => s.Padding = s.Padding with { Right = value };
        },
        ["padding-bottom"] = v =>
        {
            var value = Length(v);
            return s => s.Padding = s.Padding with { Bottom = value };
        },
        ["padding-left"] = v =>
        {
            var value = Length(v);
            return s => s.Padding = s.Padding with { Left = value };
        },
        ["gap"] = v =>
        {
            // Tried on a throwaway style first, as for flex, to bring out format errors early.
            Gap(new ComputedStyle(), v);
            return s => Gap(s, v);
        },
        ["row-gap"] = v =>
        {
            var value = Units(v);
            return s => s.RowGap = value;
        },
        ["column-gap"] = v =>
        {
            var value = Units(v);
            return s => s.ColumnGap = value;
        },
        ["align-items"] = v =>
        {
            var value = Keyword(v, AlignWords);
            return s => s.AlignItems = value;
        },
        ["align-self"] = v =>
        {
            // Shares its word table with align-items, so a word added for one is accepted by both.
            var value = Keyword(v, AlignWords);
            return s => s.AlignSelf = value;
        },
        ["justify-content"] = v =>
        {
            var value = Keyword(v, JustifyWords);
            return s => s.Justify = value;
        },
        ["overflow"] = v =>
        {
            var value = Keyword(v, OverflowWords);
            return s => s.ClipChildren = value;
        },
        ["visibility"] = v =>
        {
            var value = Keyword(v, VisibilityWords);
            return s => s.Visible = value;
        },
        ["opacity"] = v =>
        {
            // Out-of-range numbers are pulled in, not refused: 1.5 becomes 1 and -0.2 becomes 0.
            var value = Math.Clamp(Number(v), 0, 1);
            return s => s.Opacity = value;
        },
        ["background-color"] = v =>
        {
            var value = Color(v);
            return s => s.Background = value;
        },
        ["background-image"] = v =>
        {
            var value = Resource(v);
            return s => s.BackgroundImage = value;
        },
        ["object-fit"] = v =>
        {
            var value = Keyword(v, FitWords);
            return s => s.Fit = value;
        },
        ["border-radius"] = v =>
        {
            var value = Units(v);
            return s => s.Radius = value;
        },
        ["border-width"] = v =>
        {
            var value = Units(v);
            return s => s.BorderWidth = value;
        },
        ["border-color"] = v =>
        {
            var value = Color(v);
            return s => s.BorderColor = value;
        },
        ["border"] = v =>
        {
            // The trial run again: its result is dropped, and just its exceptions matter.
            Border(new ComputedStyle(), v);
            return s => Border(s, v);
        },
        ["box-shadow"] = v =>
        {
            // Offset and colour come from one read and are set together, so a later box-shadow
            // replaces both and never mixes with an earlier one.
            var (a, b) = Shadow(v);
            return s => (s.ShadowOffset, s.ShadowColor) = (a, b);
        },
        ["tint"] = v =>
        {
            var value = Color(v);
            return s => s.Tint = value;
        },
        ["translate"] = v =>
        {
            var value = Pair(v, Units, 0);
            return s => s.Translate = value;
        },
        ["scale"] = v =>
        {
            var value = Pair(v, Number, null);
            return s => s.Scale = value;
        },
        ["rotate"] = v =>
        {
            var value = Degrees(v);
            return s => s.Rotate = value;
        },
        ["pointer-events"] = v =>
        {
            var value = Keyword(v, PointerWords);
            return s => s.PointerEvents = value;
        },
        ["color"] = v =>
        {
            var value = Color(v);
            return s => s.Color = value;
        },
        ["font-size"] = v =>
        {
            var value = Units(v);
            return s => s.FontSize = value;
        },
        ["min-font-size"] = v =>
        {
            var value = Units(v);
            return s => s.MinFontSize = value;
        },
        ["text-align"] = v =>
        {
            var value = Keyword(v, TextAlignWords);
            return s => s.TextAlign = value;
        },
        ["vertical-align"] = v =>
        {
            var value = Keyword(v, VerticalWords);
            return s => s.VerticalAlign = value;
        },
        ["white-space"] = v =>
        {
            // Sets NoWrap for text, which is separate from the Wrap that flex-wrap sets.
            var value = Keyword(v, WhiteSpaceWords);
            return s => s.NoWrap = value;
        },
        ["line-height"] = v =>
        {
            var value = Number(v);
            return s => s.LineHeight = value;
        },
        ["text-outline"] = v =>
        {
            TextOutline(new ComputedStyle(), v);
            return s => TextOutline(s, v);
        },
        ["text-shadow"] = v =>
        {
            // Same syntax as box-shadow, but kept in its own pair of fields, so a node can carry
            // both.
            var (a, b) = Shadow(v);
            return s => (s.TextShadowOffset, s.TextShadowColor) = (a, b);
        },
        ["transition"] = v =>
        {
            // Replaces the whole set of transitions and does not add to an earlier rule's. The
            // value read here is handed to each style that uses the declaration, so it must not be
            // changed in place.
            var value = Transitions(v);
            return s => s.Transitions = value;
        },
        ["animation"] = v =>
        {
            // "none" stores null, which lets a later rule switch off an animation set by an
            // earlier one. Whether the named clip exists is not checked here; StyleSet does that
            // once its keyframes are in.
            var value = v == "none" ? null : AnimationOf(v);
            return s => s.Animation = value;
        },
    };

    /// <summary>
    /// Names are compared exactly, case included. Ask this before compiling a name that may be
    /// unknown: Compile indexes the table directly, and a missing name raises KeyNotFoundException,
    /// not the FormatException that StyleSet turns into a file and line.
    /// </summary>
    public static bool IsKnown(string property) => Table.ContainsKey(property);

    /// <summary>
    /// Setters by property and text, shared by all style sets and kept for the life of the process.
    /// This works because a setter holds just what it read and gets the target style as its
    /// argument.
    /// </summary>
    private static readonly Dictionary<(string, string), Action<ComputedStyle>> Compiled = [];

    /// <summary>Applies a declaration; a value it cannot read throws <see cref="FormatException"/>.</summary>
    public static void Apply(ComputedStyle style, string property, string value) => Compile(property, value)(style);

    /// <summary>Reads a declaration once into what it sets; the cascade then only assigns.</summary>
    public static Action<ComputedStyle> Compile(string property, string value)
    {
        // The reader runs before the entry is stored, so a value that throws leaves nothing behind
        // and throws again next time. The key is the untrimmed text: " 1" and "1" get separate
        // entries with equal effect.
        if (!Compiled.TryGetValue((property, value), out var setter))
            Compiled[(property, value)] = setter = Table[property](value.Trim());
        return setter;
    }
}
