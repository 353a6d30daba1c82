/*
 * Opens the laboratory screen and fills it from the company's state. Open places the stored layout
 * on the full-screen layer and attaches this component, whose OnCreated writes the texts and adds
 * a ResearchElement for each research type. From then on the popup itself redraws only the
 * golden-key balance, while the benches listen for key changes on their own. The growth texts are
 * written once, as the popup is created.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Business.ResearchLab;

/// <summary>
/// The laboratory: the company's golden keys, how far its growth lets research go, and a bench for each of the
/// seven researches.
/// </summary>
public sealed class ResearchLabPopup : Component
{
    public const string StoredName = "Research Lab Popup";
    public const string ElementName = "Research Element";

    /// <summary>
    /// Kept as a field because UpdateGoldenKeyText writes to it again after OnCreated; it must be
    /// set before the subscription is made.
    /// </summary>
    private Label goldenKeyText = null!;

    public static ResearchLabPopup Open() =>
        FullScreenUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName))
            .AddComponent(new ResearchLabPopup());

    protected override void OnCreated()
    {
        var company = Company.Instance;
        Clicks.On(Node.Part("Close (Button)"), () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
        Node.Part<Label>("Title (Image)/Title (Text)").Text = TextReader.GetText(TextCodes.ResearchLab);
        var panel = Node.Part("ScrollView Panel (Image)");
        var state = company.Growth.State;
        panel.Part<Label>("Company Growth State (Text)").Text = state.ToText();
        // The growth state's number, not its name, fills the placeholder in the explanation, so
        // renumbering that enum changes what the player reads.
        panel.Part<Label>("Upgrade Panel (Image)/Upgrade Explanation (Text)").Text = Texts.Format(
            TextCodes.UpgradeAvailable,
            (int)state
        );
        goldenKeyText = Node.Part<Label>("Golden Key Panel (Image)/Golden Key (Text)");
        goldenKeyText.Text = company.GoldenKey.ToAccountingNumber();
        company.GoldenKeyChanged.Subscribe(UpdateGoldenKeyText, Lifetime);
        var content = panel.Part("Research (ScrollView)/Viewport/Content");
        var element = LayoutLibrary.Current!.Get(ElementName);
        // Benches appear in the order of the enum's values, and a new research type gets one with
        // no change here. Initiate comes after AddComponent because it needs the nodes that the
        // element's OnCreated looks up.
        foreach (var type in Enum.GetValues<ResearchType>())
            content.Instantiate(element).AddComponent(new ResearchElement()).Initiate(type);
    }

    /// <summary>After a payment the balance is written plainly, without separators, until the lab opens again.</summary>
    public void UpdateGoldenKeyText(int previous, int current) => goldenKeyText.Text = current.ToString();
}
