using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Time;

namespace Quorvale.Game.Plaza.Social;

/// <summary>
/// The town's daily invitation icon: above company level 13, until it is used that day. It is judged when the town
/// starts, so a level-up in the town does not bring it out.
/// </summary>
public sealed class InvitationIconButtonController : Component
{
    public const int MinimumLevel = 13;

    protected override void OnFirstFrame()
    {
        Find<Label>("Invitation (Text)").Text = TextReader.GetText(TextCodes.Invitation);
        Get<Button>().Clicked.Subscribe(OnButtonClicked, Lifetime);
        var company = Company.Instance;
        Node.SetActive(IsShown(company.Level, company.DailyCount.GetValue(DailyCountKey.InvitationNotice)));
    }

    public static bool IsShown(int level, int usedToday) => level > MinimumLevel && usedToday == 0;

    public void OnButtonClicked()
    {
        _ = new InvitationPopup();
        Company.Instance.DailyCount.IncreaseValue(DailyCountKey.InvitationNotice, 1);
        Node.SetActive(false);
    }
}
