namespace Quorvale.Engine.Markup;

/// <summary>One element of a layout file as read: its tag, attributes, children and where it stands.</summary>
public sealed record MarkupElement(
    string Tag,
    IReadOnlyDictionary<string, string> Attributes,
    IReadOnlyList<MarkupElement> Children,
    string File,
    int Line
)
{
    /// <summary>The attribute names in a fixed order, so that a reader can mark each one taken by its place.</summary>
    internal string[] Names { get; } = [.. Attributes.Keys];
}
