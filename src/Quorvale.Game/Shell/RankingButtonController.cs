/*
 * Labels the ranking button and, on a click, compares the company level with two thresholds. Below
 * the level required for the ranking content, a message names that level and nothing is closed or
 * opened. Otherwise the world-space UIs are closed first, and BothBoardsLevel decides what opens.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Shell.Ranking;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Shell;

/// <summary>The ranking button: the week's board, and from company level 60 the choice of the all-time board too.</summary>
public sealed class RankingButtonController : Component
{
    public const int BothBoardsLevel = 60;

    protected override void OnFirstFrame()
    {
        Find<Label>("Ranking (Text)").Text = TextReader.GetText(TextCodes.Ranking);
        Get<Button>().Clicked.Subscribe(OnButtonClicked, Lifetime);
    }

    public static void OnButtonClicked()
    {
        var company = Company.Instance;
        var required = PopupContents.GetRequiredLevel(PopupContentType.Ranking);
        if (company.Level < required)
        {
            _ = new ConfirmMessage(
                string.Format(
                    CultureInfo.CurrentCulture,
                    TextReader.GetText(TextCodes.CompanyLevelNotSatisfiedMessage),
                    required
                )
            );
            return;
        }
        WorldSpaceUIManager.Instance?.CloseAllUIs();
        // The bound is inclusive: level 59 goes straight to the weekly board, level 60 gets the
        // choice. RankingPopup opens itself in its constructor, so the instance can be discarded.
        if (company.Level >= BothBoardsLevel)
            _ = new RankingPopup();
        else
            RankingPopup.Open(WeeklyLeaderboardPopup.StoredName, new WeeklyLeaderboardPopup());
    }
}
