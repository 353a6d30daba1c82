/*
 * Turns layout XML into node trees. The constructor only records names and paths; Element parses a
 * layout on first use and keeps the result. Build walks the parsed elements through BuildElement,
 * which makes a node for a registered kind, a marker for a Slot, and hands a tag naming another
 * layout to BuildFrame, which comes back through BuildLayout one level deeper. Components gather
 * in one pending list on the way and are attached once the whole tree stands. One ElementReader
 * per element tracks which attributes were taken, so leftovers end in a MarkupException.
 */
using System.Xml;
using System.Xml.Linq;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;

namespace Quorvale.Engine.Markup;

/// <summary>
/// Every layout under assets/Layouts, found by its file name alone: "Layouts/Shell/WorkPopup.xml" is "WorkPopup",
/// "Layouts/Shell/Language Selection Popup.xml" is "Language Selection Popup". Two layouts of one name are an
/// error. A layout is read once and built afresh each time; an element whose tag names another layout uses it
/// as a frame, passing its other attributes as {parameters} and its children into the frame's &lt;Slot/&gt;.
/// </summary>
public sealed class LayoutLibrary
{
    /// <summary>
    /// Attributes that the using element applies to the frame's root node itself. BuildFrame keeps
    /// them out of the frame's parameters, so a frame cannot be handed a value under one of these
    /// names.
    /// </summary>
    private static readonly HashSet<string> Common =
    [
        "name",
        "class",
        "style",
        "active",
        "position",
        "rotation",
        "scale",
        "components",
    ];
    private readonly Dictionary<string, string> files = [];
    private readonly Dictionary<string, MarkupElement> parsed = [];
    private readonly Dictionary<string, string> texts = [];
    private readonly Dictionary<string, StoredObject> stored = [];
    /// <summary>
    /// Keyed by the class text after parameters are filled in. Builds share the arrays, so they
    /// must only be read.
    /// </summary>
    private readonly Dictionary<string, string[]> classNames = [];
    private readonly StyleSet styles;

    public LayoutLibrary(IEnumerable<(string Name, string File)> layouts, StyleSet styles, ElementKinds? kinds = null)
    {
        this.styles = styles;
        Kinds = kinds ?? new ElementKinds();
        foreach (var (name, file) in layouts)
            if (!files.TryAdd(name, file))
                throw new MarkupException(file, 1, $"a layout named '{name}' is also at {files[name]}");
        // Set last, so a duplicate name that throws above leaves the earlier library current;
        // otherwise the newest library wins.
        Current = this;
    }

    public static LayoutLibrary FromResources(ResourceIndex resources, StyleSet styles, ElementKinds? kinds = null) =>
        new(Files(resources), styles, kinds);

    /// <summary>
    /// The sprites a layout's own elements name, read from its file alone (the frames it uses are not opened), so
    /// that a screen's pictures can be read before it is first built; none when there is no such layout.
    /// </summary>
    public static IReadOnlyList<string> SpritesIn(ResourceIndex resources, string name)
    {
        var sprites = new List<string>();
        foreach (var (_, file) in Files(resources).Where(layout => layout.Name == name))
            CollectSprites(Parse(File.ReadAllText(file), file), sprites);
        return sprites;
    }

    private static void CollectSprites(MarkupElement element, List<string> into)
    {
        // A {parameter} is only known where the frame is used.
        if (element.Attributes.TryGetValue("sprite", out var sprite) && !sprite.Contains('{'))
            into.Add(sprite);
        foreach (var child in element.Children)
            CollectSprites(child, into);
    }

    private static IEnumerable<(string Name, string File)> Files(ResourceIndex resources) =>
        resources
            .NamesUnder("Layouts")
            .Where(name => resources.Contains(name, ".xml"))
            .Select(name => (name[(name.LastIndexOf('/') + 1)..], resources.PathOf(name, ".xml")));

    /// <summary>The library the game loaded; screens find their layouts here.</summary>
    public static LayoutLibrary? Current { get; private set; }

    public ElementKinds Kinds { get; }

    public IEnumerable<string> Names => files.Keys;

    public bool Contains(string name) => files.ContainsKey(name);

    /// <summary>Adds a layout from text (tests and generated scenes).</summary>
    public void Add(string name, string xml)
    {
        // Unlike the constructor, this replaces a layout of the same name. The path made here
        // serves error messages, and dropping both cached entries makes the next Build parse the
        // new text.
        files[name] = name + ".xml";
        texts[name] = xml;
        parsed.Remove(name);
        stored.Remove(name);
    }

