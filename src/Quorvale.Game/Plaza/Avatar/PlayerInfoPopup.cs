/*
 * Shows one room player's details and lets the viewer greet or befriend them. The constructor does
 * the whole set-up: it fills the labels, wires the buttons, decides whether greeting is open,
 * refused or cooling down, and opens the popup itself, so creating the object is enough. While the
 * viewer's own cool-down runs, UpdateTimerAsync calls UpdateTimer once a second until that hides
 * the timer and frees the button. Greetings go on to InteractionManager and friend requests to
 * FriendsManager.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Economy;
using Quorvale.Model.Time;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>
/// A player of the room: name, level, growth and avatar, with the greeting and friend buttons for another player.
/// The first reason that forbids a greeting is shown in place of the button; a running cool-down counts down.
/// </summary>
public sealed class PlayerInfoPopup : GeneralPopup
{
    private readonly RealtimePlayer player;
    private readonly Button interactButton;
    private readonly Node timerContainer;

    public PlayerInfoPopup(RealtimePlayer player)
    {
        this.player = player;
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Info);
        Find<Label>("name-label").Text = player.NickName;
        Find<Label>("level-label").Text = $"LV.{player.Int(PlazaCustomProperties.Level)}";
        // The number comes from the player's room properties, so it is forced into the enum's
        // range before use: -1 becomes 0, and a number above TopEnterprise becomes TopEnterprise.
        var growth = (GrowthState)
            Math.Clamp(player.Int(PlazaCustomProperties.GrowthState), 0, (int)GrowthState.TopEnterprise);
        Find<Label>("growth-state-label").Text = growth.ToText();
        Find<Picture>("avatar-image").Sprite =
            "Sprites/Employees/"
            + player.AvatarName() switch
            {
                Protocol.AvatarNames.Default => "DefaultAvatar",
                var name => name,
            };
        var interact = Find("interact-button");
        interactButton = interact.Get<Button>();
        interact.FindDescendant("Text")!.Get<Label>().Text = TextReader.GetText(TextCodes.Interact);
        var friend = Find("request-friend-button");
        friend.FindDescendant("Text")!.Get<Label>().Text = TextReader.GetText(TextCodes.RequestFriend);
        timerContainer = Find("timer-container");
        timerContainer.SetActive(false);
        Find("info-label").SetActive(false);
        var lifetime = templateContainer.Lifetime;
        Clicks.On(interact, OnInteractButtonClicked, lifetime);
        Clicks.On(friend, OnRequestFriendButtonClicked, lifetime);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);
        // A refusal is tested before the viewer's own cool-down, so when both hold the reason is
        // shown and no countdown starts.
        if (player.IsLocal)
        {
            interact.SetActive(false);
            friend.SetActive(false);
        }
        else if (Refusal() is { } reason)
        {
            Find<Label>("info-label").Text = TextReader.GetText(reason);
            Find("info-label").SetActive(true);
            interactButton.Interactable = false;
        }
        else if (RemainingCooldown() > TimeSpan.Zero)
        {
            interactButton.Interactable = false;
            // The container must be active before the routine starts, because UpdateTimerAsync
            // loops only while it is.
            timerContainer.SetActive(true);
            Routine.Start(UpdateTimerAsync, lifetime);
        }
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    /// <summary>The first rule that forbids greeting this player, or null.</summary>
    public int? Refusal()
    {
        // The viewer's daily limit comes first, then a greeting already under way, then the other
        // player's limit and cool-down. With no local player at hand the second test is passed
        // over.
        var company = Company.Instance;
        if (company.DailyCount.GetValue(DailyCountKey.PlazaInteraction) >= InteractionManager.MaxInteractionCount)
            return TextCodes.TodayInteractionFinished;
        if (
            RealtimeRoomManager.Instance?.Client.LocalPlayer is { } me
            && me.Flag(PlazaCustomProperties.IsInteractionInProgress)
        )
            return TextCodes.AlreadySendInteractionMessage;
        if (player.Int(PlazaCustomProperties.InteractionCount) >= InteractionManager.MaxInteractionCount)
            return TextCodes.NoOpponentRemainingInteractionCount;
        if (IsInCooldown(player))
            return TextCodes.OpponentTimerRemained;
        return null;
    }

    /// <summary>
    /// The player's ticks are the moment the cool-down ends, compared with game time. Without a
    /// GameManager the limit is long.MaxValue, which no tick count exceeds, so the answer is false.
    /// </summary>
    private static bool IsInCooldown(RealtimePlayer player) =>
        player.Ticks() > (GameManager.Instance?.GetTime().Ticks ?? long.MaxValue);

    /// <summary>
    /// The viewer's own wait, from the company's timer; IsInCooldown reads the other player's.
    /// </summary>
    private static TimeSpan RemainingCooldown() => Company.Instance.Timer.GetRemainingTime(TimerKey.PlazaInteraction);

    private async Task UpdateTimerAsync(CancellationToken lifetime)
    {
        while (timerContainer.ActiveSelf)
        {
            UpdateTimer();
            await Wait.Seconds(1, lifetime);
        }
    }

    public void UpdateTimer()
    {
        var remaining = RemainingCooldown();
        Find<Label>("timer-label").Text = Countdown.Text(remaining);
        // While time is left only the label changes. At zero, hiding the container also ends the
        // loop in UpdateTimerAsync.
        if (remaining > TimeSpan.Zero)
            return;
        timerContainer.SetActive(false);
        interactButton.Interactable = true;
    }

    public void OnInteractButtonClicked()
    {
        // The other player's cool-down is read again at the tap, because it may differ from what
        // the constructor saw. If it runs, a message appears and this popup stays open.
        if (IsInCooldown(player))
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.InteractionFailedMessage));
            return;
        }
        GeneralPopupUIManager.Instance!.CloseUI();
        InteractionManager.Instance?.SendInteractionRequest(player);
    }

    public void OnRequestFriendButtonClicked()
    {
        var backendId = player.GetText(PlazaCustomProperties.BackendId, "") ?? "";
        // Started without the popup's lifetime, unlike the timer, so closing the popup does not
        // cancel the request through that token. The button is disabled at once, without waiting
        // for the result.
        Routine.Start(() => Social.FriendsManager.Instance.RequestFriendAsync(backendId, player));
        Find("request-friend-button").Get<Button>().Interactable = false;
    }
}
