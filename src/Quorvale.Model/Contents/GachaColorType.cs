namespace Quorvale.Model.Contents;

/// <summary>The rank colour of a gacha prize.</summary>
public enum GachaColorType
{
    Purple = 0,
    Green = 1,
    Blue = 2,
    Gray = 3,
}
