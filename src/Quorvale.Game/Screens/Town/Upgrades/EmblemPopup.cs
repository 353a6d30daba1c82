/*
 * Lists the emblems with their stage, effect and next price, and spends emblem points on upgrades.
 * Constructing the popup is enough to show it: the constructor fills the labels, wires a button
 * per row and opens itself last. It does not listen to the model, so after an upgrade the click
 * handler rewrites the points and the affected row itself.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Screens.Town.Upgrades;

/// <summary>The three emblems, each raised one stage for as many emblem points as the stage it reaches.</summary>
public sealed class EmblemPopup : GeneralPopup
{
    private readonly RepeatGuard repeat = new();
    private readonly Label emblemPointLabel;
    private readonly Node emblemsContainer;

    public EmblemPopup()
    {
        Find<Label>("title-label").Text = TextReader.GetText(TextCodes.Emblem);
        emblemPointLabel = Find<Label>("emblem-point-label");
        emblemsContainer = Find("emblems-container");
        WritePoints();
        foreach (var type in Enum.GetValues<EmblemType>())
        {
            var row = Row(type);
            row.Part<Label>("emblem-type-label").Text = type.ToText();
            var upgrade = row.Part("upgrade-button");
            Clicks.On(upgrade, () => OnUpgradeButtonClicked(type), templateContainer.Lifetime);
            WriteRow(type);
        }
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>
    /// The enum value doubles as the child index, so the layout's rows must follow the values of
    /// EmblemType, starting at 0.
    /// </summary>
    private Node Row(EmblemType type) => emblemsContainer.GetChild((int)type);

    private void WritePoints() =>
        emblemPointLabel.Text = Company.Instance.Emblem.Point.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );

    private void WriteRow(EmblemType type)
    {
        var emblem = Company.Instance.Emblem;
        var row = Row(type);
        var stage = emblem.GetEmblemStage(type);
        row.Part<Label>("emblem-stage-label").Text = "LV." + stage;
        row.Part<Label>("current-effect-label").Text = emblem.GetEmblemEffect(type, false) + Emblem.GetUnitText(type);
        var atMax = stage >= Emblem.MaxStage;
        row.Part("arrow-image").SetActive(!atMax);
        row.Part("next-effect-label").SetActive(!atMax);
        row.Part("upgrade-button").SetActive(!atMax);
        // The last stage has no successor, so the next effect and its price are not asked for once
        // the arrow, next effect and button are hidden.
        if (atMax)
            return;
        row.Part<Label>("next-effect-label").Text = emblem.GetEmblemEffect(type, true) + Emblem.GetUnitText(type);
        row.Part<Label>("upgrade-cost-label").Text = emblem
            .GetRequiredEmblemPoint(type)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void OnUpgradeButtonClicked(EmblemType type)
    {
        // A click the guard turns down ends here, without an upgrade or a message.
        if (!repeat.TryAct())
            return;
        var emblem = Company.Instance.Emblem;
        // Having exactly the price is enough: at a price of 3, 3 points go through and 2 bring up
        // the message.
        if (emblem.Point < emblem.GetRequiredEmblemPoint(type))
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughEmblemPointMessage));
            return;
        }
        // The upgrade comes first because both writers read the points, stage and next price back
        // from the model.
        emblem.UpgradeEmblem(type);
        WritePoints();
        WriteRow(type);
        TownScreens.Play(SoundEffectType.LevelUp);
    }
}
