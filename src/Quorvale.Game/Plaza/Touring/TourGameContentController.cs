using System.Globalization;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Model;

namespace Quorvale.Game.Plaza.Touring;

/// <summary>A side content of the visited town, named after its type: shown only when unlocked there; the garage shows its car.</summary>
public sealed class TourGameContentController : Component
{
    public const string CarSprite = "Sprites/FullScreenPopup/Garage/Car{0}";

    protected override void OnFirstFrame()
    {
        if (Tour.Instance is not { } tour || !Enum.TryParse<GameContentType>(Node.Name, out var type))
            return;
        if (!tour.UnlockedGameContentTypes.Contains(type))
            Find("Interactor").SetActive(false);
        if (type == GameContentType.Garage)
            Find<SpriteRenderer>("Interactor/Car").Sprite = string.Format(
                CultureInfo.InvariantCulture,
                CarSprite,
                tour.Garage.Level
            );
    }
}
