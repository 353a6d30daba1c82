namespace Quorvale.Engine.Markup;

/// <summary>A layout that cannot be read or built; the message starts with "file:line:".</summary>
public sealed class MarkupException(string file, int line, string message) : Exception($"{file}:{line}: {message}")
{
    public string File { get; } = file;

    public int Line { get; } = line;
}
