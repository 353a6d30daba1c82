using SkiaSharp;
using static Quorvale.Engine.Style.ValueReader;

namespace Quorvale.Engine.Style;

/// <summary>
/// Every property a style sheet may set, and how its value is read into a <see cref="ComputedStyle"/>. A name not
/// in this table is an error. Values are in reference units ("px"), percentages, seconds and degrees.
/// </summary>
public static class StyleProperties
{
    private static readonly Dictionary<string, Display> DisplayWords = new()
    {
        ["flex"] = Display.Flex,
        ["none"] = Display.None,
    };
    private static readonly Dictionary<string, Position> PositionWords = new()
    {
        ["relative"] = Position.Relative,
        ["absolute"] = Position.Absolute,
    };
    private static readonly Dictionary<string, FlexDirection> DirectionWords = new()
    {
        ["column"] = FlexDirection.Column,
        ["row"] = FlexDirection.Row,
        ["column-reverse"] = FlexDirection.ColumnReverse,
        ["row-reverse"] = FlexDirection.RowReverse,
    };
    private static readonly Dictionary<string, Align> AlignWords = new()
    {
        ["stretch"] = Align.Stretch,
        ["flex-start"] = Align.FlexStart,
        ["center"] = Align.Center,
        ["flex-end"] = Align.FlexEnd,
        ["auto"] = Align.Auto,
    };
    private static readonly Dictionary<string, Justify> JustifyWords = new()
    {
        ["flex-start"] = Justify.FlexStart,
        ["center"] = Justify.Center,
        ["flex-end"] = Justify.FlexEnd,
        ["space-between"] = Justify.SpaceBetween,
        ["space-around"] = Justify.SpaceAround,
        ["space-evenly"] = Justify.SpaceEvenly,
    };
    private static readonly Dictionary<string, bool> WrapWords = new() { ["wrap"] = true, ["nowrap"] = false };
    private static readonly Dictionary<string, bool> OverflowWords = new() { ["hidden"] = true, ["visible"] = false };
    private static readonly Dictionary<string, bool> VisibilityWords = new() { ["visible"] = true, ["hidden"] = false };
    private static readonly Dictionary<string, bool> WhiteSpaceWords = new() { ["normal"] = false, ["nowrap"] = true };
    private static readonly Dictionary<string, TextAlign> TextAlignWords = new()
    {
        ["left"] = TextAlign.Left,
        ["center"] = TextAlign.Center,
        ["right"] = TextAlign.Right,
    };
    private static readonly Dictionary<string, VerticalAlign> VerticalWords = new()
    {
        ["top"] = VerticalAlign.Top,
        ["middle"] = VerticalAlign.Middle,
        ["bottom"] = VerticalAlign.Bottom,
    };
    private static readonly Dictionary<string, PointerEvents> PointerWords = new()
    {
        ["auto"] = PointerEvents.Auto,
        ["none"] = PointerEvents.None,
        ["all"] = PointerEvents.All,
    };
    private static readonly Dictionary<string, ObjectFit> FitWords = new()
    {
        ["contain"] = ObjectFit.Contain,
        ["fill"] = ObjectFit.Fill,
        ["cover"] = ObjectFit.Cover,
    };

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

