/*
 * Reads selector text into compounds and tests nodes against them. Parse splits the text into
 * words, ParseCompound turns each word into a Compound, and ChildOf records the link between
 * neighbours, so it holds one entry fewer than Parts. Matching runs the other way, from the last
 * compound at the node itself up through its parents. A parsed selector holds at least one
 * compound, which Key and Matches rely on.
 */
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Style;

/// <summary>One simple part: an optional kind ("Button"), classes and states, all of which must hold.</summary>
public sealed record Compound(string? Kind, string[] Classes, UiState States)
{
    public bool Matches(Node node)
    {
        if (Kind is not null && node.Kind != Kind)
            return false;
        // Extra states on the node do no harm: ":hover" also matches a node that is both hovered
        // and active, and a compound without states passes here.
        if ((node.States & States) != States)
            return false;
        foreach (var name in Classes)
            if (!node.Classes.Contains(name))
                return false;
        return true;
    }
}

/// <summary>
/// Compounds joined by descendant (blank) or child (&gt;) combinators, e.g. ".popup .title:hover".
/// <see cref="ChildOf"/>[i] says whether compound i+1 must be a direct child of compound i.
/// </summary>
public sealed record Selector(Compound[] Parts, bool[] ChildOf)
{
    /// <summary>Classes and states count 100 each, kinds 1; later rules win ties.</summary>
    public int Specificity =>
        Parts.Sum(p =>
            (p.Classes.Length + System.Numerics.BitOperations.PopCount((uint)p.States)) * 100 + (p.Kind is null ? 0 : 1)
        );

    public Compound Key => Parts[^1];

    public bool Matches(Node node) => Match(node, Parts.Length - 1);

    /// <summary>
    /// Tests the compound at index against this node, then the ones before it against its
    /// ancestors; running out of parents is a failed match.
    /// </summary>
    private bool Match(Node? node, int index)
    {
        if (node is null || !Parts[index].Matches(node))
            return false;
        if (index == 0)
            return true;
        if (ChildOf[index - 1])
            return Match(node.Parent, index - 1);
        // Trying just the nearest match would be wrong: for ".a > .b .c" the closest .b may lack
        // an .a parent while one further up has it.
        for (var up = node.Parent; up is not null; up = up.Parent)
            if (Match(up, index - 1))
                return true;
        return false;
    }

    private static readonly Dictionary<string, UiState> StateNames = new()
    {
        ["hover"] = UiState.Hover,
        ["active"] = UiState.Active,
        ["checked"] = UiState.Checked,
        ["disabled"] = UiState.Disabled,
        ["focus"] = UiState.Focus,
        ["selected"] = UiState.Selected,
    };

    /// <summary>Reads one selector; anything outside the subset throws <see cref="FormatException"/>.</summary>
    public static Selector Parse(string text)
    {
        var parts = new List<Compound>();
        var childOf = new List<bool>();
        var pendingChild = false;
        // Padding ">" makes ".popup>.title" and ".popup > .title" split into the same three words.
        foreach (var word in text.Replace(">", " > ").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == ">")
            {
                if (parts.Count == 0 || pendingChild)
                    throw new FormatException($"misplaced '>' in '{text}'");
                pendingChild = true;
                continue;
            }
            // The first compound has nothing before it, so the link is recorded from the second
            // on.
            if (parts.Count > 0)
                childOf.Add(pendingChild);
            pendingChild = false;
            parts.Add(ParseCompound(word));
        }
        if (parts.Count == 0 || pendingChild)
            throw new FormatException($"'{text}' is not a selector");
        return new Selector([.. parts], [.. childOf]);
    }

    private static Compound ParseCompound(string word)
    {
        string? kind = null;
        var classes = new List<string>();
        var states = UiState.None;
        var i = 0;
        if (char.IsLetter(word[0]))
        {
            i = Identifier(word, 0);
            kind = word[..i];
        }
        // "Button.big:hover" yields kind Button, then class big, then Hover; a nonempty name is
        // required, so each turn moves forward.
        while (i < word.Length)
        {
            var sigil = word[i];
            var end = Identifier(word, i + 1);
            var name = word[(i + 1)..end];
            if (name.Length == 0 || sigil is not ('.' or ':'))
                throw new FormatException($"'{word}' is not a class, kind or state selector");
            if (sigil == '.')
                classes.Add(name);
            else
                states |= StateNames.TryGetValue(name, out var state)
                    ? state
                    : throw new FormatException($"':{name}' is not a known state");
            i = end;
        }
        return new Compound(kind, [.. classes], states);
    }

    /// <summary>
    /// Returns the index after the name, or start itself when no name character stands there, which
    /// the caller sees as an empty name.
    /// </summary>
    private static int Identifier(string word, int start)
    {
        var i = start;
        while (i < word.Length && (char.IsLetterOrDigit(word[i]) || word[i] is '-' or '_'))
            i++;
        return i;
    }
}
