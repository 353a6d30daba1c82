/*
 * Subscribes on the first frame to the company's level, its earnings before tax and four
 * department levels. Each change asks the company afresh whether a level-up is available and
 * switches the notice node on or off to match. The subscriptions end with the component's
 * lifetime.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.People;

namespace Quorvale.Game.Shell;

/// <summary>The company-information button: opens the company screen, and pulses while a level-up is possible.</summary>
public sealed class CompanyInformationButtonController : Component
{
    private Node noticeAnimation = null!;

    protected override void OnFirstFrame()
    {
        noticeAnimation = Find("Animation (Group)");
        Find<Label>("Button (Text)").Text = TextReader.GetText(TextCodes.CompanyInformation);
        Get<Button>().Clicked.Subscribe(OpenPopup, Lifetime);
        var company = Company.Instance;
        company.LevelChanged.Subscribe(UpdateNotice, Lifetime);
        company.EarningsBeforeTax.ValueChanged.Subscribe(UpdateNotice, Lifetime);
        foreach (
            Department department in (Department[])
                [company.HumanResources, company.Marketing, company.Finance, company.Management]
        )
            department.Level.ValueChanged.Subscribe(UpdateNotice, Lifetime);
        // Sets the notice for the state the company is already in, without waiting for a change.
        UpdateNotice();
    }

    public static void OpenPopup()
    {
        WorldSpaceUIManager.Instance?.CloseAllUIs();
        CompanyInformationPopup.Open();
    }

    public void UpdateNotice() => noticeAnimation.SetActive(Company.Instance.IsLevelUpAvailable());

    /// <summary>
    /// This and the two overloads below fit the events' differing argument lists; they drop the
    /// values because the answer comes from the company.
    /// </summary>
    private void UpdateNotice(int _) => UpdateNotice();

    private void UpdateNotice(long _, long __) => UpdateNotice();

    private void UpdateNotice(int _, int __) => UpdateNotice();
}
