namespace Quorvale.Engine.Scripting;

/// <summary>A script step that failed: its line and why.</summary>
public sealed class ScriptException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}
