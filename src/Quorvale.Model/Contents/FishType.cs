namespace Quorvale.Model.Contents;

/// <summary>The eight kinds of fish; the number indexes the catch.</summary>
public enum FishType
{
    StarFish = 0,
    JellyFish = 1,
    Shrimp = 2,
    Seahorse = 3,
    SeaBream = 4,
    Crotch = 5,
    Eel = 6,
    Tuna = 7,
}
