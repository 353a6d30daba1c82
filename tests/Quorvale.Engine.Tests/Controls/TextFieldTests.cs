/*
 * Types, composes, edits, selects and pastes in a text field, then checks its text, caret,
 * selection and clipboard. Tests begin with Focused, which shows the field and taps it, since key
 * and text events go to the focused control. Send then delivers a batch of events and steps once,
 * so the events of a batch are handled in order before the asserts run.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;

namespace Quorvale.Engine.Tests.Controls;

public class TextFieldTests
{
    private const string Css = ".field { width: 800px; height: 120px; background-color: white; font-size: 50px; }";

    /// <summary>
    /// The caller owns the returned harness and must dispose it, hence the "using var _ = ui" in
    /// the tests. A maxLength of 0 means no limit.
    /// </summary>
    private static (UiHarness Ui, TextField Field) Focused(int maxLength = 8)
    {
        var ui = new UiHarness(Css);
        var field = ui.Show($"""<TextField name="Name" class="field" max-length="{maxLength}" />""").Get<TextField>();
        ui.Step();
        ui.Tap(100, 60);
        return (ui, field);
    }

    private static void Send(UiHarness ui, params InputEvent[] events)
    {
        foreach (var e in events)
            ui.Host.Send(e);
        ui.Step();
    }

    private static InputEvent Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        new(InputKind.KeyDown, Key: key, Modifiers: modifiers);

    [Fact]
    public void TypingEditingAndSubmittingWorkWithTheLimit()
    {
        var (ui, field) = Focused();
        using var _ = ui;
        var submitted = new List<string>();
        field.Submitted.Subscribe(submitted.Add, field.Lifetime);
        Assert.True(ui.Host.TextInputEnabled);
        Send(
            ui,
            new InputEvent(InputKind.TextInput, Text: "Acme Co"),
            Press(Key.Left),
            Press(Key.Left),
            Press(Key.Backspace)
        );
        // Two steps left put the caret between the blank and "Co", so Backspace removes the blank
        // and leaves the caret after "Acme".
        Assert.Equal("AcmeCo", field.Text);
        Send(ui, new InputEvent(InputKind.TextInput, Text: "-Big\nline"));
        // Six of eight characters are used, so only "-B" of the inserted text fits, and it goes in
        // at the caret, not at the end.
        Assert.Equal("Acme-BCo", field.Text);
        Send(ui, Press(Key.Enter));
        Assert.Equal([field.Text], submitted);
    }

    [Fact]
    public void CompositionShowsUntilCommittedAndCountsAsOneCharacter()
    {
        var (ui, field) = Focused(maxLength: 3);
        using var _ = ui;
        Send(ui, new InputEvent(InputKind.TextComposition, Text: "ㅎ"));
        Assert.Equal("", field.Text);
        Assert.Equal("ㅎ", field.Composition);
        Send(
            ui,
            new InputEvent(InputKind.TextComposition, Text: "한"),
            new InputEvent(InputKind.TextInput, Text: "한")
        );
        // One committed character leaves room for two of these three, so the last is dropped; the
        // composing steps of the first syllable used up none of the limit.
        Send(ui, new InputEvent(InputKind.TextInput, Text: "국어요"));
        Assert.Equal("한국어", field.Text);
        Assert.Equal("", field.Composition);
    }

    [Fact]
    public void SelectionCopyCutAndPasteUseTheClipboard()
    {
        var (ui, field) = Focused(maxLength: 0);
        using var _ = ui;
        Send(ui, new InputEvent(InputKind.TextInput, Text: "Duck Town"));
        Send(
            ui,
            Press(Key.Home),
            Press(Key.Right, KeyModifiers.Shift),
            Press(Key.Right, KeyModifiers.Shift),
            Press(Key.Right, KeyModifiers.Shift),
            Press(Key.Right, KeyModifiers.Shift)
        );
        // The pair is start and length, here the first four characters.
        Assert.Equal((0, 4), field.Selection);
        // Cutting leaves " Town" with its leading blank, and pasting at the end gives " TownDuck".
        Send(ui, Press(Key.X, KeyModifiers.Control), Press(Key.End), Press(Key.V, KeyModifiers.Control));
        Assert.Equal(" TownDuck", field.Text);
        Assert.Equal("Duck", ui.Host.Clipboard.GetText());
        ui.Host.Clipboard.SetText("\r\nJoin me\r\nhttp://town.example/invite/T1\n");
        Send(ui, Press(Key.V, KeyModifiers.Control));
        // The field holds one line: line breaks at the ends of the pasted text vanish and the one
        // between the lines becomes a blank.
        Assert.Equal(" TownDuckJoin me http://town.example/invite/T1", field.Text);
        // This point lies outside the 800 by 120 field, so focus is lost and the host's text input
        // is switched off with it.
        ui.Tap(1200, 2000);
        Assert.False(field.IsFocused);
        Assert.False(ui.Host.TextInputEnabled);
    }

    [Fact]
    public void ATapPutsTheCaretAtTheNearestBoundaryAndADragSelects()
    {
        var (ui, field) = Focused(maxLength: 0);
        using var _ = ui;
        Send(ui, new InputEvent(InputKind.TextInput, Text: "Duck Town"));
        ui.Tap(2, 60);
        Assert.Equal((0, 0), (field.Caret, field.Selection.Length));
        ui.Tap(780, 60);
        // The tap lands right of the last glyph, so the caret goes to the end, index 9.
        Assert.Equal(9, field.Caret);

        ui.Host.Send(new InputEvent(InputKind.PointerDown, UiHarness.At(2, 60)));
        foreach (var x in new[] { 100, 400, 780 })
            ui.Host.Send(new InputEvent(InputKind.PointerMove, UiHarness.At(x, 60)));
        ui.Host.Send(new InputEvent(InputKind.PointerUp, UiHarness.At(780, 60)));
        ui.Step();
        Assert.Equal((0, 9), field.Selection);

        ui.Tap(60, 60);
        // The range allows for differing glyph widths between fonts.
        Assert.InRange(field.Caret, 1, 2);
        Assert.Equal(0, field.Selection.Length);
    }

    [Fact]
    public void ATrailingBlankMovesTheCaret()
    {
        var (ui, field) = Focused(maxLength: 0);
        using var _ = ui;
        Send(ui, new InputEvent(InputKind.TextInput, Text: "Duck"));
        // Trailing blanks draw nothing themselves, so a changed picture means that the caret
        // moved.
        var before = Pixels(ui);
        Send(ui, new InputEvent(InputKind.TextInput, Text: " "));
        Assert.NotEqual(before, Pixels(ui));
    }

    private static byte[] Pixels(UiHarness ui)
    {
        using var image = ui.Host.Snapshot()!;
        using var png = image.Encode();
        return png.ToArray();
    }
}
