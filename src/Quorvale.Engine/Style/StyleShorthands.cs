/*
 * Splits compound declaration values into words with ValueReader and turns each word into a typed
 * piece. Some methods write straight into the ComputedStyle they are given, while the others
 * return a value for the caller to store. Words are cut only outside parentheses, so a colour such
 * as rgba(0, 0, 0, .5) counts as one word in the checks here. A wrong form ends in a
 * FormatException, which carries no file or line.
 */
using SkiaSharp;
using static Quorvale.Engine.Style.ValueReader;

namespace Quorvale.Engine.Style;

/// <summary>Readers of the values that set several things at once: flex, gap, border, shadows, transitions, animations.</summary>
internal static class StyleShorthands
{
    /// <summary>
    /// Omitted parts get fixed defaults: "2" means grow 2, shrink 1 and a zero basis, not the
    /// values the style held before.
    /// </summary>
    internal static void Flex(ComputedStyle s, string v)
    {
        var words = Words(v);
        s.Grow = Number(words[0]);
        s.Shrink = words.Count > 1 ? Number(words[1]) : 1;
        s.Basis = words.Count > 2 ? Length(words[2]) : Style.Length.Zero;
        if (words.Count > 3)
            throw new FormatException("flex takes at most grow, shrink and basis");
    }

    /// <summary>
    /// The row gap comes first and also serves as the column gap when it stands alone: "4px 8px"
    /// sets 4 between rows and 8 between columns.
    /// </summary>
    internal static void Gap(ComputedStyle s, string v)
    {
        var words = Words(v);
        s.RowGap = Units(words[0]);
        s.ColumnGap = words.Count > 1 ? Units(words[1]) : s.RowGap;
    }

    internal static void Border(ComputedStyle s, string v)
    {
        var words = Words(v);
        // The count is checked before the first write, so a wrong number of words leaves the style
        // unchanged.
        if (words.Count != 2)
            throw new FormatException("border takes a width and a colour");
        s.BorderWidth = Units(words[0]);
        s.BorderColor = Color(words[1]);
    }

    internal static void TextOutline(ComputedStyle s, string v)
    {
        var words = Words(v);
        if (words.Count != 2)
            throw new FormatException("text-outline takes a width and a colour");
        s.OutlineWidth = Units(words[0]);
        s.OutlineColor = Color(words[1]);
    }

    /// <summary>
    /// Missing lengths are copied as in CSS: the third from the first, the fourth from the second.
    /// "1px 2px 3px" therefore becomes 1, 2, 3, 2.
    /// </summary>
    internal static Edges EdgesOf(string v)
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

    /// <summary>
    /// The read function fixes the unit of both words. For a lone word, the second argument
    /// supplies the other coordinate, and null means the word is used for both.
    /// </summary>
    internal static SKPoint Pair(string v, Func<string, float> read, float? second)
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
    internal static (SKPoint, SKColor) Shadow(string v)
    {
        if (v == "none")
            return (default, SKColors.Transparent);
        var words = Words(v);
        // Tested before the count, so a blur gets its own message. The third of four words must be
        // a px length or 0.
        if (words.Count == 4 && Units(words[2]) != 0)
            throw new FormatException("shadows are solid: the blur must be 0");
        if (words.Count is not (3 or 4))
            throw new FormatException("a shadow is 'x y colour'");
        return (new SKPoint(Units(words[0]), Units(words[1])), Color(words[^1]));
    }

    /// <summary>
    /// Gives one spec per property and item, in written order; "none" gives an empty list.
    /// </summary>
    internal static List<TransitionSpec> Transitions(string v)
    {
        var specs = new List<TransitionSpec>();
        if (v == "none")
            return specs;
        foreach (var item in List(v))
        {
            var words = Words(item);
            // Times are told apart by order alone, the first being the duration and the second the
            // delay, while the easing may stand anywhere after the name. "opacity 200ms ease-in
            // 1s" lasts 0.2 s after a delay of 1 s.
            var times = words.Skip(1).Where(IsTime).Select(Seconds).ToList();
            // The first easing wins, and "ease" applies when there is none.
            var ease = words.Skip(1).Where(IsEasing).Select(Easing).FirstOrDefault() ?? Easing("ease");
            if (words.Skip(1).Any(w => !IsTime(w) && !IsEasing(w)) || times.Count is 0 or > 2)
                throw new FormatException($"'{item}' is not 'property duration [easing] [delay]'");
            // "all" expands to one spec for each entry of AnimatableNames; another name must be a
            // key of that table.
            IEnumerable<Animatable> targets =
                words[0] == "all"
                    ? StyleProperties.AnimatableNames.Values
                    : [Keyword(words[0], StyleProperties.AnimatableNames)];
            foreach (var target in targets)
                specs.Add(new TransitionSpec(target, times[0], ease, times.Count > 1 ? times[1] : 0));
        }
        return specs;
    }

    /// <summary>"name duration [easing] [delay] [count|infinite] [forwards]".</summary>
    internal static AnimationSpec AnimationOf(string v)
    {
        var words = Words(v);
        var times = new List<float>();
        Func<float, float>? ease = null;
        float iterations = 1;
        var hold = false;
        // Words after the name are recognised by form, so their order matters only between the two
        // times. "pulse 2s 500ms 3" runs three times, 2 s each, after 0.5 s.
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
        // The default easing is linear here, unlike the "ease" of transitions.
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
