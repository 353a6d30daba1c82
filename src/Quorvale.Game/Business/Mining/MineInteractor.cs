using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Sound;
using Quorvale.Model;
using Quorvale.Model.Contents.Mining;

namespace Quorvale.Game.Business.Mining;

/// <summary>
/// The mine's entrance in the rock: it says when there is energy for a run or a run is under way, and a tap opens
/// the entrance, or the run where it stands. The mineral storage stands beside it.
/// </summary>
public sealed class MineInteractor : GameContentInteractor
{
    private Node energyAvailableNotice = null!;
    private Node inProgressNotice = null!;

    private static Mine Mine => Company.Instance.Mine;

    protected override void OnCreated()
    {
        energyAvailableNotice = BusinessTownPieces.Notice(Node, "Energy Available Notice", "EnergyAvailable", 1.55f);
        inProgressNotice = BusinessTownPieces.Notice(Node, "In Progress Notice", "InProgress", 1.55f);
        Node.AddChild(MineralStorage());
    }

    protected override void OnFirstFrame()
    {
        Company.Instance.EnergyUpdated.Subscribe(UpdateNotice, Lifetime);
        Mine.StateChanged.Subscribe(UpdateNotice, Lifetime);
        UpdateNotice();
    }

    /// <summary>The energy notice does not look at the entrance's cool-down.</summary>
    public void UpdateNotice()
    {
        var inRun = Mine.CurrentRoomId != -1;
        inProgressNotice.SetActive(inRun);
        energyAvailableNotice.SetActive(!inRun && Mine.Energy >= Mine.RequiredEnergy);
    }

    protected override void OnTapped()
    {
        TownScreens.Play(SoundEffectType.BaseButton);
        OpenMine();
    }

    /// <summary>The entrance with no run under way, else the run where it stands.</summary>
    public static void OpenMine()
    {
        if (Mine.CurrentRoomId == -1)
            _ = new MineEntrancePopup();
        else
            MinePopup.Open();
    }

    /// <summary>The crate of ore at the foot of the entrance, to its right, where the cart comes out.</summary>
    private static Node MineralStorage()
    {
        var storage = new Node("Mineral Storage") { LocalPosition = new Vector3(1.05f, -0.3f, 0) };
        storage.AddComponent(
            new SpriteRenderer
            {
                Sprite = "Sprites/Town/MineralStorage",
                PixelsPerUnit = TownObjects.BuildingPixelsPerUnit * 1.4f,
                Pivot = TownObjects.BuildingPivot,
                SortingOrder = 5,
            }
        );
        storage.AddComponent(
            new HitArea
            {
                Width = 0.8f,
                Height = 0.8f,
                Offset = new Vector2(0, 0.25f),
                Order = 110,
            }
        );
        storage.AddComponent(new MineralStorageInteractor());
        return storage;
    }
}
