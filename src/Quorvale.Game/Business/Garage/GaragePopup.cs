/*
 * Shows the present car beside the next one and sells the upgrade for crystals. OnCreated finds
 * the groups, wires the buttons and calls UpdateUI, which fills the current car, decides whether
 * there is a next one and then sets the button, price and requirement. A click checks the
 * crystals, asks for confirmation and passes UpgradeGarageLevel as the callback, which upgrades
 * and calls UpdateUI again.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Business.Garage;

/// <summary>
/// The garage's showroom: the company car on its stand with its three effects and, past the upgrade arrow, the
/// next car with what it would give. It reads the garage when it opens and after an upgrade only.
/// </summary>
public sealed class GaragePopup : Component
{
    public const string StoredName = "Garage Popup";

    private Node currentCar = null!;
    private Node nextCar = null!;
    private Node arrow = null!;
    private Node upgradeButton = null!;
    private Node requiredInfo = null!;

    public static GaragePopup Open() =>
        FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName)).AddComponent(new GaragePopup());

    /// <summary>The screen's picture of a car, the one driving on the showroom's road.</summary>
    public static string RoadCarSprite(int level) => "Sprites/FullScreenPopup/Garage/CarRoad" + level;

    protected override void OnCreated()
    {
        currentCar = Node.Part("Current Car (Group)");
        nextCar = Node.Part("Next Car (Group)");
        arrow = Node.Part("Arrow (Image)");
        upgradeButton = arrow.Part("Upgrade (Button)");
        requiredInfo = Node.Part("Required Info (Group)");
        Clicks.On(Node.Part("Close (Button)"), () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
        Clicks.On(upgradeButton, OnUpgradeButtonClicked, Lifetime);
        Node.Part<Label>("Title (Text)").Text = TextReader.GetText(TextCodes.Garage);
        UpdateUI();
    }

    public void UpdateUI()
    {
        var garage = Company.Instance.Garage;
        SetCarInfo(false);
        var atTop = garage.Level == Model.Contents.Garage.MaxLevel;
        // The upgrade button is a part of the arrow, so hiding the arrow at the top level takes
        // the button away too.
        arrow.SetActive(!atTop);
        requiredInfo.SetActive(!atTop);
        nextCar.SetActive(!atTop);
        // Stops before the next car, the cost and the requirement are read, since those would ask
        // about a level past MaxLevel.
        if (atTop)
            return;
        SetCarInfo(true);
        var available = garage.IsLevelUpAvailable();
        upgradeButton.Get<Button>().Interactable = available;
        // Overrides the value set above: below the top level, the requirement shows only while the
        // level-up is unavailable.
        requiredInfo.SetActive(!available);
        var crystals = garage.GetRequiredCrystalsForLevelUp();
        var price = upgradeButton.Part<Label>("Required Crystal Amount (Text)");
        price.Text = crystals.ToAccountingNumber();
        // Having exactly the price counts as enough. A shortage changes the style class here and
        // leaves the button's state to IsLevelUpAvailable; the click handler answers it with a
        // message.
        var short_ = TownScreens.Crystals < crystals;
        price.Node.Classes.Toggle("price-short", short_);
        price.Node.Classes.Toggle("price-enough", !short_);
        requiredInfo.Part<Label>("Level (Text)").Text = $"LV.{garage.GetRequiredCompanyLevelForLevelUp()}";
    }

    private void SetCarInfo(bool isForNextLevel)
    {
        var garage = Company.Instance.Garage;
        var group = isForNextLevel ? nextCar : currentCar;
        // At level 3 the current group gets CarRoad3 and the next group CarRoad4; the effects
        // below follow the same flag through GetCarEffect.
        group.Part<Picture>("Car (Image)").Sprite = RoadCarSprite(garage.Level + (isForNextLevel ? 1 : 0));
        var rows = group.Part("Effect Info (Group)");
        foreach (var type in Enum.GetValues<CarEffectType>())
        {
            // Rows are found by the enum's numeric value, so the layout needs a row for each
            // CarEffectType in that order.
            var row = rows.GetChild((int)type);
            row.Part<Label>("Effect (Text)").Text = type.ToText();
            row.Part<Label>("Value (Text)").Text =
                $"+{garage.GetCarEffect(type, isForNextLevel)}{Model.Contents.Garage.GetEffectUnitText(type)}";
        }
    }

    public void OnUpgradeButtonClicked()
    {
        if (TownScreens.Crystals < Company.Instance.Garage.GetRequiredCrystalsForLevelUp())
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCrystalsMessage));
            return;
        }
        _ = new YesOrNoMessage(TextReader.GetText(TextCodes.AskUpgradeMessage), UpgradeGarageLevel, null);
    }

    private void UpgradeGarageLevel()
    {
        Company.Instance.Garage.UpgradeLevel();
        // This screen subscribes to no garage event, so it has to be redrawn by hand after the
        // level changes.
        UpdateUI();
    }
}
