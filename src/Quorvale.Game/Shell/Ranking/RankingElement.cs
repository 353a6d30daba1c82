using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Plaza.Touring;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Shell.Ranking;

/// <summary>
/// A row of a board, or the player's own panel: rank, avatar, level, name and score, and on other players' rows a
/// button that tours their town. What another player sent is shown only through the avatar check and as plain text.
/// </summary>
public sealed class RankingElement : Component
{
    public const int TourRequiredLevel = 20;

    /// <summary>The entry the row was last filled with.</summary>
    public LeaderboardEntry? Entry { get; private set; }

    public void Initiate(LeaderboardEntry entry)
    {
        Entry = entry;
        Fill(Node, entry);
        if (Node.FindDescendant("Tour (Button)") is not { } tour)
            return;
        tour.SetActive(entry.PlayerId != AccountManager.Instance?.BackendId);
        var control = ButtonCustomControl.Of(tour);
        control.Reset();
        control.AddClickAction(() => OnTourButtonClicked(entry));
    }

    /// <summary>Writes an entry into a row or panel; parts the node lacks are left out.</summary>
    public static void Fill(Node node, LeaderboardEntry entry)
    {
        SetText(node, "Rank Value (Text)", ScoreAndLevel.Rank(entry.Position).ToString(CultureInfo.InvariantCulture));
        SetAvatar(node, entry.Profile.AvatarUrl);
        SetText(node, "Level Value (Text)", LevelText(entry));
        SetText(node, "Name Value (Text)", entry.DisplayName ?? "");
        SetText(node, "Score Value (Text)", ((int)ScoreAndLevel.Score(entry.StatValue)).ToAccountingNumber());
    }

    public static string LevelText(LeaderboardEntry entry) =>
        "LV." + ScoreAndLevel.Level(entry.StatValue).ToString(CultureInfo.InvariantCulture);

    /// <summary>Only the names of the game's own characters are drawn; anything else keeps the picture it had.</summary>
    public static void SetAvatar(Node node, string? avatarUrl)
    {
        if (AvatarNames.IsValid(avatarUrl) && node.FindDescendant("Avatar (Image)") is { } avatar)
            avatar.Get<Picture>().Sprite = "Sprites/Employees/" + avatarUrl;
    }

    public static void OnTourButtonClicked(LeaderboardEntry entry)
    {
        if (Company.Instance.Level < TourRequiredLevel)
        {
            _ = new ConfirmMessage(
                string.Format(
                    CultureInfo.CurrentCulture,
                    TextReader.GetText(TextCodes.CompanyLevelNotSatisfiedMessage),
                    TourRequiredLevel
                )
            );
            return;
        }
        Routine.Start(async () =>
        {
            if (await Tour.TryCreateInstance(entry.PlayerId))
            {
                Tour.Instance!.Initiate(
                    entry.DisplayName ?? "",
                    entry.Profile.AvatarUrl,
                    ScoreAndLevel.Level(entry.StatValue)
                );
                FrameLoop.Current.Scenes.Load(Session.SceneNames.Tour);
            }
            else
                _ = new ConfirmMessage(TextReader.GetText(TextCodes.TourNotAllowedMessage));
        });
    }

    private static void SetText(Node node, string name, string text)
    {
        if (node.FindDescendant(name) is { } label)
            label.Get<Label>().Text = text;
    }
}
