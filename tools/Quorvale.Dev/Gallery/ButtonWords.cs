using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Text;
using Quorvale.Engine.Ui;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// The longest-word state: every text button of a screen carries the widest word its language puts on any button,
/// so that a screen shows a long name, or a text another language makes long, fitting before a player meets it.
/// A text button is a shown button with one word of its own: its frame's label (a gloss button's, a tab's, a hub
/// tile's), or else the only label it holds that is not a figure or a mark. A button of several such labels and no
/// frame label of its own (a shop tile, a factory room, the chat bar) is a card, not a text button.
/// </summary>
public static class ButtonWords
{
    /// <summary>The labels of text buttons that keep what they show, and why.</summary>
    public static readonly IReadOnlyList<(Func<Node, bool> Keeps, string Why)> Exempt =
    [
        (
            label => !label.Get<Label>().Text.Any(char.IsLetter),
            "a figure, a count, a timer or a one-character mark ('?', '+', '›', an arrow) shows no word"
        ),
        (label => label.Get<Label>().Text.Length == 0, "a label the screen leaves empty shows nothing to lengthen"),
    ];

    /// <summary>The word label of every shown text button under the roots.</summary>
    private static List<Label> Labels(IEnumerable<Node> roots)
    {
        var labels = new List<Label>();
        foreach (var root in roots)
            Visit(root, labels);
        return labels;
    }

    /// <summary>Writes the word on every text button under the roots.</summary>
    public static void Carry(IEnumerable<Node> roots, string word)
    {
        foreach (var label in Labels(roots))
            label.Text = word;
    }

    /// <summary>
    /// The widest word that any text button of any staged screen shows in the stage's language, as the line breaker
    /// keeps it together; widths are compared in the fonts the game draws with.
    /// </summary>
    public static string Longest(ResourceIndex resources, StyleSet styles, FontChain fonts, string language)
    {
        var words = Collect(resources, styles, fonts, language);
        return words.MaxBy(word => Width(fonts, word)) ?? "";
    }

    private static HashSet<string> Collect(ResourceIndex resources, StyleSet styles, FontChain fonts, string language)
    {
        var words = new HashSet<string>();
        foreach (var scene in GalleryScenes.All)
        {
            using var stage = new GalleryStage(resources, styles, fonts, 655, 1420, language);
            // A screen that cannot be staged is the gallery's failure to report; its words are simply not counted.
            try
            {
                stage.Stage(scene);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                continue;
            }
            if (!stage.IsGameScreen)
                continue;
            foreach (var label in Labels(stage.Checked))
                words.UnionWith(TextShaper.Words(label.Text));
        }
        return words;
    }

    private static float Width(FontChain fonts, string word)
    {
        using var layout = TextShaper.Layout(fonts, [new TextSpan(word, null)], 100, 1, null);
        return layout.Size.Width;
    }

    private static void Visit(Node node, List<Label> labels)
    {
        if (!UiGeometry.IsShown(node))
            return;
        if (node.TryGet<Button>() is not null && WordOf(node) is { } word)
            labels.Add(word);
        foreach (var child in node.Children)
            Visit(child, labels);
    }

    /// <summary>The button's one word label: its own frame's when it has several.</summary>
    private static Label? WordOf(Node button)
    {
        var own = new List<Node>();
        Own(button, own);
        var words = own.Where(l => !Exempt.Any(e => e.Keeps(l))).ToList();
        if (words.Count > 1)
            words.RemoveAll(l => l.Parent != button);
        return words.Count == 1 ? words[0].Get<Label>() : null;
    }

    /// <summary>The shown labels of a button that are not another button's, nested in it.</summary>
    private static void Own(Node node, List<Node> labels)
    {
        foreach (var child in node.Children)
        {
            if (!UiGeometry.IsShown(child) || child.TryGet<Button>() is not null)
                continue;
            if (child.Content is Label)
                labels.Add(child);
            Own(child, labels);
        }
    }
}
