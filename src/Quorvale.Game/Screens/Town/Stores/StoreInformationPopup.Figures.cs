/*
 * Writes the numbers of the store popup: the summary that explains the sales volume and the
 * one-day report of money. Both methods put label names, texts and values into tables and run
 * through them in one loop, so a new figure is mostly a new table row. The values are read from
 * the store at each call and nothing is kept between calls. RefreshStaff calls the summary after
 * the slots are drawn, while UpdateUI and opening the report call WriteSalesReport.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Stores;

public sealed partial class StoreInformationPopup
{
    private void WriteSalesSummary()
    {
        (string Name, int Text, int Value)[] counts =
        [
            (
                "sum-of-employee-sales-volume-label",
                TextCodes.SumOfEmployeeSalesVolume,
                store.SumOfEmployeeSalesVolumes.Value
            ),
            (
                "sales-increase-from-attracting-label",
                TextCodes.SalesIncreaseFromAttracting,
                store.SalesIncreaseFromAttracting.Value
            ),
            (
                "sales-increase-from-well-matched-characters-label",
                TextCodes.SalesIncreaseFromWellMatchedCharacters,
                store.SalesIncreaseFromWellMatchedCharacters.Value
            ),
            ("basic-sales-volume-label", TextCodes.CountUnit, store.BasicSalesVolume.Value),
            ("total-sales-volume-label", TextCodes.CountUnit, store.TotalSalesVolume.Value),
        ];
        // Counts go through ToAccountingNumber before they fill the text, while the effects below
        // are passed as plain integers.
        foreach (var (name, text, value) in counts)
            SetText(name, Format(TextReader.GetText(text), value.ToAccountingNumber()));
        (string Name, int Text, int Value)[] effects =
        [
            ("store-level-effect-label", TextCodes.StoreLevelEffect, store.SalesEffectFromLevel.Value),
            ("customer-service-effect-label", TextCodes.KindnessEffect, store.SalesEffectFromKindness.Value),
            ("landscape-effect-label", TextCodes.LandscapeEffect, store.SalesEffectFromLandscape.Value),
            ("marketing-effect-label", TextCodes.MarketingEffect, store.SalesEffectFromMarketing.Value),
            ("abilities-effect-label", TextCodes.AbilitiesEffect, store.SalesEffectFromAbilities.Value),
        ];
        foreach (var (name, text, value) in effects)
            SetText(name, Format(TextReader.GetText(text), value));
        // The total has no worded text of its own, only the number and a percent sign.
        SetText("total-sales-effect-label", Format("{0}%", store.TotalSalesEffect.Value));
    }

    /// <summary>One day of the store: price times quantity for the goods, then the costs down to the income.</summary>
    private void WriteSalesReport()
    {
        var report = Find("sales-report-container");
        // Each figure is read once into a local, so the subtotals below add up with the lines
        // shown above them.
        int volume = store.TotalSalesVolume.Value;
        int unitCost = store.UnitCost.Value;
        int revenue = store.SalesRevenue.Value;
        int goods = store.CostOfGoodsSold.Value;
        int labor = store.LaborCost.Value;
        int fixedCost = store.FixedCost.Value;
        (string Name, int Value, bool IsDecimal)[] money =
        [
            ("sales-revenue-price-label", Store.UnitSellingPrice, true),
            ("cost-of-goods-sold-price-label", -unitCost, true),
            ("gross-profit-price-label", Store.UnitSellingPrice - unitCost, true),
            ("sales-revenue-label", revenue, false),
            ("cost-of-goods-sold-label", -goods, false),
            ("gross-profit-label", revenue - goods, false),
            ("labor-cost-label", -labor, false),
            ("store-fixed-cost-label", -fixedCost, false),
            ("daily-operating-income-label", revenue - goods - labor - fixedCost, false),
        ];
        // Costs enter the table negated, which makes Colour turn them red. With revenue 1000,
        // goods 400, labor 300 and fixed cost 200, the gross profit is 600 and the income 100,
        // both green; with labor 500 the income is -100 and red.
        foreach (var (name, value, isDecimal) in money)
        {
            // Searches the whole subtree of the report. A name missing from the layout would throw
            // here, so table and layout must agree.
            var label = report.FindDescendant(name)!.Get<Label>();
            label.Text = value.ToAccountingMoney(isBracketFormat: true, isDecimal);
            Colour(label, value);
        }
        // Revenue, goods and gross profit all concern the same units sold, so the three rows share
        // one quantity.
        foreach (
            var name in new[]
            {
                "sales-revenue-quantity-label",
                "cost-of-goods-sold-quantity-label",
                "gross-profit-quantity-label",
            }
        )
            report.FindDescendant(name)!.Get<Label>().Text = volume.ToAccountingNumber();
    }

    /// <summary>Green above 0, red below, neither at 0.</summary>
    public static void Colour(Label label, long value)
    {
        // Labels are reused at each refresh, so both classes go first; otherwise a figure that
        // turned from loss to profit would carry both.
        var classes = label.Node.Classes;
        classes.Remove("green-text");
        classes.Remove("red-text");
        if (value > 0)
            classes.Add("green-text");
        else if (value < 0)
            classes.Add("red-text");
    }
}
