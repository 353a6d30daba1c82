using System.Numerics;
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Sound;
using Quorvale.Model;

namespace Quorvale.Game.Business.Garage;

/// <summary>The garage in the town, with the company car of its level parked in the open door.</summary>
public sealed class GarageInteractor : GameContentInteractor
{
    /// <summary>Where the car stands, from the garage's anchor: on the forecourt before the door.</summary>
    private static readonly Vector3 CarOffset = new(0.14f, -0.1f, 0);

    private SpriteRenderer car = null!;

    public static string TownCarSprite(int level) => "Sprites/FullScreenPopup/Garage/Car" + level;

    protected override void OnCreated()
    {
        var node = Node.AddChild(new Engine.Nodes.Node("Car") { LocalPosition = CarOffset });
        car = node.AddComponent(
            new SpriteRenderer
            {
                PixelsPerUnit = TownObjects.BuildingPixelsPerUnit * 1.6f,
                Pivot = new SkiaSharp.SKPoint(0.5f, 0.8f),
                SortingOrder = Node.Get<SpriteRenderer>().SortingOrder + 1,
            }
        );
    }

    protected override void OnFirstFrame()
    {
        Company.Instance.Garage.StateChanged.Subscribe(SetCar, Lifetime);
        SetCar();
    }

    public void SetCar() => car.Sprite = TownCarSprite(Company.Instance.Garage.Level);

    protected override void OnTapped()
    {
        TownScreens.Play(SoundEffectType.BaseButton);
        GaragePopup.Open();
    }
}
