/*
 * Shows one grade at a time on a single card and redraws it while the player browses. OnFirstFrame
 * reads the points and the own grade, picks the first grade to show and binds the arrows; each
 * click goes through Browse, which moves selectedGrade and calls UpdateUI. Browse checks no
 * limits: UpdateUI keeps the range by hiding the arrow that would leave it.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>
/// The membership card: the player's points and a card per grade with its benefits, browsed from the own grade (Gold
/// for a non-member) up to two grades above it. It reads the grade and points once, when it opens.
/// </summary>
public sealed class MembershipPopup : Component
{
    public const string StoredName = "Membership Popup";
    private const string Card = "Panel/Content/Content Panel (Image)";

    /// <summary>
    /// The order is that of the layout's lines: entry 0 fills "Benefit 1 (Text)", so a further
    /// entry needs a further line in the layout.
    /// </summary>
    private static readonly (int Text, Func<MembershipGrade, int> Value)[] Benefits =
    [
        (TextCodes.MembershipBenefit1, MembershipManager.GetEliteEmployeeBonus),
        (TextCodes.MembershipBenefit2, MembershipManager.GetCurrencyExchangePenaltyDecreaseBonus),
        (TextCodes.MembershipBenefit3, MembershipManager.GetProfitReceivedBonus),
        (TextCodes.MembershipBenefit4, MembershipManager.GetCrystalRefundRatio),
    ];

    private MembershipGrade selectedGrade;
    private MembershipGrade myGrade;
    private int membershipPoint;

    public MembershipGrade SelectedGrade => selectedGrade;

    public static Node Open() => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));

    protected override void OnFirstFrame()
    {
        Node.FindDescendant("Title Pill")!.Find<Label>("Title").Text = TextReader.GetText(TextCodes.Membership);
        Clicks.On(Node.FindDescendant("Close Button")!, () => FullScreenUIManager.Instance?.CloseUI(), Lifetime);
        membershipPoint = InventoryManager.Instance.GetItemAmount(MembershipManager.MembershipPointItem);
        myGrade = MembershipManager.Instance.Grade;
        selectedGrade = myGrade == MembershipGrade.None ? MembershipGrade.Gold : myGrade;
        Find<Label>("Panel/Content/Membership Point (Image)/Point (Text)").Text = membershipPoint.ToAccountingNumber();
        Find<Label>("Panel/Content/Explanation (Text)").Text = TextReader.GetText(TextCodes.MembershipPointExplanation);
        Find<Label>(Card + "/Benefits (Text)").Text = TextReader.GetText(TextCodes.MembershipBenefits);
        Clicks.On(Part("Move Previous (Button)"), () => Browse(-1), Lifetime);
        Clicks.On(Part("Move Next (Button)"), () => Browse(1), Lifetime);
        UpdateUI();
    }

    public void UpdateUI()
    {
        var card = Find(Card);
        var g = selectedGrade;
        Part("Panel (Image)").Get<Picture>().Sprite = $"Sprites/FullScreenPopup/MembershipPopup/{g}Panel";
        Part("Grade (Image)").Get<Picture>().Sprite = $"Sprites/FullScreenPopup/MembershipPopup/{g}";
        Part("Grade (Text)").Get<Label>().Text = g.ToText();

        var required = MembershipManager.GetRequiredPoint(g);
        var progress = card.Find("Progress (Slider)");
        // Browsing never goes below the own grade, so the bar is hidden just for a grade the
        // player already holds.
        progress.SetActive(g > myGrade);
        // The cast keeps the fraction, and the cap holds the bar at full when the points exceed
        // the requirement.
        progress.Find<ProgressBar>("Bar").Value = Math.Min(1f, (float)membershipPoint / required);
        // Multiplied before dividing, as whole-number division would otherwise give 0 below the
        // requirement: 50 of 300 points gives 5000 / 300, shown as 16%.
        progress.Find<Label>("Progress Ratio (Text)").Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}%",
            membershipPoint * 100 / required
        );
        progress.Find<Label>("Progress (Text)").Text =
            membershipPoint.ToAccountingNumber() + " / " + required.ToAccountingNumber();

        for (var i = 0; i < Benefits.Length; i++)
        {
            var (text, value) = Benefits[i];
            var line = card.Find($"Benefits (Group)/Benefit {i + 1} (Text)");
            var amount = value(g);
            // A grade without this benefit has amount 0, and its line is hidden.
            line.SetActive(amount > 0);
            line.Find<Label>("Text").Text = string.Format(
                CultureInfo.InvariantCulture,
                TextReader.GetText(text),
                amount
            );
        }

        // For a Diamond member own grade plus two lies past the last card, so the Diamond test
        // below ends the range. For a non-member, Gold is above None, and only the Gold test hides
        // the previous arrow there.
        var highest = myGrade == MembershipGrade.None ? MembershipGrade.Emerald : myGrade + 2;
        Part("Move Previous (Button)").SetActive(g > myGrade && g > MembershipGrade.Gold);
        Part("Move Next (Button)").SetActive(g < MembershipGrade.Diamond && g < highest);
    }

    private Node Part(string name) => Node.FindDescendant(name)!;

    private void Browse(int step)
    {
        selectedGrade += step;
        UpdateUI();
    }
}
