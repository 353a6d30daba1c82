using Quorvale.Engine.Nodes;
using Quorvale.Engine.Resources;

namespace Quorvale.Engine.Style;

/// <summary>
/// All style sheets of the game as one cascade. Building it resolves every var() and reads every value, so a sheet
/// with an unknown property, unit, variable or value fails at load with its file and line, never on screen.
/// </summary>
public sealed class StyleSet
{
    private readonly Dictionary<string, string> variables = [];
    private readonly List<(
        Selector Selector,
        int Specificity,
        int Order,
        Declaration[] Declarations,
        Action<ComputedStyle>[] Setters
    )> rules = [];
    private readonly Dictionary<string, List<int>> byKey = [];
    private readonly List<int> universal = [];
    private readonly Dictionary<string, Clip> clips = [];

    // The rules that may match a node of a kind and classes, in cascade order: gathered and sorted once for each
    // such pair, so that restyling a node only tests their selectors.
    private readonly Dictionary<Signature, int[]> ordered = new(new SignatureComparer());

    public static readonly StyleSet Empty = new([]);

    public StyleSet(IEnumerable<StyleSheet> sheets)
    {
        var all = sheets.ToList();
        var raw = new Dictionary<string, Declaration>();
        foreach (var d in all.SelectMany(s => s.Variables))
            raw[d.Property] = d;
        foreach (var (name, d) in raw)
            variables[name] = Resolve(d, raw, []);
        foreach (var sheet in all)
        {
            foreach (var rule in sheet.Rules)
                AddRule(rule);
            foreach (var block in sheet.Keyframes)
                clips[block.Name] = Compile(block);
        }
        foreach (var (_, _, _, declarations, _) in rules)
        foreach (var d in declarations.Where(d => d.Property == "animation"))
            CheckClip(d);
    }

    /// <summary>Every sheet under a folder of the resources, in name order (so "Tokens" can come first by name).</summary>
    public static StyleSet Load(ResourceIndex resources, string folder = "Styles") => new(Read(resources, folder));

    /// <summary>The sheets <see cref="Load"/> makes one set of, for a caller that adds its own after them.</summary>
    public static IEnumerable<StyleSheet> Read(ResourceIndex resources, string folder = "Styles") =>
        resources.NamesUnder(folder).Select(name => StyleSheet.Parse(resources.ReadText(name, ".css"), name + ".css"));

    /// <summary>
    /// True when some selector tests a state above its last part (".panel:hover .title"), so that a state change
    /// must restyle what is below the node too.
    /// </summary>
    public bool StatesReachDown { get; private set; }

    public Clip? FindClip(string name) => clips.GetValueOrDefault(name);

    public Clip Clip(string name) =>
        FindClip(name) ?? throw new KeyNotFoundException($"No keyframes '{name}' in the style sheets.");

    /// <summary>Resolves and checks declarations written outside a sheet (a layout's style attribute).</summary>
    public Declaration[] Prepare(IEnumerable<Declaration> declarations) =>
        [.. declarations.Select(d => Check(d with { Value = Substitute(d, variables) }))];

    /// <summary>The style of a node under a parent's: inherited values, matching rules by specificity, then its own.</summary>
    public ComputedStyle Compute(Node node, ComputedStyle parent)
    {
        var style = parent.Inherit();
        var signature = new Signature(node.Kind, node.Classes.Names);
        if (!ordered.TryGetValue(signature, out var candidates))
            ordered[signature with { Classes = [.. signature.Classes] }] = candidates = Candidates(signature);
        foreach (var index in candidates)
        {
            var rule = rules[index];
            if (rule.Selector.Matches(node))
                foreach (var set in rule.Setters)
                    set(style);
        }
        if (node.InlineStyle is { } own)
            foreach (var d in own)
                StyleProperties.Apply(style, d.Property, d.Value);
        return style;
    }

