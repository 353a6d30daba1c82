namespace Quorvale.Engine.Style;

public enum LengthUnit
{
    Auto,
    Units,
    Percent,
}

/// <summary>A length in units of the 1310 x 2840 reference screen, a percentage of the parent, or auto.</summary>
public readonly record struct Length(float Value, LengthUnit Unit)
{
    public static readonly Length Auto = new(0, LengthUnit.Auto);
    public static readonly Length Zero = new(0, LengthUnit.Units);

    public static Length Units(float value) => new(value, LengthUnit.Units);

    /// <summary>The length against a base (for percentages); null for auto or a percentage of an unknown base.</summary>
    public float? Resolve(float? basis) =>
        Unit switch
        {
            LengthUnit.Units => Value,
            LengthUnit.Percent when basis is { } b => b * Value / 100f,
            _ => null,
        };
}
