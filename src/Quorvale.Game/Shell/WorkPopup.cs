using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Shell;

/// <summary>Work: the in-company screens.</summary>
public sealed class WorkPopup()
    : HubPopup(
        TextCodes.Work,
        [
            new HubEntry("employee-list", TextCodes.EmployeeList, 0, () => _ = new EmployeeListPopup()),
            new HubEntry(
                "employee-recruitment",
                TextCodes.EmployeeRecruitment,
                0,
                () => _ = new EmployeeRecruitmentPopup(),
                Notice: ("recruitment-notice", RecruitmentNotice)
            ),
        ]
    )
{
    /// <summary>Early on, the recruitment entry points the way while there is room for another employee.</summary>
    private static bool RecruitmentNotice() =>
        Company.Instance.Level <= 3
        && Company.Instance.GetEmployeeCount() < Company.Instance.GetMaxEmployeeCount(false);
}
