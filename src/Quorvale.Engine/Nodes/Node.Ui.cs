using Quorvale.Engine.Events;
using Quorvale.Engine.Style;
using SkiaSharp;

namespace Quorvale.Engine.Nodes;

public sealed partial class Node
{
    private ClassList? classes;
    private UiState states;

    /// <summary>Style classes, matched by ".name" selectors.</summary>
    public ClassList Classes => classes ??= new ClassList(this);

    /// <summary>The markup element it was read from ("Button", "Label"), matched by kind selectors.</summary>
    public string? Kind { get; set; }

    public UiState States => states;

    public void SetState(UiState state, bool on)
    {
        var next = on ? states | state : states & ~state;
        if (next == states)
            return;
        states = next;
        Changed(NodeChange.State);
    }

    /// <summary>Declarations of the node's own style attribute, applied after every rule.</summary>
    public IReadOnlyList<Declaration>? InlineStyle { get; set; }

    /// <summary>The cascaded style, which layout uses.</summary>
    public ComputedStyle Style { get; internal set; } = ComputedStyle.Default;

    /// <summary>The style as drawn: <see cref="Style"/> with running transitions and clips applied.</summary>
    public ComputedStyle Shown { get; internal set; } = ComputedStyle.Default;

    /// <summary>Running transitions and clips; null while nothing moves.</summary>
    internal Motion? Motion { get; set; }

    /// <summary>The part that measures and draws what the node shows (a label's text, a picture).</summary>
    public INodeContent? Content { get; set; }

    /// <summary>Border box relative to the parent's, in reference units; set by layout.</summary>
    public SKRect LayoutRect { get; internal set; }

    /// <summary>How far the children are scrolled: they are drawn and hit moved up and left by it. Units.</summary>
    public SKPoint ContentOffset { get; set; }

    public Layout.LayoutCache LayoutCache => field ??= new Layout.LayoutCache();

    /// <summary>Code-set overrides of layout values, applied after the style sheets (a main popup's top of 370).</summary>
    public Action<ComputedStyle>? StyleOverride { get; set; }

    public Signal<Animatable> TransitionEnded => field ??= new Signal<Animatable>();

    /// <summary>An event named by a keyframe stop that a playing clip has passed.</summary>
    public Signal<string> ClipEvent => field ??= new Signal<string>();

    /// <summary>A clip that has played to its end (not raised for infinite clips).</summary>
    public Signal<string> ClipEnded => field ??= new Signal<string>();

    public bool IsDisplayed => ActiveInHierarchy && DisplayedUp();

    private bool DisplayedUp()
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node.Style.Display == Display.None)
                return false;
        return true;
    }
}
