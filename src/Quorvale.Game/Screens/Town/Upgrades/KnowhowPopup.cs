/*
 * Lists one row for each KnowhowType and shows the knowledge point balance above them. The
 * constructor does all the work: it writes the balance, subscribes to its changes, builds and
 * binds the rows, then opens the popup. After that each KnowhowElement looks after its own row.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Screens.Town.Upgrades;

/// <summary>The three know-how, raised with knowledge points and cash; the balances and rows stay live while it is open.</summary>
public sealed class KnowhowPopup : GeneralPopup
{
    private readonly Label knowledgePointLabel;

    public KnowhowPopup()
    {
        var lifetime = templateContainer.Lifetime;
        Find<Label>("title-label").Text = TextReader.GetText(TextCodes.Knowhow);
        knowledgePointLabel = Find<Label>("knowledge-point-label");
        WritePoints();
        Company.Instance.KnowledgePointChanged.Subscribe((_, _) => WritePoints(), lifetime);
        // Rows go into the scroll view's Content node, or straight into the scroll view if it has
        // none.
        var rows = Find("knowhow-scrollview").FindDescendant("Content") ?? Find("knowhow-scrollview");
        foreach (var type in Enum.GetValues<KnowhowType>())
        {
            var row = rows.AddChild(LayoutLibrary.Current!.Build(nameof(KnowhowElement)));
            var element = new KnowhowElement();
            // Binding comes first, since SetKnowhowType writes to the nodes it finds.
            element.BindWithTemplateContainer(row);
            row.UserData = element;
            element.SetKnowhowType(type, lifetime);
        }
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>
    /// Reads the current balance instead of the event's arguments, so the first write and later
    /// changes share one path.
    /// </summary>
    private void WritePoints() => knowledgePointLabel.Text = Company.Instance.KnowledgePoint.ToAccountingNumber();
}