    /// <summary>
    /// Does not check the name: an unknown one fails in Element when Build runs. Repeated calls
    /// return the same object until Add replaces the layout.
    /// </summary>
    public StoredObject Get(string name)
    {
        if (!stored.TryGetValue(name, out var obj))
            stored[name] = obj = new StoredObject(name, () => Build(name));
        return obj;
    }

    /// <summary>Builds a fresh tree of a layout; its components have had their creation hooks.</summary>
    public Node Build(string name)
    {
        var pending = new List<(Node, Component)>();
        var node = BuildLayout(name, new Dictionary<string, string>(), pending, 0, out _);
        node.Source = name;
        // Attached only now, so creation hooks find the whole tree, slot children included. A hook
        // may destroy nodes whose components are still waiting, hence the check.
        foreach (var (owner, component) in pending)
            if (!owner.IsDestroyed)
                owner.AddComponent(component);
        return node;
    }

    private MarkupElement Element(string name)
    {
        if (parsed.TryGetValue(name, out var element))
            return element;
        if (!files.TryGetValue(name, out var file))
            throw new NodeNotFoundException($"No layout '{name}'.");
        // The parsed tree is shared by later builds, so building must not change it.
        return parsed[name] = Parse(texts.TryGetValue(name, out var text) ? text : File.ReadAllText(file), file);
    }

    private Node BuildLayout(
        string name,
        IReadOnlyDictionary<string, string> parameters,
        List<(Node, Component)> pending,
        int depth,
        out HashSet<string> used
    )
    {
        // Build starts at 0 and each frame inside a frame adds 1, so depth 17 throws. Without the
        // limit a layout that uses itself would recurse until the stack ran out.
        if (depth > 16)
            throw new MarkupException(files[name], 1, $"frames nest too deep at '{name}' (does it use itself?)");
        used = [];
        return BuildElement(Element(name), parameters, pending, depth, used);
    }

    private Node BuildElement(
        MarkupElement el,
        IReadOnlyDictionary<string, string> parameters,
        List<(Node, Component)> pending,
        int depth,
        HashSet<string> used
    )
    {
        var reader = new ElementReader(el, parameters);
        Node node;
        var components = new List<Component>();
        // Kinds are tried first, so a layout sharing a kind's tag, such as "Label", cannot serve
        // as a frame.
        if (Kinds.TryGet(el.Tag, out var kind))
        {
            node = new Node(reader.Take("name") ?? el.Tag) { Kind = el.Tag };
            ApplyCommon(node, reader, components);
            kind(node, reader, components);
            Check(reader);
            foreach (var component in components)
                pending.Add((node, component));
            foreach (var child in el.Children)
                node.AddChild(BuildElement(child, parameters, pending, depth, used));
        }
        else if (el.Tag == "Slot")
        {
            // Left in the tree as a marker for BuildFrame to find and replace; it takes no
            // attributes.
            node = new Node("Slot") { Kind = "Slot" };
            Check(reader);
        }
        else if (files.ContainsKey(el.Tag))
            node = BuildFrame(el, reader, parameters, pending, depth, used);
        else
            throw reader.Error($"<{el.Tag}> is neither an element kind nor a layout");
        // Passes the parameters this element's values named up to BuildLayout's caller, where
        // BuildFrame uses them to tell real parameters from strays.
        if (reader.UsedParameters is { } parametersUsed)
            used.UnionWith(parametersUsed);
        return node;
    }

    private Node BuildFrame(
        MarkupElement el,
        ElementReader reader,
        IReadOnlyDictionary<string, string> parameters,
        List<(Node, Component)> pending,
        int depth,
        HashSet<string> used
    )
    {
        // Take fills in the outer layout's parameters before the values go down: with heading
        // "Hi", title="{heading}" reaches the frame as title "Hi".
        var own = el.Attributes.Keys.Where(k => !Common.Contains(k)).ToDictionary(k => k, k => reader.Take(k)!);
        var node = BuildLayout(el.Tag, own, pending, depth + 1, out var frameUsed);
        // What the frame does not use may belong to a component the element attaches (components="Animator" states="...").
        var unused = own.Keys.Where(k => !frameUsed.Contains(k)).ToList();
        // If title and states are passed to a frame that only names {title}, states is given back
        // here. A component may then take it in ApplyCommon, and if none does, the check below
        // throws.
        unused.ForEach(reader.GiveBack);
        if (reader.Take("name") is { } name)
            node.Name = name;
        var components = new List<Component>();
        ApplyCommon(node, reader, components);
        if (reader.FirstUntaken(unused.Contains) is { } unknown)
            throw reader.Error($"the frame '{el.Tag}' has no parameter '{unknown}'");
        foreach (var component in components)
            pending.Add((node, component));
        var slot = FindSlot(node);
        if (slot is null && el.Children.Count > 0)
            throw reader.Error($"the frame '{el.Tag}' has no <Slot/> for children");
        if (slot is not null)
        {
            var parent = slot.Parent!;
            if (parent != node)
                node.FrameContent = parent;
            var at = slot.SiblingIndex;
            // Children are built with the parameters of the layout they are written in, not the
            // frame's. They take the slot's place in order: with the slot at index 2, two children
            // are given 2 and 3.
            foreach (var child in el.Children)
                parent.AddChild(BuildElement(child, parameters, pending, depth, used)).SiblingIndex = at++;
            slot.Destroy();
        }
        Check(reader);
        return node;
    }

