using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Shell.Ranking;

/// <summary>
/// A board of the full-screen layer: it shows nothing until its board is loaded, then the top three, the list and
/// the player's own panel. Closed before the load ends, it fills nothing.
/// </summary>
public abstract class LeaderboardPopup(BoardView? staged) : Component
{
    protected Node box = null!;
    protected Node listContent = null!;
    protected Node myRanking = null!;

    /// <summary>A board given when the screen was made, shown in place of the server's.</summary>
    protected BoardView? Staged => staged;

    protected abstract LeaderboardManager Manager { get; }

    /// <summary>Fills the board's own parts once the board is loaded.</summary>
    public abstract void Show(BoardView board);

    protected override void OnCreated()
    {
        box = Find("Leaderboard Box (Image)");
        listContent = box.Find("Leaderboard (Scroll View)/Viewport/Content");
        myRanking = box.Find("My Ranking (Image)");
        Clicks.On(Find("Close (Button)"), () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
    }

    protected override void OnFirstFrame() => Quorvale.Engine.Loop.Routine.Start(TryShowLeaderboardAsync, Lifetime);

    public async Task TryShowLeaderboardAsync(CancellationToken lifetime)
    {
        if (staged is { } board)
        {
            Show(board);
            return;
        }
        var manager = Manager;
        if (!manager.IsCurrentLeaderboardValid())
            await manager.UpdateLeaderboardAsync();
        if (lifetime.IsCancellationRequested || manager.Leaderboard is null)
            return;
        Show(BoardView.Of(manager));
    }

    /// <summary>Instantiates a row of the element folder under a list and fills it.</summary>
    protected static Node AddRow(Node content, string element, LeaderboardEntry entry)
    {
        var row = content.Instantiate(LayoutLibrary.Current!.Get(element));
        (row.TryGet<RankingElement>() ?? row.AddComponent(new RankingElement())).Initiate(entry);
        return row;
    }

    /// <summary>A top-three slot: the avatar when there is one, and the name.</summary>
    protected static void FillHighRanker(Node slot, LeaderboardEntry entry)
    {
        RankingElement.SetAvatar(slot.Find("Display (Image)"), entry.Profile.AvatarUrl);
        slot.Find<Label>("Name (Image)/Name (Text)").Text = entry.DisplayName ?? "";
    }

    /// <summary>
    /// What a board shows of the parts its entries leave empty: a place on the stand with nobody on it and the own
    /// row of a player without a value are not shown blank, and an empty board says it is empty.
    /// </summary>
    protected void ShowOnly(IReadOnlyList<Node> slots, BoardView view)
    {
        for (var i = 0; i < slots.Count; i++)
            slots[i].SetActive(i < view.Top.Count);
        myRanking.SetActive(view.Mine is not null);
        var empty = box.Find("Empty (Group)");
        empty.SetActive(view.Top.Count == 0);
        empty.Find<Label>("Empty (Text)").Text = TextReader.GetText(TextCodes.LeaderboardEmpty);
    }
}
