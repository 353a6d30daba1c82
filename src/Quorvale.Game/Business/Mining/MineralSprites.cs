using Quorvale.Model.Contents.Mining;

namespace Quorvale.Game.Business.Mining;

/// <summary>The pictures of each mineral: the cut gem, and the rock with the ore in it.</summary>
public static class MineralSprites
{
    public static string Of(Mineral mineral) => "Sprites/FullScreenPopup/Mine/Minerals/" + mineral;

    public static string StoneOf(Mineral mineral) => "Sprites/FullScreenPopup/Mine/Animation/Minerals/" + mineral;
}
