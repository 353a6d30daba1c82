namespace Quorvale.Engine.Style;

/// <summary>One declaration as written, with where it was written.</summary>
public sealed record Declaration(string Property, string Value, string File, int Line);

public sealed record StyleRule(Selector Selector, IReadOnlyList<Declaration> Declarations, string File, int Line);

/// <summary>A keyframe stop: offset 0..1, what it sets, the events it raises when the clip passes it.</summary>
public sealed record KeyframeStop(float Offset, IReadOnlyList<Declaration> Declarations, IReadOnlyList<string> Events);

public sealed record KeyframesBlock(string Name, IReadOnlyList<KeyframeStop> Stops, string File, int Line);

/// <summary>What one style sheet file holds, read but not yet resolved against the others.</summary>
public sealed class StyleSheet
{
    public required string File { get; init; }
    public List<StyleRule> Rules { get; } = [];
    public List<KeyframesBlock> Keyframes { get; } = [];

    /// <summary>Custom properties of :root, e.g. "--ink".</summary>
    public List<Declaration> Variables { get; } = [];

    public static StyleSheet Parse(string text, string file) => new StyleSheetParser(text, file).Parse();
}
