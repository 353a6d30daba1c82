/*
 * Drives the friend button. UpdateNotice recomputes the dot from FriendsManager at the start and
 * on each of its two list signals, while a tap checks the company level and opens either the
 * friends popup or a message.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Plaza.Social;

/// <summary>The town's friend button: opens the friends screen from the plaza's level on, with a dot while a request waits or a chat is unread.</summary>
public sealed class FriendButtonController : Component
{
    private Node notice = null!;

    protected override void OnFirstFrame()
    {
        notice = Find("Notice (Image)");
        Find<Label>("Friend (Text)").Text = TextReader.GetText(TextCodes.Friends);
        Get<Button>().Clicked.Subscribe(OnButtonClicked, Lifetime);
        if (FriendsManager.Instance is { } friends)
        {
            friends.FriendsListUpdated.Subscribe(UpdateNotice, Lifetime);
            friends.UnreadChatSendersUpdated.Subscribe(UpdateNotice, Lifetime);
        }
        // The signals report only later changes, so the present state is read once here.
        UpdateNotice();
    }

    /// <summary>
    /// Without a friends manager the dot stays hidden.
    /// </summary>
    public void UpdateNotice() =>
        notice.SetActive(FriendsManager.Instance is { } f && (f.HasUnreadChat() || f.HasFriendRequest()));

    public static void OnButtonClicked()
    {
        var required = PopupContents.GetRequiredLevel(PopupContentType.Plaza);
        // The required level itself passes; one below it gets the message, with the required level
        // filled in, and no popup.
        if (Company.Instance.Level < required)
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
        _ = new FriendsPopup();
    }
}
