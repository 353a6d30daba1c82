namespace Quorvale.Engine.Style;

/// <summary>A style sheet or layout that cannot be read; the message starts with "file:line:".</summary>
public sealed class StyleException(string file, int line, string message) : Exception($"{file}:{line}: {message}")
{
    public string File { get; } = file;

    public int Line { get; } = line;
}
