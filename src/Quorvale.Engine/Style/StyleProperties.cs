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
            Border(new ComputedStyle(), v);
            return s => Border(s, v);
        },
        ["box-shadow"] = v =>
        {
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
            var (a, b) = Shadow(v);
            return s => (s.TextShadowOffset, s.TextShadowColor) = (a, b);
        },
        ["transition"] = v =>
        {
            var value = Transitions(v);
            return s => s.Transitions = value;
        },
        ["animation"] = v =>
        {
            var value = v == "none" ? null : AnimationOf(v);
            return s => s.Animation = value;
        },
    };

    public static bool IsKnown(string property) => Table.ContainsKey(property);

    private static readonly Dictionary<(string, string), Action<ComputedStyle>> Compiled = [];

    /// <summary>Applies a declaration; a value it cannot read throws <see cref="FormatException"/>.</summary>
    public static void Apply(ComputedStyle style, string property, string value) => Compile(property, value)(style);

    /// <summary>Reads a declaration once into what it sets; the cascade then only assigns.</summary>
    public static Action<ComputedStyle> Compile(string property, string value)
    {
        if (!Compiled.TryGetValue((property, value), out var setter))
            Compiled[(property, value)] = setter = Table[property](value.Trim());
        return setter;
    }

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
