using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Shell.Ranking;

/// <summary>
/// The board of the players who started in the same week: the top list, or with the switch the hundred around the
/// player, scrolled so the player's own row is in view; the week's dates; the top three with their trophies.
/// </summary>
public sealed class WeeklyLeaderboardPopup(BoardView? staged = null) : LeaderboardPopup(staged)
{
    public const string StoredName = "Weekly Leaderboard Popup";

    /// <summary>Days a week's board covers from its Monday, to the last minute.</summary>
    public const double WeekDays = 6.9999;

    private static readonly string[] TopElements =
    [
        "First Ranking Element",
        "Second Ranking Element",
        "Third Ranking Element",
    ];

    private Toggle aroundPlayerToggle = null!;
    private ScrollView topList = null!;
    private ScrollView aroundPlayerList = null!;
    private int aroundCount;

    /// <summary>How many rows of the around-player list stand above the player's own.</summary>
    public int positionIndex { get; private set; }

    protected override LeaderboardManager Manager => WeeklyLeaderboardManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        aroundPlayerToggle = box.Find<Toggle>("Around Player (Toggle)");
        topList = box.Find<ScrollView>("Leaderboard (Scroll View)");
        aroundPlayerList = box.Find<ScrollView>("Leaderboard Around Player (Scroll View)");
        aroundPlayerToggle.ValueChanged.Subscribe(OnToggleValueChanged, Lifetime);
        aroundPlayerList.Node.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        Node.FindDescendant("Title (Text)")!.Get<Label>().Text = TextReader.GetText(TextCodes.Ranking);
        aroundPlayerToggle.Node.Find<Label>("Text (Text)").Text = TextReader.GetText(TextCodes.RankingAroundPlayer);
        box.Find<Label>("Explanation (Text)").Text = TextReader.GetText(TextCodes.LeaderboardExplanation);
        var from = Staged?.ReferenceDate ?? WeeklyLeaderboardManager.Instance.ReferenceDate;
        box.Find<Label>("Explanation/Explanation (Image)/Explanation (Text)").Text = string.Format(
            CultureInfo.CurrentCulture,
            TextReader.GetText(TextCodes.LeaderboardAggregationExplanation),
            WeekText(from),
            WeekText(from.AddDays(WeekDays))
        );
        base.OnFirstFrame();
    }

    /// <summary>A point of the week in the device's time, written the American way: "2026-12-28 09:00 AM".</summary>
    public static string WeekText(DateTime utc) =>
        DateTime
            .SpecifyKind(utc, DateTimeKind.Utc)
            .ToLocalTime()
            .ToString("yyyy-MM-dd hh:mm tt", CultureInfo.GetCultureInfo("en-US"));

    public override void Show(BoardView view)
    {
        var board = view.Top;
        var trophies = Find("Trophies (Image)");
        ShowOnly([.. trophies.Children], view);
        for (var i = 0; i < Math.Min(3, board.Count); i++)
        {
            var slot = trophies.GetChild(i);
            FillHighRanker(slot, board[i]);
            slot.Find<Label>("Display (Image)/Level Value (Text)").Text = RankingElement.LevelText(board[i]);
        }
        foreach (var entry in board)
            AddRow(listContent, entry.Position < 3 ? TopElements[entry.Position] : "Base Ranking Element", entry);
        if (view.Mine is { } mine)
        {
            RankingElement.Fill(myRanking, mine);
            var around = aroundPlayerList.Content;
            positionIndex = 0;
            foreach (var entry in view.AroundPlayer)
            {
                AddRow(around, entry.Position == mine.Position ? "My Ranking Element" : "Base Ranking Element", entry);
                if (entry.Position < mine.Position)
                    positionIndex++;
            }
        }
        aroundCount = view.AroundPlayer.Count;
        aroundPlayerToggle.IsOn = view.Mine is not null;
    }

    /// <summary>The share of the list above the player, as the scroller's position from the top.</summary>
    public static float AroundPlayerPosition(int positionIndex, int count) =>
        count == 0 ? 0 : (float)positionIndex / count;

    public void OnToggleValueChanged(bool isOn)
    {
        topList.Node.SetActive(!isOn);
        aroundPlayerList.Node.SetActive(isOn);
        if (isOn && aroundCount > 0)
            ScrollWhenLaidOut(AroundPlayerPosition(positionIndex, aroundCount));
    }

    private void ScrollWhenLaidOut(float position) =>
        Quorvale.Engine.Loop.Routine.Start(
            async lifetime =>
            {
                await Quorvale.Engine.Loop.Wait.Until(() => aroundPlayerList.MaxOffset.Y > 0, lifetime);
                aroundPlayerList.VerticalPosition = position;
            },
            Lifetime
        );
}
