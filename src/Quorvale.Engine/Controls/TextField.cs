/*
 * Edits and draws a single line of text, with caret, selection and pending IME composition.
 * OnPointer and OnKey turn input into MoveCaret, Insert or Remove; edits end in SetText, which
 * stores the text, marks the node changed and raises ValueChanged. Draw shapes the text, scrolls
 * it to keep the caret in view and records drawnLeft, from which the next tap is measured. Caret
 * positions are string indexes, but movement and limits go by whole text elements. Shaped and
 * Width cache layout results between frames.
 */
using System.Globalization;
using Quorvale.Engine.Events;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Engine.Controls;

/// <summary>
/// One line of editable text: a tap focuses it, turns on text entry and puts the caret at the nearest character
/// boundary; a drag selects. Caret and selection move with the arrow keys, Home and End (Shift extends); Control+A, C, X and V work on the clipboard (pasted lines join with a blank); Enter submits. IME composition
/// shows underlined at the caret until committed. <see cref="MaxLength"/> counts characters as the reader sees them.
/// </summary>
public sealed class TextField : Component, INodeContent, IPointerHandler, IKeyHandler
{
    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private string text = "";
    /// <summary>
    /// Index into text, from 0 to text.Length. It is the moving end of the selection.
    /// </summary>
    private int caret;
    /// <summary>
    /// The fixed end of the selection, on either side of the caret; equal to it when nothing is
    /// selected.
    /// </summary>
    private int anchor;
    /// <summary>
    /// Held apart from text and merged in only for drawing, so neither Text nor ValueChanged
    /// includes it.
    /// </summary>
    private string composition = "";
    /// <summary>
    /// Distance the text is shifted left; Draw adjusts it to the caret.
    /// </summary>
    private float scroll;

    /// <summary>Where the text's first character was last drawn, in canvas units: taps are measured from it.</summary>
    private float drawnLeft;
    /// <summary>
    /// Owned by this field: disposed when Shaped replaces it and when the component is destroyed.
    /// </summary>
    private TextLayout? shaped;
    private (string Text, float Size) shapedKey;
    /// <summary>
    /// Advance by prefix. The key leaves out the font size, so Shaped empties this whenever text or
    /// size changes.
    /// </summary>
    private readonly Dictionary<string, float> widths = [];

    public Signal<string> ValueChanged { get; } = new();

    public Signal<string> Submitted { get; } = new();

    /// <summary>Most characters (text elements) the field takes; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    public bool IsFocused => UiSystem.Current?.Focused == this;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public int Caret => caret;

    public (int Start, int Length) Selection => (Math.Min(caret, anchor), Math.Abs(caret - anchor));

    public string Composition => composition;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    protected internal override void OnCreated()
    {
        Node.Kind ??= "TextField";
        Node.Content = this;
    }

    protected internal override void OnDestroyed() => shaped?.Dispose();

    protected internal override void OnDisabled()
    {
        if (IsFocused)
            UiSystem.Current?.Focus(null);
    }

    public void OnPointer(PointerEvent e)
    {
        if (e.Kind is not (PointerEventKind.Down or PointerEventKind.DragStart or PointerEventKind.Drag))
            return;
        e.Stop();
        if (e.Kind == PointerEventKind.Down)
            UiSystem.Current?.Focus(this);
        if (UiSystem.Current is not { Fonts: { } fonts } ui || Node.GetInParents<UiCanvas>() is not { } canvas)
            return;
        var x = canvas.ToUnits(e.Position, ui.Area).X - drawnLeft;
        // A press collapses the selection at the new caret; drag events keep the anchor where the
        // press left it and so select.
        MoveCaret(NearestStop(fonts, x), extend: e.Kind != PointerEventKind.Down);
    }

    /// <summary>The character boundary closest to a distance from the text's start.</summary>
    private int NearestStop(FontChain fonts, float x)
    {
        var style = Node.Shown;
        var best = 0;
        var bestDistance = Math.Abs(x);
        // Index 0 is the starting best, so it is skipped, and the end of the text is added as the
        // last stop. Distances shrink and then grow along the line, so the search ends at the
        // first that is no better: for stops at 0, 10 and 20 and x = 13 they are 13, 3 and 7,
        // which picks the second.
        foreach (var stop in StringInfo.ParseCombiningCharacters(text).Skip(1).Append(text.Length))
        {
            var distance = Math.Abs(Width(fonts, text[..stop], style) - x);
            if (distance >= bestDistance)
                break;
            (best, bestDistance) = (stop, distance);
        }
        return best;
    }

    public void OnFocusChanged(bool focused)
    {
        Node.SetState(UiState.Focus, focused);
        // An unfinished composition is dropped on gaining and on losing focus; it never reached
        // text.
        composition = "";
        if (UiSystem.Current is { } ui && Node.GetInParents<UiCanvas>() is { } canvas)
        {
            // The host is given the field's rectangle in whole pixels, not canvas units.
            var r = canvas.ToPixels(UiGeometry.CanvasRect(Node), ui.Area);
            Loop.Host.SetTextInput(focused, SKRectI.Round(r));
        }
        Node.Changed(NodeChange.Content);
    }

