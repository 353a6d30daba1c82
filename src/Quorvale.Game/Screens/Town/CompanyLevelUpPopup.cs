using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Screens.Town;

/// <summary>The level-up announcement: the new level and the limits that grew with it.</summary>
public sealed class CompanyLevelUpPopup : Component
{
    public const string StoredName = "Company Level Up Popup";

    /// <summary>What each benefit group names, in group order.</summary>
    private static readonly int[] BenefitNames =
    [
        TextCodes.MaxNumOfLands,
        TextCodes.BorrowingLimit,
        TextCodes.MaxStoreLevel,
        TextCodes.MaxEmployeeLevel,
    ];

    private Node background = null!;

    public static CompanyLevelUpPopup Open(CompanyLimits previous)
    {
        var popup = AnimationPopupUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName))
            .AddComponent(new CompanyLevelUpPopup());
        popup.Initiate(previous);
        return popup;
    }

    protected override void OnCreated()
    {
        background = Find("Background (Image)");
        var confirm = background.Part("Confirm (Button)");
        Clicks.On(confirm, () => AnimationPopupUIManager.Instance!.CloseUI(), Lifetime);
        background.Part<Label>("Title (Text)").Text = TextReader.GetText(TextCodes.LevelUp);
        confirm.Part<Label>("Confirm (Text)").Text = TextReader.GetText(TextCodes.Confirm);
        var benefits = background.Part("Benefits (Group)");
        for (var i = 0; i < BenefitNames.Length; i++)
            benefits.Part<Label>($"Benefit Type {i + 1} (Group)/Name (Text)").Text = TextReader.GetText(
                BenefitNames[i]
            );
        TownScreens.Play(Ui.Sound.SoundEffectType.EducationSuccess);
    }

    public void Initiate(CompanyLimits previous)
    {
        var company = Company.Instance;
        background.Part<Label>("Level (Group)/Level (Text)").Text = $"LV.{company.Level}";
        var benefits = background.Part("Benefits (Group)");
        foreach (var (group, value) in previous.GrownTo(CompanyLimits.Of(company, false)))
        {
            var node = benefits.Part($"Benefit Type {group} (Group)");
            node.Part<Label>("Value (Image)/Value (Text)").Text = value;
            node.SetActive(true);
        }
    }
}
