using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Shell;

/// <summary>
/// The first start's choice of how money reads. Each toggle is named after what an amount of one thousand becomes,
/// so "One" divides by a thousand. Submitting stores the scale and hides the choice, which lets the start-up go on.
/// </summary>
public sealed class MoneyScaleSelectionController : Component
{
    /// <summary>Toggle names with the scale each stands for, in the order they are tested.</summary>
    public static readonly IReadOnlyList<(string Toggle, MoneyScale Scale)> Choices =
    [
        ("One (Toggle)", MoneyScale.DividedByThousand),
        ("Ten (Toggle)", MoneyScale.DividedByHundred),
        ("Hundred (Toggle)", MoneyScale.DividedByTen),
        ("Thousand (Toggle)", MoneyScale.Original),
    ];

    private const string Panel = "Panel/Content/";

    private Label explanationText = null!;
    private ToggleGroup numbersToggleGroup = null!;
    private readonly List<Toggle> toggles = [];
    private Button submitButton = null!;

    protected override void OnFirstFrame()
    {
        explanationText = Find<Label>(Panel + "Explanation (Text)");
        numbersToggleGroup = Find<ToggleGroup>(Panel + "Numbers (Toggle Group)");
        foreach (var (name, _) in Choices)
            toggles.Add(numbersToggleGroup.Node.Find(name).Get<Toggle>());
        submitButton = Find<Button>(Panel + "Submit (Button)");
        foreach (var toggle in toggles)
            toggle.ValueChanged.Subscribe(OnToggleValueChanged, Lifetime);
        submitButton.Clicked.Subscribe(OnSubmitButtonClicked, Lifetime);
        explanationText.Text = TextReader.GetText(TextCodes.MoneyScaleSelectionExplanation);
        Node.FindDescendant("Title Pill")!.Find<Label>("Title").Text = TextReader.GetText(TextCodes.MoneyScale);
        submitButton.Node.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Confirm);
        submitButton.Interactable = false;
    }

    public void OnToggleValueChanged(bool _) => submitButton.Interactable = toggles.Exists(t => t.IsOn);

    public void OnSubmitButtonClicked()
    {
        var chosen = toggles.FindIndex(t => t.IsOn);
        if (chosen < 0)
            return;
        Configurations.SetMoneyScale(Choices[chosen].Scale);
        GameManager.Instance?.ResetMoneyScale();
        Node.SetActive(false);
    }
}