    private static Node? FindSlot(Node node)
    {
        if (node.Kind == "Slot")
            return node;
        foreach (var child in node.Children)
            if (FindSlot(child) is { } slot)
                return slot;
        return null;
    }

    /// <summary>
    /// Runs again on a frame's root for the element that uses the frame: classes and inline styles
    /// add to the root's own, while position, rotation and scale replace them.
    /// </summary>
    private void ApplyCommon(Node node, ElementReader reader, List<Component> components)
    {
        if (reader.Take("class") is { } classes)
            foreach (var name in ClassNames(classes))
                node.Classes.Add(name);
        if (reader.Take("style") is { } style)
            node.InlineStyle = [.. node.InlineStyle ?? [], .. Prepare(InlineStyle(style, reader))];
        if (reader.TakeBool("active") == false)
            node.SetActive(false);
        if (reader.TakeVector("position") is { } position)
            node.LocalPosition = position;
        if (reader.TakeVector("rotation") is { } rotation)
            node.LocalRotation = rotation;
        if (reader.TakeVector("scale") is { } scale)
            node.LocalScale = scale;
        // Each component may take its settings from the same reader, so this must come before the
        // callers check for leftover attributes.
        if (reader.Take("components") is { } names)
            foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                components.Add(Kinds.CreateComponent(name, reader));
    }

    /// <summary>The names of a class attribute, split once for each text.</summary>
    private string[] ClassNames(string attribute)
    {
        if (!classNames.TryGetValue(attribute, out var names))
            classNames[attribute] = names = attribute.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return names;
    }

    private Declaration[] Prepare(IEnumerable<Declaration> declarations)
    {
        try
        {
            return styles.Prepare(declarations);
        }
        catch (StyleException e)
        {
            // The new exception gets file and line on their own, so the text up to the first ": "
            // is cut: "prefix: reason" becomes "reason".
            throw new MarkupException(
                e.File,
                e.Line,
                e.Message[(e.Message.IndexOf(": ", StringComparison.Ordinal) + 2)..]
            );
        }
    }

    /// <summary>
    /// Lazy: a bad part throws while the result is being enumerated, not when this is called.
    /// </summary>
    private static IEnumerable<Declaration> InlineStyle(string text, ElementReader reader)
    {
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Only the first colon splits, so "p: a:b" gives property "p" and value "a:b".
            var colon = part.IndexOf(':');
            var property = colon > 0 ? part[..colon].Trim() : "";
            if (!StyleProperties.IsKnown(property))
                throw reader.Error(colon > 0 ? $"unknown property '{property}'" : $"'{part}' is not 'property: value'");
            yield return new Declaration(
                property,
                part[(colon + 1)..].Trim(),
                reader.Element.File,
                reader.Element.Line
            );
        }
    }

    private static void Check(ElementReader reader)
    {
        if (reader.FirstUntaken() is { } extra)
            throw reader.Error($"<{reader.Element.Tag}> has no attribute '{extra}'");
    }

    /// <summary>Reads layout XML into elements, keeping the line of each.</summary>
    public static MarkupElement Parse(string xml, string file)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(xml, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new MarkupException(file, e.LineNumber, e.Message);
        }
        // XDocument.Parse throws on a document with no root element, so Root is not null here.
        return Read(document.Root!, file);
    }

    private static MarkupElement Read(XElement element, string file)
    {
        var line = ((IXmlLineInfo)element).LineNumber;
        // Blank text between tags is allowed. Read calls itself for the children, so stray text at
        // any depth is caught and reported at its own line.
        if (element.Nodes().OfType<XText>().FirstOrDefault(t => !string.IsNullOrWhiteSpace(t.Value)) is { } text)
            throw new MarkupException(
                file,
                ((IXmlLineInfo)text).LineNumber,
                "text belongs in a text=\"...\" attribute"
            );
        return new MarkupElement(
            element.Name.LocalName,
            element.Attributes().ToDictionary(a => a.Name.LocalName, a => a.Value),
            [.. element.Elements().Select(e => Read(e, file))],
            file,
            line
        );
    }
}
