namespace Quorvale.Model.Contents;

/// <summary>The factory's four products.</summary>
public enum FactoryProduct
{
    None = -1,
    Earrings = 0,
    Ring = 1,
    Bracelet = 2,
    Pendant = 3,
}