    private int[] Candidates(Signature signature)
    {
        var found = new List<int>(universal);
        if (signature.Kind is { } kind && byKey.TryGetValue(kind, out var forKind))
            found.AddRange(forKind);
        foreach (var name in signature.Classes)
            if (byKey.TryGetValue("." + name, out var forClass))
                found.AddRange(forClass);
        return [.. found.Distinct().OrderBy(index => rules[index].Specificity).ThenBy(index => rules[index].Order)];
    }

    /// <summary>A node's kind and classes, in their order; the one stored owns a copy of the classes.</summary>
    private readonly record struct Signature(string? Kind, IReadOnlyList<string> Classes);

    private sealed class SignatureComparer : IEqualityComparer<Signature>
    {
        public bool Equals(Signature a, Signature b)
        {
            if (a.Kind != b.Kind || a.Classes.Count != b.Classes.Count)
                return false;
            for (var i = 0; i < a.Classes.Count; i++)
                if (a.Classes[i] != b.Classes[i])
                    return false;
            return true;
        }

        public int GetHashCode(Signature signature)
        {
            var hash = new HashCode();
            hash.Add(signature.Kind);
            for (var i = 0; i < signature.Classes.Count; i++)
                hash.Add(signature.Classes[i]);
            return hash.ToHashCode();
        }
    }

    private void AddRule(StyleRule rule)
    {
        var index = rules.Count;
        var declarations = rule.Declarations.Select(d => Check(d with { Value = Substitute(d, variables) })).ToArray();
        rules.Add(
            (
                rule.Selector,
                rule.Selector.Specificity,
                index,
                declarations,
                [.. declarations.Select(d => StyleProperties.Compile(d.Property, d.Value))]
            )
        );
        StatesReachDown |= rule.Selector.Parts[..^1].Any(p => p.States != UiState.None);
        var key = rule.Selector.Key;
        var name = key.Classes.Length > 0 ? "." + key.Classes[0] : key.Kind;
        if (name is null)
            universal.Add(index);
        else
        {
            if (!byKey.TryGetValue(name, out var list))
                byKey[name] = list = [];
            list.Add(index);
        }
    }

    private Clip Compile(KeyframesBlock block)
    {
        var stops = new List<Clip.Stop>();
        foreach (var stop in block.Stops)
        {
            var scratch = new ComputedStyle();
            var set = new Dictionary<Animatable, System.Numerics.Vector4>();
            foreach (var d in stop.Declarations)
            {
                var resolved = Check(d with { Value = Substitute(d, variables) });
                StyleProperties.Apply(scratch, resolved.Property, resolved.Value);
                var property = StyleProperties.AnimatableNames[d.Property];
                set[property] = scratch.Get(property);
            }
            stops.Add(new Clip.Stop(stop.Offset, set, stop.Events));
        }
        return new Clip(block.Name, stops);
    }

    private void CheckClip(Declaration d)
    {
        var scratch = new ComputedStyle();
        StyleProperties.Apply(scratch, d.Property, d.Value);
        if (scratch.Animation is { } animation && !clips.ContainsKey(animation.Name))
            throw new StyleException(d.File, d.Line, $"no keyframes '{animation.Name}'");
    }

    private static Declaration Check(Declaration d)
    {
        try
        {
            StyleProperties.Apply(new ComputedStyle(), d.Property, d.Value);
            return d;
        }
        catch (FormatException e)
        {
            throw new StyleException(d.File, d.Line, $"{d.Property}: {e.Message}");
        }
    }

    private static string Resolve(Declaration d, Dictionary<string, Declaration> raw, HashSet<string> visiting)
    {
        if (!visiting.Add(d.Property))
            throw new StyleException(d.File, d.Line, $"variable '{d.Property}' refers to itself");
        var value = VariableReferences.Replace(
            d,
            name => raw.TryGetValue(name, out var inner) ? Resolve(inner, raw, visiting) : null
        );
        visiting.Remove(d.Property);
        return value;
    }

    private static string Substitute(Declaration d, Dictionary<string, string> variables) =>
        VariableReferences.Replace(d, variables.GetValueOrDefault);
}
