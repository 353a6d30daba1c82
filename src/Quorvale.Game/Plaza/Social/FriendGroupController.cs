/*
 * Shows or hides the plaza's friend hint, reading FriendsManager once on the first frame and again
 * whenever its lists are reloaded.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Plaza.Social;

/// <summary>The plaza's hint that a friend request waits; shown exactly while one does.</summary>
public sealed class FriendGroupController : Component
{
    private Node friendImage = null!;

    protected override void OnFirstFrame()
    {
        friendImage = Find("Friend (Image)");
        friendImage.Find<Label>("Explanation (Image)/Explanation (Text)").Text = TextReader.GetText(
            TextCodes.PlazaFriendExplanation
        );
        FriendsManager.Instance?.FriendsListUpdated.Subscribe(UpdateShown, Lifetime);
        UpdateShown();
    }

    /// <summary>
    /// Without a manager there is no request to show, so the hint is hidden.
    /// </summary>
    private void UpdateShown() => friendImage.SetActive(FriendsManager.Instance?.HasFriendRequest() ?? false);
}
