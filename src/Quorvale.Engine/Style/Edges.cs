namespace Quorvale.Engine.Style;

/// <summary>Four lengths, as for margin and padding.</summary>
public readonly record struct Edges(Length Top, Length Right, Length Bottom, Length Left)
{
    public static readonly Edges Zero = new(Length.Zero, Length.Zero, Length.Zero, Length.Zero);
}
