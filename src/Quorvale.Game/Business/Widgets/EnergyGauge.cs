using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Business.Widgets;

/// <summary>
/// The energy of a side business: its amount, rewritten on every recharge, and under the pointer how much comes
/// back each hour. The parts' names are attributes, so a screen can keep the names its code looks for.
/// </summary>
public sealed class EnergyGauge : Component, IMarkupConfigurable, IPointerHandler
{
    /// <summary>Energy that comes back each hour.</summary>
    public const int RechargedPerHour = 5;

    private string valueName = "Energy Value (Text)";
    private string explanationName = "Explanation (Image)";
    private string explanationTextName = "Explanation (Text)";
    private Label? value;
    private Node? explanation;
    private Func<int>? energy;

    public void Configure(ElementReader attributes)
    {
        valueName = attributes.Take("value-name") ?? valueName;
        explanationName = attributes.Take("explanation-name") ?? explanationName;
        explanationTextName = attributes.Take("explanation-text-name") ?? explanationTextName;
    }

    // Children get their components after their parent's are created, so the parts are found on first use.
    private Label Value => value ?? FindParts();

    private Label FindParts()
    {
        value = Node.FindDescendant(valueName)!.Get<Label>();
        explanation = Node.FindDescendant(explanationName)!;
        explanation.FindDescendant(explanationTextName)!.Get<Label>().Text = string.Format(
            CultureInfo.CurrentCulture,
            TextReader.GetText(TextCodes.EnergyRechargeExplanation),
            RechargedPerHour
        );
        explanation.SetActive(false);
        return value;
    }

    protected override void OnFirstFrame() => _ = Value;

    /// <summary>Shows <paramref name="read"/> now and after every recharge while the gauge lasts.</summary>
    public void Bind(Func<int> read)
    {
        var first = energy is null;
        energy = read;
        if (first)
            Company.Instance.EnergyUpdated.Subscribe(Refresh, Lifetime);
        Refresh();
    }

    /// <summary>Writes the energy again, for a screen that spent some.</summary>
    public void Refresh()
    {
        if (energy is not null)
            Value.Text = energy().ToString(CultureInfo.InvariantCulture);
    }

    public void OnPointer(PointerEvent e)
    {
        if (e.Kind is not (PointerEventKind.Enter or PointerEventKind.Leave))
            return;
        _ = Value;
        explanation!.SetActive(e.Kind == PointerEventKind.Enter);
    }
}
