namespace Quorvale.Model.Contents.Mining;

/// <summary>A mineral; its number indexes the mineral inventory, the mine cart and the factory's input.</summary>
public enum Mineral
{
    None = -1,
    Silver = 0,
    Gold = 1,
    Sapphire = 2,
    Emerald = 3,
    Ruby = 4,
    Diamond = 5,
}