    private static readonly Dictionary<string, Action<ComputedStyle, string>> Table = new()
    {
        ["display"] = (s, v) => s.Display = Keyword(v, DisplayWords),
        ["position"] = (s, v) => s.Position = Keyword(v, PositionWords),
        ["flex-direction"] = (s, v) => s.Direction = Keyword(v, DirectionWords),
        ["flex-wrap"] = (s, v) => s.Wrap = Keyword(v, WrapWords),
        ["flex-grow"] = (s, v) => s.Grow = Number(v),
        ["flex-shrink"] = (s, v) => s.Shrink = Number(v),
        ["flex-basis"] = (s, v) => s.Basis = Length(v),
        ["flex"] = Flex,
        ["width"] = (s, v) => s.Width = Length(v),
        ["height"] = (s, v) => s.Height = Length(v),
        ["min-width"] = (s, v) => s.MinWidth = Length(v),
        ["min-height"] = (s, v) => s.MinHeight = Length(v),
        ["max-width"] = (s, v) => s.MaxWidth = Length(v),
        ["max-height"] = (s, v) => s.MaxHeight = Length(v),
        ["left"] = (s, v) => s.Left = Length(v),
        ["top"] = (s, v) => s.Top = Length(v),
        ["right"] = (s, v) => s.Right = Length(v),
        ["bottom"] = (s, v) => s.Bottom = Length(v),
        ["margin"] = (s, v) => s.Margin = EdgesOf(v),
        ["margin-top"] = (s, v) => s.Margin = s.Margin with { Top = Length(v) },
        ["margin-right"] = (s, v) => s.Margin = s.Margin with { Right = Length(v) },
        ["margin-bottom"] = (s, v) => s.Margin = s.Margin with { Bottom = Length(v) },
        ["margin-left"] = (s, v) => s.Margin = s.Margin with { Left = Length(v) },
        ["padding"] = (s, v) => s.Padding = EdgesOf(v),
        ["padding-top"] = (s, v) => s.Padding = s.Padding with { Top = Length(v) },
        ["padding-right"] = (s, v) => s.Padding = s.Padding with { Right = Length(v) },
        ["padding-bottom"] = (s, v) => s.Padding = s.Padding with { Bottom = Length(v) },
        ["padding-left"] = (s, v) => s.Padding = s.Padding with { Left = Length(v) },
        ["gap"] = Gap,
        ["row-gap"] = (s, v) => s.RowGap = Units(v),
        ["column-gap"] = (s, v) => s.ColumnGap = Units(v),
        ["align-items"] = (s, v) => s.AlignItems = Keyword(v, AlignWords),
        ["align-self"] = (s, v) => s.AlignSelf = Keyword(v, AlignWords),
        ["justify-content"] = (s, v) => s.Justify = Keyword(v, JustifyWords),
        ["overflow"] = (s, v) => s.ClipChildren = Keyword(v, OverflowWords),
        ["visibility"] = (s, v) => s.Visible = Keyword(v, VisibilityWords),
        ["opacity"] = (s, v) => s.Opacity = Math.Clamp(Number(v), 0, 1),
        ["background-color"] = (s, v) => s.Background = Color(v),
        ["background-image"] = (s, v) => s.BackgroundImage = Resource(v),
        ["object-fit"] = (s, v) => s.Fit = Keyword(v, FitWords),
        ["border-radius"] = (s, v) => s.Radius = Units(v),
        ["border-width"] = (s, v) => s.BorderWidth = Units(v),
        ["border-color"] = (s, v) => s.BorderColor = Color(v),
        ["border"] = Border,
        ["box-shadow"] = (s, v) => (s.ShadowOffset, s.ShadowColor) = Shadow(v),
        ["tint"] = (s, v) => s.Tint = Color(v),
        ["translate"] = (s, v) => s.Translate = Pair(v, Units, 0),
        ["scale"] = (s, v) => s.Scale = Pair(v, Number, null),
        ["rotate"] = (s, v) => s.Rotate = Degrees(v),
        ["pointer-events"] = (s, v) => s.PointerEvents = Keyword(v, PointerWords),
        ["color"] = (s, v) => s.Color = Color(v),
        ["font-size"] = (s, v) => s.FontSize = Units(v),
        ["min-font-size"] = (s, v) => s.MinFontSize = Units(v),
        ["text-align"] = (s, v) => s.TextAlign = Keyword(v, TextAlignWords),
        ["vertical-align"] = (s, v) => s.VerticalAlign = Keyword(v, VerticalWords),
        ["white-space"] = (s, v) => s.NoWrap = Keyword(v, WhiteSpaceWords),
        ["line-height"] = (s, v) => s.LineHeight = Number(v),
        ["text-outline"] = TextOutline,
        ["text-shadow"] = (s, v) => (s.TextShadowOffset, s.TextShadowColor) = Shadow(v),
        ["transition"] = (s, v) => s.Transitions = Transitions(v),
        ["animation"] = (s, v) => s.Animation = v == "none" ? null : AnimationOf(v),
    };

    public static bool IsKnown(string property) => Table.ContainsKey(property);

    /// <summary>Applies a declaration; a value it cannot read throws <see cref="FormatException"/>.</summary>
    public static void Apply(ComputedStyle style, string property, string value) =>
        Table[property](style, value.Trim());