    public bool OnKey(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.TextInput:
                // The committed text takes the composition's place, so clearing it keeps both from
                // being drawn together.
                composition = "";
                Insert(e.Text ?? "");
                return true;
            case InputKind.TextComposition:
                composition = e.Text ?? "";
                Node.Changed(NodeChange.Content);
                return true;
            case InputKind.KeyDown:
                return OnKeyDown(e.Key, e.Modifiers);
            default:
                return e.Kind == InputKind.KeyUp && e.Key != Key.Escape;
        }
    }

    private bool OnKeyDown(Key key, KeyModifiers modifiers)
    {
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        var control = modifiers.HasFlag(KeyModifiers.Control);
        var (start, length) = Selection;
        switch (key)
        {
            case Key.Left:
                // Without Shift, an arrow key collapses a selection to its near edge instead of
                // stepping. With 1 to 4 selected, Left goes to 1 and Right to 4.
                MoveCaret(length > 0 && !shift ? start : Step(caret, -1), shift);
                return true;
            case Key.Right:
                MoveCaret(length > 0 && !shift ? start + length : Step(caret, 1), shift);
                return true;
            case Key.Home:
                MoveCaret(0, shift);
                return true;
            case Key.End:
                MoveCaret(text.Length, shift);
                return true;
            case Key.Backspace:
                // With no selection the range reaches back one text element: after a surrogate
                // pair at the start, the caret is 2, Step gives 0 and both code units go. At 0 the
                // length is 0 and Remove does nothing.
                Remove(length > 0 ? (start, length) : (Step(caret, -1), caret - Step(caret, -1)));
                return true;
            case Key.Delete:
                Remove(length > 0 ? (start, length) : (caret, Step(caret, 1) - caret));
                return true;
            case Key.Enter:
                Submitted.Raise(text);
                return true;
            case Key.A when control:
                (anchor, caret) = (0, text.Length);
                Node.Changed(NodeChange.Content);
                return true;
            case Key.C when control:
                if (length > 0)
                    Loop.Host.Clipboard.SetText(text.Substring(start, length));
                return true;
            case Key.X when control:
                if (length > 0)
                {
                    Loop.Host.Clipboard.SetText(text.Substring(start, length));
                    Remove((start, length));
                }
                return true;
            case Key.V when control:
                // Pasted lines run on, a blank between, so that a link on a second line is not lost.
                Insert(
                    string.Join(
                        ' ',
                        (Loop.Host.Clipboard.GetText() ?? "").Split(
                            ["\r\n", "\n", "\r"],
                            StringSplitOptions.RemoveEmptyEntries
                        )
                    )
                );
                return true;
            default:
                // Keys without an action here, letters included, still return true; Escape and Tab
                // return false.
                return key != Key.Escape && key != Key.Tab;
        }
    }

    /// <summary>Replaces the selection; a line break ends what is taken, and the length limit cuts the rest.</summary>
    private void Insert(string typed)
    {
        var line = typed.Split('\n', '\r')[0];
        var (start, length) = Selection;
        var kept = text.Remove(start, length);
        if (MaxLength > 0)
        {
            // Room is counted after taking the selection out, so replacing works in a full field.
            // With MaxLength 5 and "ell" selected in "hello", "ho" leaves room for 3, and typing
            // "abcd" gives "habco".
            var room = MaxLength - new StringInfo(kept).LengthInTextElements;
            var info = new StringInfo(line);
            line =
                room <= 0 ? ""
                : info.LengthInTextElements > room ? info.SubstringByTextElements(0, room)
                : line;
        }
        // Empty input still goes on when there is a selection, which it deletes.
        if (line.Length == 0 && length == 0)
            return;
        // Set before SetText, whose handlers may read Caret; keepCaret then stops SetText from
        // moving it to the end.
        caret = anchor = start + line.Length;
        SetText(kept.Insert(start, line), notify: true, keepCaret: true);
    }

    private void Remove((int Start, int Length) range)
    {
        if (range.Length <= 0)
            return;
        caret = anchor = range.Start;
        SetText(text.Remove(range.Start, range.Length), notify: true, keepCaret: true);
    }

    private void MoveCaret(int to, bool extend)
    {
        // Clamping lets callers pass any index. The node is told even when only the caret moved,
        // since the caret is part of the drawing.
        caret = Math.Clamp(to, 0, text.Length);
        if (!extend)
            anchor = caret;
        Node.Changed(NodeChange.Content);
    }

    /// <summary>The next caret stop, whole text elements at a time (a Hangul syllable, an emoji, a surrogate pair).</summary>
    private int Step(int from, int direction)
    {
        // Start index of each text element. For "a", a surrogate pair and "b" they are 0, 1 and 3,
        // so a step right from 1 lands on 3. Past the last start the result is text.Length, and
        // before the first it is 0.
        var stops = StringInfo.ParseCombiningCharacters(text);
        if (direction > 0)
            return stops.FirstOrDefault(s => s > from, text.Length);
        return stops.LastOrDefault(s => s < from, 0);
    }

    private void SetText(string value, bool notify, bool keepCaret = false)
    {
        // Null becomes empty and only the first line is kept; the limit below then cuts between
        // text elements, never inside one.
        value = (value ?? "").Split('\n', '\r')[0];
        if (MaxLength > 0 && new StringInfo(value).LengthInTextElements > MaxLength)
            value = new StringInfo(value).SubstringByTextElements(0, MaxLength);
        var changed = value != text;
        text = value;
        if (!keepCaret)
            caret = anchor = text.Length;
        caret = Math.Min(caret, text.Length);
        anchor = Math.Min(anchor, text.Length);
        // Text may be set before there is a node, hence the null check.
        Node?.Changed(NodeChange.Content);
        // Raised last, so a handler sees the new text with a caret and anchor inside it. Setting
        // an equal text raises nothing.
        if (changed && notify)
            ValueChanged.Raise(text);
    }

    /// <summary>
    /// Without a given width the field asks for eight font sizes, 160 at size 20. The height is one
    /// line whatever height is offered.
    /// </summary>
    public SKSize Measure(float? width, float? height, ComputedStyle style) =>
        new(width ?? style.FontSize * 8, style.FontSize * style.LineHeight);

    public void Draw(SKCanvas canvas, SKRect box, ComputedStyle shown)
    {
        if (UiSystem.Current?.Fonts is not { } fonts)
            return;
        var shownText = text.Insert(caret, composition);
        // Must come before the Width calls below, because Shaped discards widths measured for an
        // earlier text or size.
        var layout = Shaped(fonts, shownText, shown);
        // The caret stands after the composition, not before it.
        var caretX = Width(fonts, shownText[..(caret + composition.Length)], shown);
        // Moves the text no further than needed to keep the caret within the box. At width 200, a
        // caret at 260 raises scroll from 0 to 60; going back to 100 leaves it at 60, and going to
        // 30 lowers it to 30.
        scroll = Math.Clamp(scroll, caretX - box.Width, caretX);
        canvas.Save();
        canvas.ClipRect(box);
        var left = box.Left - Math.Max(0, scroll);
        // Adding the node's canvas position puts this in the same units as the pointer position in
        // OnPointer.
        drawnLeft = UiGeometry.CanvasRect(Node).Left + left;
        // Centres the line in the box, then goes down by the ascent, because DrawText places text
        // by its baseline.
        var baseline = box.MidY - layout.Size.Height / 2 + layout.Ascent;
        var (start, length) = Selection;
        if (IsFocused && length > 0)
        {
            // Painted before the text, so that the glyphs lie on top of the translucent band.
            Paint.Color = shown.Color.WithAlpha(60);
            var x0 = Width(fonts, shownText[..start], shown);
            var x1 = Width(fonts, shownText[..(start + length)], shown);
            canvas.DrawRect(
                new SKRect(left + x0, box.MidY - layout.Size.Height / 2, left + x1, box.MidY + layout.Size.Height / 2),
                Paint
            );
        }
        Paint.Color = shown.Color;
        foreach (var line in layout.Lines)
        foreach (var run in line.Runs)
            canvas.DrawText(run.Blob, left, baseline, Paint);
        if (composition.Length > 0)
        {
            // The underline runs from where the composition was inserted to its end at caretX.
            var c0 = Width(fonts, shownText[..caret], shown);
            canvas.DrawRect(new SKRect(left + c0, baseline + 4, left + caretX, baseline + 7), Paint);
        }
        // A selection hides the caret bar.
        if (IsFocused && length == 0)
            canvas.DrawRect(
                SKRect.Create(left + caretX, box.MidY - shown.FontSize * 0.6f, 4, shown.FontSize * 1.2f),
                Paint
            );
        canvas.Restore();
    }

    /// <summary>The shown text shaped once per change of text or size, not once per frame.</summary>
    private TextLayout Shaped(FontChain fonts, string shownText, ComputedStyle style)
    {
        // The key compares the text with the composition included, so each IME update is shaped
        // anew.
        if (shaped is not null && shapedKey == (shownText, style.FontSize))
            return shaped;
        shaped?.Dispose();
        widths.Clear();
        shaped = TextShaper.Layout(fonts, [new TextSpan(shownText, null)], style.FontSize, style.LineHeight, null);
        shapedKey = (shownText, style.FontSize);
        return shaped;
    }

    private float Width(FontChain fonts, string prefix, ComputedStyle style)
    {
        if (prefix.Length == 0)
            return 0;
        if (widths.TryGetValue(prefix, out var known))
            return known;
        // Only the advance is kept; the temporary layout is disposed on return.
        using var layout = TextShaper.Layout(
            fonts,
            [new TextSpan(prefix, null)],
            style.FontSize,
            style.LineHeight,
            null
        );
        return widths[prefix] = layout.Lines.Count > 0 ? layout.Lines[0].Advance : 0;
    }
}
