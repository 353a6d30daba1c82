/*
 * Declares the entries of the work menu as data and leaves their display to HubPopup. Each entry
 * pairs an element word and a text with a level and an action that creates its screen; some add a
 * notice, a reward check or an opening condition. Levels are read once, when the popup is created,
 * while conditions are passed as functions that read the company when called. The department
 * notice takes precedence over the recruitment one: at level 3 with human resources at 0 only the
 * former shows, while at level 2 recruitment shows if there is room for an employee.
 */
using Quorvale.Game.Screens.People;
using Quorvale.Game.Screens.People.Departments;
using Quorvale.Game.Screens.Town.Finances;
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Game.Screens.Town.Upgrades;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Shell;

/// <summary>Work: the in-company screens.</summary>
public sealed class WorkPopup()
    : HubPopup(
        TextCodes.Work,
        [
            new HubEntry(
                "department-info",
                TextCodes.DepartmentInformation,
                DepartmentInfoLevel,
                () => _ = new DepartmentInformationPopup(0),
                Notice: ("department-notice", DepartmentNotice)
            ),
            new HubEntry("store-list", TextCodes.StoreList, 0, () => _ = new StoreListPopup()),
            new HubEntry("employee-list", TextCodes.EmployeeList, 0, () => _ = new EmployeeListPopup()),
            new HubEntry(
                "financial-statements",
                TextCodes.FinancialStatements,
                PopupContents.GetRequiredLevel(PopupContentType.FinancialStatements),
                () => _ = new FinancialStatementsPopup()
            ),
            new HubEntry(
                "employee-recruitment",
                TextCodes.EmployeeRecruitment,
                0,
                () => _ = new EmployeeRecruitmentPopup(),
                Notice: ("recruitment-notice", RecruitmentNotice)
            ),
            new HubEntry(
                "currency-exchange",
                TextCodes.CurrencyExchange,
                0,
                () => _ = new CurrencyExchangePopup(),
                Opened: () => Company.Instance.UnlockedGameContentTypes.Contains(GameContentType.Bank),
                LockedText: TextCodes.CurrencyExchangePrerequisiteMessage
            ),
            new HubEntry(
                "growth",
                TextCodes.Growth,
                PopupContents.GetRequiredLevel(PopupContentType.Growth),
                () => _ = new GrowthPopup(),
                HasReward: () => Company.Instance.Growth.IsRewardAvailable()
            ),
            new HubEntry(
                "resignation-letter",
                TextCodes.ResignationLetter,
                PopupContents.GetRequiredLevel(PopupContentType.ResignationLetter),
                () => _ = new ResignationLetterPopup()
            ),
            new HubEntry(
                "knowhow",
                TextCodes.Knowhow,
                PopupContents.GetRequiredLevel(PopupContentType.Knowhow),
                () => _ = new KnowhowPopup()
            ),
        ]
    )
{
    // DepartmentNotice compares with its own literal 3, so changing this value alone moves the
    // entry's level but not the hint that goes with it.
    public const int DepartmentInfoLevel = 3;

    /// <summary>Early on, the department entry points the way to the first human-resources and marketing levels.</summary>
    private static bool DepartmentNotice()
    {
        var company = Company.Instance;
        // Both level tests are exact, so a hint lasts for one company level only. At level 3 with
        // human resources at 0 the result is true; at level 4 it is false even if human resources
        // is still 0; at level 5 only marketing counts.
        return company.Level == 3 && company.HumanResources.Level.Value < 1
            || company.Level == 5 && company.Marketing.Level.Value < 1;
    }

    /// <summary>Otherwise early on, the recruitment entry points the way while there is room for another employee.</summary>
    private static bool RecruitmentNotice() =>
        !DepartmentNotice()
        && Company.Instance.Level <= 3
        && Company.Instance.GetEmployeeCount() < Company.Instance.GetMaxEmployeeCount(false);
}