    private static void Flex(ComputedStyle s, string v)
    {
        var words = Words(v);
        s.Grow = Number(words[0]);
        s.Shrink = words.Count > 1 ? Number(words[1]) : 1;
        s.Basis = words.Count > 2 ? Length(words[2]) : Style.Length.Zero;
        if (words.Count > 3)
            throw new FormatException("flex takes at most grow, shrink and basis");
    }

    private static void Gap(ComputedStyle s, string v)
    {
        var words = Words(v);
        s.RowGap = Units(words[0]);
        s.ColumnGap = words.Count > 1 ? Units(words[1]) : s.RowGap;
    }

    private static void Border(ComputedStyle s, string v)
    {
        var words = Words(v);
        if (words.Count != 2)
            throw new FormatException("border takes a width and a colour");
        s.BorderWidth = Units(words[0]);
        s.BorderColor = Color(words[1]);
    }

    private static void TextOutline(ComputedStyle s, string v)
    {
        var words = Words(v);
        if (words.Count != 2)
            throw new FormatException("text-outline takes a width and a colour");
        s.OutlineWidth = Units(words[0]);
        s.OutlineColor = Color(words[1]);
    }

    private static Edges EdgesOf(string v)
    {
        var l = Words(v).Select(ValueReader.Length).ToArray();
        return l.Length switch
        {
            1 => new Edges(l[0], l[0], l[0], l[0]),
            2 => new Edges(l[0], l[1], l[0], l[1]),
            3 => new Edges(l[0], l[1], l[2], l[1]),
            4 => new Edges(l[0], l[1], l[2], l[3]),
            _ => throw new FormatException("takes one to four lengths"),
        };
    }

    private static SKPoint Pair(string v, Func<string, float> read, float? second)
    {
        var words = Words(v);
        return words.Count switch
        {
            1 => new SKPoint(read(words[0]), second ?? read(words[0])),
            2 => new SKPoint(read(words[0]), read(words[1])),
            _ => throw new FormatException("takes one or two values"),
        };
    }

    /// <summary>"x y color" or "x y 0 color": solid shadows only, a blur is refused.</summary>
    private static (SKPoint, SKColor) Shadow(string v)
    {
        if (v == "none")
            return (default, SKColors.Transparent);
        var words = Words(v);
        if (words.Count == 4 && Units(words[2]) != 0)
            throw new FormatException("shadows are solid: the blur must be 0");
        if (words.Count is not (3 or 4))
            throw new FormatException("a shadow is 'x y colour'");
        return (new SKPoint(Units(words[0]), Units(words[1])), Color(words[^1]));
    }

    private static List<TransitionSpec> Transitions(string v)
    {
        var specs = new List<TransitionSpec>();
        if (v == "none")
            return specs;
        foreach (var item in List(v))
        {
            var words = Words(item);
            var times = words.Skip(1).Where(IsTime).Select(Seconds).ToList();
            var ease = words.Skip(1).Where(IsEasing).Select(Easing).FirstOrDefault() ?? Easing("ease");
            if (words.Skip(1).Any(w => !IsTime(w) && !IsEasing(w)) || times.Count is 0 or > 2)
                throw new FormatException($"'{item}' is not 'property duration [easing] [delay]'");
            IEnumerable<Animatable> targets =
                words[0] == "all" ? AnimatableNames.Values : [Keyword(words[0], AnimatableNames)];
            foreach (var target in targets)
                specs.Add(new TransitionSpec(target, times[0], ease, times.Count > 1 ? times[1] : 0));
        }
        return specs;
    }

    /// <summary>"name duration [easing] [delay] [count|infinite] [forwards]".</summary>
    private static AnimationSpec AnimationOf(string v)
    {
        var words = Words(v);
        var times = new List<float>();
        Func<float, float>? ease = null;
        float iterations = 1;
        var hold = false;
        foreach (var word in words.Skip(1))
        {
            if (IsTime(word))
                times.Add(Seconds(word));
            else if (IsEasing(word))
                ease = Easing(word);
            else if (word == "infinite")
                iterations = float.PositiveInfinity;
            else if (word == "forwards")
                hold = true;
            else
                iterations = Number(word);
        }
        if (times.Count is 0 or > 2)
            throw new FormatException("an animation needs its name and its length");
        return new AnimationSpec(
            words[0],
            times[0],
            ease ?? Easing("linear"),
            times.Count > 1 ? times[1] : 0,
            iterations,
            hold
        );
    }
}
