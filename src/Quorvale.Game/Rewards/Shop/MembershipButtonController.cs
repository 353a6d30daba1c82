/*
 * Opens the membership card on a click and draws the grade's icon, once at the first frame and
 * again at each GradeUpdated.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>The main screen's membership button, whose icon shows the player's grade.</summary>
public sealed class MembershipButtonController : Component
{
    protected override void OnFirstFrame()
    {
        Get<Button>().Clicked.Subscribe(() => MembershipPopup.Open(), Lifetime);
        OnGradeUpdated();
        MembershipManager.Instance?.GradeUpdated.Subscribe(OnGradeUpdated, Lifetime);
    }

    /// <summary>
    /// The grade's name is part of the sprite path, so each grade needs a sprite named after it;
    /// without a manager, None is used.
    /// </summary>
    public void OnGradeUpdated() =>
        Find<Picture>("Icon (Image)").Sprite =
            $"Sprites/Icon/Membership{MembershipManager.Instance?.Grade ?? MembershipGrade.None}";
}
