/*
 * Builds a small popup with two entries, each of which replaces it with a full-screen leaderboard.
 * The constructor writes the texts, ties the clicks to the template's lifetime and then opens the
 * popup itself, so creating an instance is all a caller has to do. Both click handlers go through
 * Open, which the ranking button also calls directly when it skips the choice.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Shell.Ranking;

/// <summary>The choice between the week's board and the all-time board.</summary>
public sealed class RankingPopup : GeneralPopup
{
    public RankingPopup()
    {
        var lifetime = templateContainer.Lifetime;
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Ranking);
        Find("weekly-ranking-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.WeeklyRanking);
        Find("integrated-ranking-button").Find<Label>("Text").Text = TextReader.GetText(TextCodes.IntegratedRanking);
        Clicks.On(Find("weekly-ranking-button"), OnWeeklyRankingButtonClicked, lifetime);
        Clicks.On(Find("integrated-ranking-button"), OnIntegratedRankingButtonClicked, lifetime);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public static void OnWeeklyRankingButtonClicked() =>
        Open(WeeklyLeaderboardPopup.StoredName, new WeeklyLeaderboardPopup());

    public static void OnIntegratedRankingButtonClicked() =>
        Open(IntegratedLeaderboardPopup.StoredName, new IntegratedLeaderboardPopup());

    /// <summary>A board in the full-screen layer, in place of this choice.</summary>
    public static void Open(string stored, LeaderboardPopup board)
    {
        GeneralPopupUIManager.Instance!.CloseUI();
        // The stored name picks the layout and the board is attached to the node built from it, so
        // the two arguments must belong together: the board looks up its parts by name.
        FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(stored)).AddComponent(board);
    }
}
