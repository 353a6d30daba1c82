using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Shell;

/// <summary>
/// One entry of a hub popup: its element word ("store-list" names "store-list-button" and "store-list-label"),
/// its text, the level that unlocks it (0 when always open), and what a tap opens once the popup has closed.
/// </summary>
/// <param name="Notice">The name of a guidance notice inside the entry and when it shows.</param>
/// <param name="Opened">For an entry that a town content opens rather than a level: whether it is open.</param>
/// <param name="LockedText">What such an entry answers while it is locked.</param>
public sealed record HubEntry(
    string Word,
    int TextCode,
    int RequiredLevel,
    Action Open,
    Func<bool>? HasReward = null,
    (string Name, Func<bool> Shows)? Notice = null,
    Func<bool>? Opened = null,
    int LockedText = 0
);

/// <summary>
/// A hub popup: a grid of entries, built fresh on each tap, so its locks and marks show the company as it is. A locked
/// entry is faded and answers with the level that unlocks it; an entry with a reward waiting wears a bobbing mark.
/// </summary>
public abstract class HubPopup : GeneralPopup
{
    private const double MarkDelaySeconds = 0.1;

    protected HubPopup(int titleCode, IReadOnlyList<HubEntry> entries)
    {
        Find<Label>("Title").Text = TextReader.GetText(titleCode);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), templateContainer.Lifetime);
        var level = Company.Instance.Level;
        foreach (var entry in entries)
        {
            var button = Find(entry.Word + "-button");
            var locked = entry.Opened is { } opened ? !opened() : level < entry.RequiredLevel;
            Find<Label>(entry.Word + "-label").Text = TextReader.GetText(entry.TextCode);
            button.Parent!.Classes.Toggle("locked", locked);
            button.Get<Button>().Clicked.Subscribe(() => OnEntryTapped(entry, locked), templateContainer.Lifetime);
            if (!locked && entry.HasReward?.Invoke() == true)
                ShowRewardAvailableAnimation(button);
            if (entry.Notice is { } notice)
                button.FindDescendant(notice.Name)!.SetActive(notice.Shows());
        }
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>A locked entry keeps the popup open under the level message.</summary>
    private static void OnEntryTapped(HubEntry entry, bool locked)
    {
        if (locked)
        {
            _ = new ConfirmMessage(
                entry.LockedText != 0
                    ? TextReader.GetText(entry.LockedText)
                    : string.Format(TextReader.GetText(TextCodes.CompanyLevelNotSatisfiedMessage), entry.RequiredLevel)
            );
            return;
        }
        GeneralPopupUIManager.Instance!.CloseUI();
        entry.Open();
    }

    /// <summary>The mark shows, and 100 ms later starts bobbing for as long as the popup is shown.</summary>
    private void ShowRewardAvailableAnimation(Node entry)
    {
        var mark = entry.FindDescendant("up-image")!;
        mark.SetActive(true);
        Routine.Start(
            async lifetime =>
            {
                await Wait.Seconds(MarkDelaySeconds, lifetime);
                mark.Classes.Add("up-image-up");
            },
            templateContainer.Lifetime
        );
    }
}
