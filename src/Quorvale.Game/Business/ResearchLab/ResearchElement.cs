/*
 * Draws one research bench from the model and runs its paid upgrade. Initiate binds the component
 * to a research type and calls UpdateUI, which reads stage, effects, price and growth lock afresh
 * and shows or hides the matching parts of the layout. A tap on the upgrade button checks the
 * golden keys, then opens a message that holds Upgrade as its callback, and Upgrade changes the
 * model and redraws. No stage or price is kept here between calls, so the bench follows the model
 * only when UpdateUI runs: from Initiate, from Upgrade, or when the golden keys change.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Rewards;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Business.ResearchLab;

/// <summary>
/// One research on its bench: its stage, the effect now and after the next stage (or the final effect), and the
/// upgrade with its golden-key price, a lock while the company's growth holds it back, or the finished mark.
/// </summary>
public sealed class ResearchElement : Component
{
    public const string UpgradeAnimation = "Research Upgrade Animation";

    private ResearchType researchType;
    private Node upgradeAvailable = null!;
    private Node upgradeButton = null!;

    public ResearchType ResearchType => researchType;

    /// <summary>
    /// Finds the nodes that UpdateUI and Upgrade use later, so it has to run before Initiate. The
    /// golden-key subscription redraws this bench when keys are spent elsewhere too, for example on
    /// another bench, because the price colour depends on the shared balance.
    /// </summary>
    protected override void OnCreated()
    {
        upgradeAvailable = Node.Part("Upgrade Available (Group)");
        upgradeButton = upgradeAvailable.Part("Upgrade (Button)");
        Clicks.On(upgradeButton, OnUpgradeButtonClicked, Lifetime);
        Company.Instance.GoldenKeyChanged.Subscribe((_, _) => UpdateUI(), Lifetime);
    }

    /// <summary>
    /// Has to follow OnCreated, since UpdateUI reads upgradeAvailable. Until this call researchType
    /// holds the enum's default value, not a chosen research.
    /// </summary>
    public void Initiate(ResearchType type)
    {
        researchType = type;
        Node.Part<Label>("Description (Text)").Text = type.ToText();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var lab = Company.Instance.ResearchLab;
        var stage = lab.GetResearchStage(researchType);
        // ResearchLab is written with its Model.Contents prefix because inside this namespace the
        // bare name means the namespace itself, not the model class.
        var unit = Model.Contents.ResearchLab.GetEffectUnitText(researchType);
        var effects = Node.Part("Effect (Group)");
        Node.Part<Label>("Stage (Image)/Stage (Text)").Text = stage.ToString();
        var finished = stage == Model.Contents.ResearchLab.MaxResearchStage;
        effects.Part("Current Effect (Image)").SetActive(!finished);
        effects.Part("Next Effect (Image)").SetActive(!finished);
        effects.Part("Effect Arrow").SetActive(!finished);
        effects.Part("Final Stage Effect (Image)").SetActive(finished);
        Node.Part("Finished (Image)").SetActive(finished);
        // The top stage has no next effect and no price, so this branch returns before either is
        // asked of the model. It also hides the lock and the upgrade group itself, because the
        // lines that normally set them are skipped.
        if (finished)
        {
            effects.Part<Label>("Final Stage Effect (Text)").Text = $"+{lab.GetResearchEffect(researchType)}{unit}";
            upgradeAvailable.SetActive(false);
            Node.Part("Lock (Image)").SetActive(false);
            return;
        }
        effects.Part<Label>("Current Effect (Text)").Text = $"{lab.GetResearchEffect(researchType)}{unit}";
        effects.Part<Label>("Next Effect (Text)").Text = $"{lab.GetResearchEffect(researchType, true)}{unit}";
        var price = lab.GetRequiredGoldenKeyForUpgrade(researchType);
        var priceText = upgradeAvailable.Part<Label>("Golden Key Panel (Image)/Golden Key (Text)");
        priceText.Text = price.ToString();
        var upgradable = lab.IsResearchUpgradable(researchType);
        // The upgrade group and the lock are exact opposites, decided by IsResearchUpgradable
        // alone. Too few golden keys do not hide the button; they change the price's style below,
        // and the tap explains the shortage.
        upgradeAvailable.SetActive(upgradable);
        Node.Part("Lock (Image)").SetActive(!upgradable);
        // A balance equal to the price is enough: with 5 keys, a price of 5 is marked price-enough
        // and a price of 6 price-short. OnUpgradeButtonClicked uses the same comparison, so the
        // two must change together.
        var isShort = Company.Instance.GoldenKey < price;
        priceText.Node.Classes.Toggle("price-short", isShort);
        priceText.Node.Classes.Toggle("price-enough", !isShort);
    }

    /// <summary>
    /// The price is read again at the tap instead of being taken from the label. The upgrade does
    /// not happen here: Upgrade is handed to the message as a callback, along with the price.
    /// </summary>
    public void OnUpgradeButtonClicked()
    {
        var price = Company.Instance.ResearchLab.GetRequiredGoldenKeyForUpgrade(researchType);
        if (Company.Instance.GoldenKey < price)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughGoldenKeyMessage));
            return;
        }
        _ = new GoldenKeyMessage(TextReader.GetText(TextCodes.AskUpgradeMessage), price, Upgrade);
    }

    /// <summary>
    /// The animation is started on the button while its group is still showing, because UpdateUI
    /// may hide that group once the new stage is the last or is held back by growth. The closing
    /// UpdateUI is needed to show the new stage, as the subscription in OnCreated reacts to golden
    /// keys and not to stages.
    /// </summary>
    public void Upgrade()
    {
        RewardAnimations.Rise(UpgradeAnimation, null, upgradeButton);
        TownScreens.Play(SoundEffectType.LevelUp);
        Company.Instance.ResearchLab.UpgradeResearch(researchType);
        UpdateUI();
    }
}
