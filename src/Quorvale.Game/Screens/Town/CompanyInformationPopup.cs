using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Backend.Profile;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Protocol;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// The company's profile, its four limits, its departments, and the next level's benefits and requirements with
/// the level-up button: the one place where the company levels up.
/// </summary>
public sealed class CompanyInformationPopup : Component
{
    public const string StoredName = "Company Information Popup";

    /// <summary>Up to this level the screen closes itself after the level-up announcement.</summary>
    private const int SelfClosingLevel = 9;

    /// <summary>From this level the company may take a new name.</summary>
    private const int RenameLevel = 10;

    private Node panel = null!;
    private Label levelText = null!;
    private Node benefitsTransform = null!;
    private Node requirementsTransform = null!;
    private Node levelUpButton = null!;

    /// <summary>Opens the screen in the full-screen layer.</summary>
    public static CompanyInformationPopup Open() =>
        FullScreenUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName))
            .AddComponent(new CompanyInformationPopup());

    protected override void OnCreated()
    {
        panel = Find("Panel (Image)");
        levelText = panel.Part<Label>("Level (Text)");
        benefitsTransform = panel.Part("Benefits (Group)");
        requirementsTransform = panel.Part("Requirements (Group)");
        levelUpButton = panel.Part("Level Up (Button)");
        Clicks.On(panel.Part("Close Button"), () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
        Clicks.On(panel.Part("Change Name (Button)"), OnChangeNameButtonClicked, Lifetime);
        Clicks.On(levelUpButton, OnLevelUpButtonClicked, Lifetime);
        FillLabels();
        UpdateUI();
    }

    private void FillLabels()
    {
        var company = Company.Instance;
        Text("Title Pill/Title", TextReader.GetText(TextCodes.CompanyInformation));
        Text("Name (Text)", company.Host.DisplayName);
        if (AccountManager.Instance is { } account)
        {
            if (AvatarNames.IsValid(account.AvatarUrl))
                panel.Part<Picture>("Mask (Image)/Avatar (Image)").Sprite = "Sprites/Employees/" + account.AvatarUrl;
            Text(
                "Start Date (Text)",
                TextReader.GetText(TextCodes.StartDate)
                    + ": "
                    + account.Created.ToLocalTime().ToString("d", CultureInfo.CurrentCulture)
            );
        }
        Text("Growth State (Text)", company.Growth.State.ToText());
        Text("Department Level (Text)", TextReader.GetText(TextCodes.DepartmentsLevel));
        var departments = panel.Part("Department Levels (Group)");
        Department[] all = [company.HumanResources, company.Marketing, company.Finance, company.Management];
        for (var i = 0; i < all.Length; i++)
        {
            var group = departments.GetChild(i);
            group.Part<Label>("Level Jewel (Image)/Level (Label)").Text = all[i].Level.Value.ToString();
            group.Part<Label>("Name (Text)").Text = TextReader.GetText(TextCodes.HumanResourcesDepartment + i);
        }
        Text("Max Num Of Lands (Group)/Max Num Of Lands (Text)", TextReader.GetText(TextCodes.MaxNumOfLands));
        Text("Borrowing Limit (Group)/Borrowing Limit (Text)", TextReader.GetText(TextCodes.BorrowingLimit));
        Text("Max Store Level (Group)/Max Store Level (Text)", TextReader.GetText(TextCodes.MaxStoreLevel));
        Text("Max Employee Level (Group)/Max Employee Level (Text)", TextReader.GetText(TextCodes.MaxEmployeeLevel));
        Text("Next Level Benefit (Text)", TextReader.GetText(TextCodes.NextLevelBenefit));
        Text("Next Level Requirement (Text)", TextReader.GetText(TextCodes.NextLevelRequirement));
        Text("Level Up (Text)", TextReader.GetText(TextCodes.LevelUp));
        Text("Change Name (Button)/Text", TextReader.GetText(TextCodes.Change));
    }

    private void Text(string path, string text) => panel.Part<Label>(path).Text = text;

    public void UpdateUI()
    {
        var company = Company.Instance;
        var limits = CompanyLimits.Of(company, false);
        levelText.Text = $"Lv.{company.Level}";
        Text("Max Num Of Lands Value (Text)", limits.MaxNumOfLands.ToString());
        Text("Borrowing Limit Value (Text)", TownScreens.Money(limits.BorrowingLimit));
        Text("Max Store Level Value (Text)", limits.MaxStoreLevel.ToString());
        Text("Max Employee Level Value (Text)", limits.MaxEmployeeLevel.ToString());
        var atTop = company.Level == Company.MaxLevel;
        // At the top there is no next level: its headings go with its benefits and requirements.
        foreach (var part in new[] { "Next Level Benefit (Text)", "Next Level Requirement (Text)" })
            Node.FindDescendant(part)!.SetActive(!atTop);
        benefitsTransform.SetActive(!atTop);
        requirementsTransform.SetActive(!atTop);
        levelUpButton.SetActive(!atTop);
        if (atTop)
            return;
        UpdateBenefitText();
        UpdateRequirementText();
        var available = company.IsLevelUpAvailable();
        levelUpButton.Get<Button>().Interactable = available;
        levelUpButton.Classes.Remove(available ? "unavailable" : "available");
        levelUpButton.Classes.Add(available ? "available" : "unavailable");
    }

    public void UpdateBenefitText()
    {
        var company = Company.Instance;
        var grown = CompanyLimits.Of(company, false).GrownTo(CompanyLimits.Of(company, true)).ToList();
        int[] texts =
        [
            0,
            TextCodes.MaxNumOfLandsIncreased,
            TextCodes.BorrowingLimitIncreased,
            TextCodes.MaxStoreLevelIncreased,
            TextCodes.MaxEmployeeLevelIncreased,
        ];
        for (var row = 0; row < benefitsTransform.ChildCount; row++)
        {
            var shown = row < grown.Count;
            benefitsTransform.GetChild(row).SetActive(shown);
            if (shown)
                benefitsTransform.GetChild(row).Part<Label>("Benefit (Text)").Text = Texts.Format(
                    texts[grown[row].Group],
                    grown[row].Value
                );
        }
    }

    public void UpdateRequirementText()
    {
        var company = Company.Instance;
        var income = company.GetOperatingIncomeRequirementForLevelUp();
        var (level, count) = company.GetDepartmentRequirementForLevelUp();
        ShowRequirement(
            requirementsTransform.GetChild(0),
            Texts.Format(TextCodes.IncomeRequirement, TownScreens.Money(income)),
            company.OperatingIncome.Value >= income
        );
        ShowRequirement(
            requirementsTransform.GetChild(1),
            Texts.FormatCount(TextCodes.DepartmentRequirement, count, level, count),
            GetSatisfiedDepartmentCount(level) >= count
        );
    }

    private static void ShowRequirement(Node row, string text, bool met)
    {
        var label = row.Part<Label>("Requirement (Text)");
        label.Text = text;
        row.Classes.Remove(met ? "not-met" : "met");
        row.Classes.Add(met ? "met" : "not-met");
        row.Part("Stamp (Image)").SetActive(met);
        row.Part<Picture>("Box (Image)").Sprite = met
            ? "Sprites/FullScreenPopup/CompanyInformation/GreenBox"
            : "Sprites/FullScreenPopup/CompanyInformation/RedBox";
    }

    /// <summary>How many of the four departments stand at the level or above.</summary>
    public static int GetSatisfiedDepartmentCount(int requiredLevel)
    {
        var c = Company.Instance;
        Department[] all = [c.HumanResources, c.Marketing, c.Finance, c.Management];
        return all.Count(d => d.Level.Value >= requiredLevel);
    }

    public void OnChangeNameButtonClicked()
    {
        if (Company.Instance.Level < RenameLevel)
        {
            _ = new ConfirmMessage(Texts.Format(TextCodes.CompanyLevelNotSatisfiedMessage, RenameLevel));
            return;
        }
        FullScreenUIManager.Instance!.CloseUI();
        CompanyNameChangePopup.Open();
    }

    public void OnLevelUpButtonClicked() => Routine.Start(LevelUpAsync, FullScreenUIManager.Instance!.Lifetime);

    private async Task LevelUpAsync(CancellationToken lifetime)
    {
        var company = Company.Instance;
        var before = CompanyLimits.Of(company, false);
        company.UpgradeLevel();
        CompanyLevelUpPopup.Open(before);
        UpdateUI();
        var level = company.Level;
        if (level >= 15 && level % 2 == 0)
        {
            await Wait.Until(AnimationPopupUIManager.Instance!.IsEmpty, lifetime);
            CompanyLevelUpRewardPopup.Open();
        }
        if (level <= SelfClosingLevel)
        {
            await Wait.Until(AnimationPopupUIManager.Instance!.IsEmpty, lifetime);
            FullScreenUIManager.Instance!.CloseUI();
        }
    }
}
