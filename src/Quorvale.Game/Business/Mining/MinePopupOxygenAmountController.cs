using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using SkiaSharp;

namespace Quorvale.Game.Business.Mining;

/// <summary>
/// The oxygen bar of a run: it fills with the share of the starting oxygen used, and each change floats up beside it.
/// The amount's colour warns as the bar fills.
/// </summary>
public sealed class MinePopupOxygenAmountController : Component
{
    public const string ChangeAnimation = "Oxygen Amount Change Animation";

    public static readonly SKColor BonusColor = new(202, 102, 255);
    public static readonly SKColor LossColor = new(255, 102, 112);

    private ProgressBar oxygenAmountSlider = null!;
    private Label currentOxygenAmountText = null!;

    protected override void OnFirstFrame()
    {
        oxygenAmountSlider = Get<ProgressBar>();
        currentOxygenAmountText = Node.Part<Label>("Oxygen Amount (Text)");
        Show();
    }

    /// <summary>Floats "+15" in the bonus colour or "-n" in the loss colour, then shows the new amount.</summary>
    public void UpdateOxygenAmount(int changedAmount, bool isBonusOxygen)
    {
        var animation = AnimationUIManager.Instance!.InstantiateUI(LayoutLibrary.Current!.Get(ChangeAnimation), null);
        var amount = animation.Part<Label>("Amount (Text)");
        amount.Text = (isBonusOxygen ? "+" : "-") + changedAmount.ToString(CultureInfo.InvariantCulture);
        var colour = isBonusOxygen ? BonusColor : LossColor;
        amount.Node.StyleOverride = style => style.Color = colour;
        amount.Node.Changed(NodeChange.OwnStyle);
        Show();
    }

    /// <summary>The share of the starting oxygen used, 0 to 1.</summary>
    public static float UsedShare(int current, int initial) =>
        Math.Clamp(1 - (float)current / Math.Max(1, initial), 0, 1);

    public static SKColor UpdateOxygenAmountTextColor(float value) =>
        value >= 0.6f ? new SKColor(217, 49, 124)
        : value >= 0.3f ? new SKColor(174, 107, 243)
        : new SKColor(104, 124, 234);

    private void Show()
    {
        var mine = Company.Instance.Mine;
        var used = UsedShare(mine.CurrentOxygen, mine.GetInitialOxygen());
        oxygenAmountSlider.Value = used;
        currentOxygenAmountText.Text = mine.CurrentOxygen.ToString(CultureInfo.InvariantCulture);
        var colour = UpdateOxygenAmountTextColor(used);
        currentOxygenAmountText.Node.StyleOverride = style => style.Color = colour;
        currentOxygenAmountText.Node.Changed(NodeChange.OwnStyle);
    }
}
