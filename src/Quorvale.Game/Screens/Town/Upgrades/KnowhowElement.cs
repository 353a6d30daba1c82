/*
 * Drives one row of the know-how list for a single KnowhowType. BindWithTemplateContainer looks up
 * the row's nodes, then SetKnowhowType fills in the fixed parts, subscribes to clicks and
 * upgrades, and draws the row. A click checks the prices and the stage before it calls
 * UpgradeKnowhow; the row is not redrawn by the click handler itself but by the KnowhowUpgraded
 * subscription, which runs UpdateUI.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Screens.Town.Upgrades;

/// <summary>
/// One know-how of the know-how screen: its stage, its effect now and at the next stage, and the two prices of
/// that stage, each marked by whether the company can pay it.
/// </summary>
public sealed class KnowhowElement
{
    private readonly RepeatGuard repeat = new();
    private KnowhowType knowhowType;
    private Picture knowhowImage = null!;
    private Label nameLabel = null!;
    private Label stageLabel = null!;
    private Label currentEffectLabel = null!;
    private Node arrowImage = null!;
    private Label nextEffectLabel = null!;
    private Node bottomContainer = null!;
    private Label requiredKnowledgePointLabel = null!;
    private Label requiredCashLabel = null!;
    private Node upgradeButton = null!;

    /// <summary>
    /// Must be called before SetKnowhowType or UpdateUI, because the node fields stay null until
    /// then.
    /// </summary>
    public void BindWithTemplateContainer(Node row)
    {
        knowhowImage = row.Part<Picture>("knowhow-image");
        nameLabel = row.Part<Label>("name-label");
        stageLabel = row.Part<Label>("stage-label");
        currentEffectLabel = row.Part<Label>("current-effect-label");
        arrowImage = row.Part("arrow-image");
        nextEffectLabel = row.Part<Label>("next-effect-label");
        bottomContainer = row.Part("bottom-container");
        requiredKnowledgePointLabel = row.Part<Label>("required-knowledge-point-label");
        requiredCashLabel = row.Part<Label>("required-cash-label");
        upgradeButton = row.Part("upgrade-button");
    }

    /// <summary>
    /// Meant for one call per element, as each call registers the click handler and the upgrade
    /// subscription again. Both are bound to the given lifetime token.
    /// </summary>
    public void SetKnowhowType(KnowhowType type, CancellationToken lifetime)
    {
        knowhowType = type;
        knowhowImage.Sprite = "Sprites/GeneralPopup/KnowhowPopup/Knowhow/" + type;
        nameLabel.Text = type.ToText();
        upgradeButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.LevelUp);
        Clicks.On(upgradeButton, OnUpgradeButtonClicked, lifetime);
        // The event's argument is ignored, so an upgrade of another know-how redraws this row too.
        // That matters because the price marks depend on the company's shared points and cash.
        Company.Instance.Knowhow.KnowhowUpgraded.Subscribe(_ => UpdateUI(), lifetime);
        UpdateUI();
    }

    public void UpdateUI()
    {
        var company = Company.Instance;
        var knowhow = company.Knowhow;
        // Both prices, and the next effect below, are requested even at the top stage, where the
        // nodes are merely hidden, so Knowhow has to answer these calls for that stage as well.
        var points = knowhow.GetRequiredKnowledgePoint(knowhowType);
        var cash = knowhow.GetRequiredCash(knowhowType);
        // An exact balance is enough: with 50 points and a price of 50 the label is marked
        // fulfilled, in line with the click handler, which refuses only a smaller balance.
        Mark(requiredKnowledgePointLabel.Node, company.KnowledgePoint >= points);
        Mark(requiredCashLabel.Node, company.Cash >= cash);
        var atMax = knowhow.GetKnowhowStage(knowhowType) >= Knowhow.MaxStage;
        arrowImage.SetActive(!atMax);
        nextEffectLabel.Node.SetActive(!atMax);
        bottomContainer.SetActive(!atMax);
        stageLabel.Text = knowhow.GetKnowhowStage(knowhowType).ToAccountingNumber();
        currentEffectLabel.Text = Effect(knowhow.GetKnowhowEffect(knowhowType, false));
        nextEffectLabel.Text = Effect(knowhow.GetKnowhowEffect(knowhowType, true));
        requiredKnowledgePointLabel.Text = points.ToAccountingNumber();
        requiredCashLabel.Text = TownScreens.Money(cash);
    }

    /// <summary>Percent for the income and exchange know-how; a count of employees for the capacity one.</summary>
    private string Effect(int value) =>
        knowhowType == KnowhowType.MaxNumOfEmployeesIncrease ? value.ToAccountingNumber() : value + "%";

    /// <summary>
    /// Toggles the two style classes in opposition, so a redraw also removes the mark left by the
    /// previous one.
    /// </summary>
    private static void Mark(Node label, bool fulfilled)
    {
        label.Classes.Toggle("fulfilled", fulfilled);
        label.Classes.Toggle("deficient", !fulfilled);
    }

    private void OnUpgradeButtonClicked()
    {
        // A click for which the guard returns false is dropped before any message or payment.
        if (!repeat.TryAct())
            return;
        var company = Company.Instance;
        var knowhow = company.Knowhow;
        // Points are tested before cash, so a player short of both sees only the message about
        // knowledge points. Balances are read again here rather than taken from the marks, which
        // date from the last UpdateUI.
        if (company.KnowledgePoint < knowhow.GetRequiredKnowledgePoint(knowhowType))
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughKnowledgePointMessage));
            return;
        }
        if (company.Cash < knowhow.GetRequiredCash(knowhowType))
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NotEnoughCashMessage));
            return;
        }
        // At the top stage the click ends silently, with neither sound nor upgrade.
        if (knowhow.GetKnowhowStage(knowhowType) >= Knowhow.MaxStage)
            return;
        TownScreens.Play(SoundEffectType.LevelUp);
        knowhow.UpgradeKnowhow(knowhowType);
    }
}
