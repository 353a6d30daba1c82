using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Model;
using Quorvale.Model.Contents.Mining;

namespace Quorvale.Game.Business.Mining;

/// <summary>
/// One room on the mine's map, named by its room id: its ore while undug, the miner's mark where the run stands,
/// the costs of the ways to its left and above, and a block over a room this run cannot reach yet.
/// </summary>
public sealed class MineMiniMapRoomElement : Component
{
    private MineRoom mineRoom = null!;
    private Node mineralImage = null!;
    private Node mineralAmount = null!;
    private Node currentCharacterLocation = null!;

    protected override void OnFirstFrame()
    {
        mineRoom = MineManager.Instance!.GetMineRoom(int.Parse(Node.Name, CultureInfo.InvariantCulture));
        mineralImage = Node.Part("Mineral (Image)");
        mineralAmount = Node.Part("Amount (Image)");
        currentCharacterLocation = Node.Part("Current Character Location (Image)");
        mineralImage.SetActive(false);
        mineralAmount.SetActive(false);
        var leftPath = Node.Part("Path (Group)/Left Path (Image)");
        var upperPath = Node.Part("Path (Group)/Upper Path (Image)");
        if (!mineRoom.IsOpen())
        {
            Node.Part("Blocked (Image)").SetActive(true);
            leftPath.SetActive(false);
            upperPath.SetActive(false);
        }
        else
        {
            Node.Part("Blocked (Image)").SetActive(false);
            leftPath.SetActive(mineRoom.LeftPath is not null);
            if (mineRoom.LeftPath is { } left)
                leftPath.Part<Label>("Oxygen Consumption Range (Text)").Text =
                    $"{left.MinOxygenConsumtion}~{left.MaxOxygenConsumtion}";
            upperPath.SetActive(mineRoom.UpperPath is not null);
            if (mineRoom.UpperPath is { } upper)
                upperPath.Part<Label>("Oxygen Consumption (Text)").Text = upper.MinOxygenConsumtion.ToString(
                    CultureInfo.InvariantCulture
                );
            if (mineRoom.IsMineralExists())
            {
                mineralImage.Get<Picture>().Sprite = MineralSprites.Of(mineRoom.Mineral);
                mineralAmount.Part<Label>("Amount (Text)").Text = mineRoom.MineralAmount.ToString(
                    CultureInfo.InvariantCulture
                );
                mineralImage.SetActive(true);
                mineralAmount.SetActive(true);
            }
        }
        Refresh();
    }

    /// <summary>Each time the map is shown: where the miner stands, and the ore already dug taken away.</summary>
    protected override void OnEnabled()
    {
        if (mineRoom is not null)
            Refresh();
    }

    private void Refresh()
    {
        currentCharacterLocation.SetActive(mineRoom.Id == Company.Instance.Mine.CurrentRoomId);
        if (mineRoom.IsVisited)
        {
            mineralImage.SetActive(false);
            mineralAmount.SetActive(false);
        }
    }
}
