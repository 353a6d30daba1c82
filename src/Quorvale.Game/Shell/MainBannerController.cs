/*
 * Keeps the main banner in step with the company and the account. The first frame looks up the
 * nodes, fills every text once, and then subscribes to the events that refresh them. Level, land
 * and name texts are rewritten at once, and employee counts are refreshed a frame after their
 * event. Operating income takes a longer path: changes are merged while other UI is busy, then a
 * state banner plays and the figure counts to its new value through CountingText, which uses
 * FormatIncome for the text and Paint for the colour classes.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Backend.Profile;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Shell;

/// <summary>
/// The main banner: the player's avatar, the company's level and name, its operating income (green above 0, orange
/// below, ink at 0), and lands and employees against their limits.
/// </summary>
public sealed class MainBannerController : Component
{
    public const string AvatarFolder = "Sprites/Employees/";

    private CountingText operatingIncome = null!;
    private Button avatarButton = null!;
    private Label levelText = null!;
    private Label nameText = null!;
    private Label landText = null!;
    private Label employeeText = null!;
    private Node operatingIncomeNode = null!;
    /// <summary>
    /// True from the first income change until the wait for a clear screen is over. Changes
    /// arriving meanwhile start no second announcement.
    /// </summary>
    private bool isCollecting;

    protected override void OnFirstFrame()
    {
        avatarButton = Find<Button>("Avatar Mask (Image)/Avatar (Button)");
        levelText = Named<Label>("Level (Text)");
        nameText = Named<Label>("Name (Text)");
        operatingIncomeNode = Node.FindDescendant("Operating Income (Text)")!;
        landText = Named<Label>("Land (Text)");
        employeeText = Named<Label>("Employee (Text)");
        // Must be built before the first Show below and before any income event, since both go
        // through it.
        operatingIncome = new CountingText(this, operatingIncomeNode.Get<Label>(), FormatIncome, Paint);
        avatarButton.Clicked.Subscribe(OnAvatarButtonClicked, Lifetime);
        Named<Label>("Operating Income (Label)").Text = TextReader.GetText(TextCodes.OperatingIncome);

        var company = Company.Instance;
        var account = AccountManager.Instance;
        ShowAvatar();
        levelText.Text = LevelText(company.Level);
        OnDisplayNameChanged();
        operatingIncome.Show(company.OperatingIncome.Value);
        UpdateLandText();
        UpdateEmployeeText();

        account?.AvatarUrlChanged.Subscribe(ShowAvatar, Lifetime);
        account?.DisplayNameChanged.Subscribe(OnDisplayNameChanged, Lifetime);
        company.LevelChanged.Subscribe(OnLevelChanged, Lifetime);
        company.OperatingIncome.ValueChanged.Subscribe(OnOperatingIncomeChanged, Lifetime);
        company.StoresChanged.Subscribe(UpdateLandText, Lifetime);
        company.LandscapesChanged.Subscribe(UpdateLandText, Lifetime);
        company.EmployeeCapacityLevelChanged.Subscribe(OnMaxEmployeeCountIncreased, Lifetime);
        company.Knowhow.KnowhowUpgraded.Subscribe(OnKnowhowUpgraded, Lifetime);
        company.EmployeesChanged.Subscribe(UpdateEmployeeTextNextFrame, Lifetime);
        // A new scale changes only how the amount reads, so the label is rewritten directly from
        // the live income, with no count and no banner.
        GameManager.Instance?.MoneyScaleChanged.Subscribe(
            () => operatingIncomeNode.Get<Label>().Text = FormatIncome(Company.Instance.OperatingIncome.Value),
            Lifetime
        );
    }

    public static string LevelText(int level) => $"LV.{level}";

    public void ForceUpdateOperatingIncomeText(long newValue) => operatingIncome.CountTo(newValue, () => newValue);

    public void OnDisplayNameChanged() => nameText.Text = AccountManager.Instance?.DisplayName ?? "";

    /// <summary>Outside the tutorial: closes the popup and the viewer in the way, then opens the avatar choice.</summary>
    public void OnAvatarButtonClicked()
    {
        // A tutorial stage of -1 is the one value that lets the tap through.
        if (Company.Instance.TutorialStage != -1)
            return;
        // A missing manager counts as empty, so the forgiving Instance! inside is reached only
        // when there is one. The viewer check below works the same way.
        if (!(GeneralPopupUIManager.Instance?.IsEmpty() ?? true))
            GeneralPopupUIManager.Instance!.CloseUI();
        if (!(ViewerUIManager.Instance?.IsEmpty() ?? true))
            ViewerUIManager.Instance!.CloseUI();
        _ = new AvatarSelectionPopup();
    }

    /// <summary>Changes are gathered until the animation queue and the full-screen layer are clear, then announced.</summary>
    public void OnOperatingIncomeChanged(long previous, long next)
    {
        // Dropping later changes loses nothing: the running wait keeps the first change's previous
        // value and reads the live income when it ends.
        if (isCollecting)
            return;
        isCollecting = true;
        Run(async token =>
        {
            // The frame's delay lets further changes, and any animation or screen opened along
            // with them, arrive before the layers are tested.
            await Wait.NextFrame(token);
            await Wait.Until(
                () =>
                    (AnimationUIManager.Instance?.IsEmpty() ?? true)
                    && (FullScreenUIManager.Instance?.IsEmpty() ?? true),
                token
            );
            // Cleared before the income is read, with no await in between, so a change after this
            // point starts a fresh round.
            isCollecting = false;
            var live = Company.Instance.OperatingIncome.Value;
            // Changes that cancel out are not announced. Going 100, 150, 100 shows nothing, while
            // 100, 150, 130 shows one increase of 30.
            if (live == previous)
                return;
            var name = live > previous ? "Operating Income Increase Animation" : "Operating Income Decrease Animation";
            if (StateBannerUIManager.Instance is not { } banners)
            {
                // With no banner layer to play the animation, the figure counts to the new value
                // straight away.
                ForceUpdateOperatingIncomeText(live);
                return;
            }
            // The count is handed to the animation as its callback rather than started here, and
            // it uses the income captured above.
            var banner = banners.PlayAnimation(Stored(name), () => ForceUpdateOperatingIncomeText(live));
            // The amount is shown without its sign, because the choice of increase or decrease
            // animation already gives the direction.
            banner.FindDescendant("Operating Income Change (Text)")!.Get<Label>().Text = FormatIncome(
                Math.Abs(live - previous)
            );
        });
    }

    private void OnLevelChanged(int level)
    {
        levelText.Text = LevelText(level);
        // The land text is redone too, as its limit is read again from the company at the new
        // level.
        UpdateLandText();
        UpdateEmployeeTextNextFrame();
    }

    private void OnMaxEmployeeCountIncreased()
    {
        PlayMaxEmployeeCountIncrease();
        UpdateEmployeeTextNextFrame();
    }

    private void OnKnowhowUpgraded(KnowhowType type)
    {
        // Only this knowhow plays the limit banner, but the employee text is refreshed after any
        // upgrade.
        if (type == KnowhowType.MaxNumOfEmployeesIncrease)
            PlayMaxEmployeeCountIncrease();
        UpdateEmployeeTextNextFrame();
    }

    /// <summary>The banner names the new limit.</summary>
    private static void PlayMaxEmployeeCountIncrease()
    {
        // The pattern skips the text when there is no banner layer. The limit is read at this
        // moment, after the increase was reported.
        if (
            StateBannerUIManager.Instance?.PlayAnimation(Stored("Max Employee Count Increase Animation"), null) is
            { } banner
        )
            banner.FindDescendant("Max Employee Count (Text)")!.Get<Label>().Text =
                "MAX " + Company.Instance.GetMaxEmployeeCount(true);
    }

    private void ShowAvatar()
    {
        var url = AccountManager.Instance?.AvatarUrl;
        // A null or empty avatar falls back to DefaultAvatar. Otherwise the account's value is
        // used as a sprite name under AvatarFolder, not as a web address.
        avatarButton.Node.Find<Picture>("Picture").Sprite =
            AvatarFolder + (string.IsNullOrEmpty(url) ? "DefaultAvatar" : url);
    }

    private void UpdateLandText()
    {
        var company = Company.Instance;
        landText.Text = $"{company.GetNumOfLands()} / {company.GetMaxNumOfLands(false)}";
    }

    private void UpdateEmployeeTextNextFrame() =>
        Run(async token =>
        {
            // Waits a frame so the counts are read after the event that triggered the refresh has
            // been handled.
            await Wait.NextFrame(token);
            UpdateEmployeeText();
        });

    private void UpdateEmployeeText()
    {
        var company = Company.Instance;
        employeeText.Text = $"{company.GetEmployeeCount()} / {company.GetMaxEmployeeCount(true)}";
    }

    private void Paint(long shown)
    {
        // The two classes are toggled separately, so at 0 both are off and the label keeps its
        // base colour.
        operatingIncomeNode.Classes.Toggle("gain", shown > 0);
        operatingIncomeNode.Classes.Toggle("loss", shown < 0);
    }

    /// <summary>
    /// Searches all descendants by name, unlike the slash-separated path used for the avatar
    /// button. A name missing from the layout fails on the first frame.
    /// </summary>
    private T Named<T>(string name)
        where T : class => Node.FindDescendant(name)!.Get<T>();

    private static string FormatIncome(long value) => value.ToAccountingMoney(false, false);

    private static StoredObject Stored(string name) => LayoutLibrary.Current!.Get(name);
}
