/*
 * Runs a state machine on a node: rules watch triggers and parameters, and the state they pick
 * plays its keyframe clip through the UI system. Configure fills the states and rules from markup
 * by way of the same methods that code can call. OnFirstFrame enters the first state; after that
 * OnFrame fires rules and OnClipEnded follows a state's next name. These paths all end in Enter,
 * the one place that changes the current state. Target names are looked up only on entry, so a
 * rule may be added before the state it names.
 */
using System.Globalization;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;

namespace Quorvale.Engine.Controls;

/// <summary>
/// States that each play a keyframe clip, and rules that switch between them on triggers and parameters.
/// In markup: states="Idle: bob 1.2s infinite; Clicked: pop 0.3s > Idle" (the first is where it starts; "> Next"
/// follows when the clip ends) and transitions="Clicked -> Clicked; Move &amp; MovingDirection=1 -> WalkLeft".
/// A rule's bare names are triggers (used up when the rule fires) or true bools; others compare a parameter.
/// </summary>
public sealed class Animator : Component, IMarkupConfigurable
{
    private sealed record State(string Name, AnimationSpec Clip, string? Next);

    /// <summary>
    /// Neither part looks at the current state, so a rule can fire from any state, its own target
    /// included, which then restarts.
    /// </summary>
    private sealed record Rule(string[] Triggers, (string Name, char Op, float Value)[] Tests, string Target);

    private readonly List<State> states = [];
    private readonly List<Rule> rules = [];
    /// <summary>
    /// A trigger waits here, for any number of frames, until a rule that names it fires.
    /// </summary>
    private readonly HashSet<string> triggers = [];
    /// <summary>
    /// Numbers and bools share this table as floats, a bool as 1 or 0, so the test Open=1 holds for
    /// a true bool. A name never set reads as 0.
    /// </summary>
    private readonly Dictionary<string, float> parameters = [];
    private State? current;

    public string? CurrentState => current?.Name;

    /// <summary>The length in seconds of the first state's clip (a banner stays that long).</summary>
    public float FirstClipLength => states.Count > 0 ? states[0].Clip.Duration : 0;

    public float CurrentClipLength => current?.Clip.Duration ?? 0;

    public void Configure(ElementReader attributes)
    {
        if (attributes.Take("states") is { } text)
            foreach (
                var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            )
                AddState(part, attributes);
        if (attributes.Take("transitions") is { } rulesText)
            foreach (
                var part in rulesText.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            )
                try
                {
                    AddTransition(part);
                }
                catch (FormatException e)
                {
                    throw attributes.Error(e.Message);
                }
    }

    public void AddState(string name, AnimationSpec clip, string? next = null) =>
        states.Add(new State(name, clip, next));

    /// <summary>"Trigger &amp; Param=1 -> Target"; comparisons are =, &lt; and &gt;.</summary>
    public void AddTransition(string rule)
    {
        var arrow = rule.Split("->", StringSplitOptions.TrimEntries);
        if (arrow.Length != 2)
            throw new FormatException($"'{rule}' is not 'conditions -> State'");
        var names = new List<string>();
        var tests = new List<(string, char, float)>();
        foreach (
            var term in arrow[0].Split('&', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        )
        {
            // The first operator splits the term: MovingDirection=1 gives that name, '=' and 1. A
            // term such as x<=5 splits at '<' and then throws, because =5 is no number.
            var op = term.IndexOfAny(['=', '<', '>']);
            if (op < 0)
                names.Add(term);
            else
                tests.Add((term[..op].Trim(), term[op], float.Parse(term[(op + 1)..], CultureInfo.InvariantCulture)));
        }
        rules.Add(new Rule([.. names], [.. tests], arrow[1]));
    }

    public void SetTrigger(string name) => triggers.Add(name);

    public void SetInteger(string name, int value) => parameters[name] = value;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public bool GetBool(string name) => parameters.GetValueOrDefault(name) != 0;

    /// <summary>Goes to a state now, restarting its clip.</summary>
    public void Play(string state) =>
        Enter(
            states.Find(s => s.Name == state)
                ?? throw new KeyNotFoundException($"No animator state '{state}' on '{Node.Path}'.")
        );

    protected internal override void OnCreated()
    {
        Node.ClipEnded.Subscribe(OnClipEnded, Lifetime);
    }

    protected internal override void OnFirstFrame()
    {
        // A state already entered through Play before the first frame is kept.
        if (states.Count > 0 && current is null)
            Enter(states[0]);
    }

    protected internal override void OnFrame()
    {
        // Rules are tried in the order they were added and the first that holds ends the search,
        // so at most one fires per frame and the triggers of the others stay set.
        foreach (var rule in rules)
        {
            if (!rule.Triggers.All(t => triggers.Contains(t) || GetBool(t)) || !rule.Tests.All(Holds))
                continue;
            // This uses up triggers only: a name that held as a bool stays true, and the rule can
            // hold again next frame.
            foreach (var t in rule.Triggers)
                triggers.Remove(t);
            Play(rule.Target);
            return;
        }
    }

    private bool Holds((string Name, char Op, float Value) test)
    {
        var value = parameters.GetValueOrDefault(test.Name);
        return test.Op switch
        {
            '<' => value < test.Value,
            '>' => value > test.Value,
            _ => Math.Abs(value - test.Value) < 1e-6f,
        };
    }

    private void OnClipEnded(string clip)
    {
        // The name check keeps a different clip ending on this node from moving the state on.
        if (current is { Next: { } next } && current.Clip.Name == clip)
            Play(next);
    }

    private void Enter(State state)
    {
        current = state;
        // With no current UI system the state still changes, but no clip plays.
        UiSystem.Current?.Play(Node, state.Clip);
    }

    private void AddState(string part, ElementReader attributes)
    {
        var colon = part.IndexOf(':');
        if (colon <= 0)
            throw attributes.Error($"'{part}' is not 'State: clip length'");
        var body = part[(colon + 1)..];
        string? next = null;
        // For "Clicked: pop 0.3s > Idle" the body becomes "pop 0.3s" and next becomes Idle. With
        // two or more '>' the pattern does not match, and the whole body goes to the parser below.
        if (body.Split('>') is [var clip, var follow])
            (body, next) = (clip, follow.Trim());
        // A throwaway style lets the "animation" property's own parser read the clip.
        var scratch = new ComputedStyle();
        try
        {
            StyleProperties.Apply(scratch, "animation", body);
        }
        catch (FormatException e)
        {
            throw attributes.Error($"state '{part[..colon]}': {e.Message}");
        }
        AddState(part[..colon].Trim(), scratch.Animation!, next);
    }
}
