using Quorvale.Engine.Markup;
using Quorvale.Game.Plaza.Touring;

namespace Quorvale.Game.Plaza.Social;

/// <summary>The social components of the town and of a visit that layouts attach by name.</summary>
public static class SocialKinds
{
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<FriendButtonController>();
        kinds.RegisterComponent<FriendGroupController>();
        kinds.RegisterComponent<ChatButtonController>();
        kinds.RegisterComponent<ChatGroupController>();
        kinds.RegisterComponent<InvitationIconButtonController>();
        kinds.RegisterComponent<TourBannerController>();
        kinds.RegisterComponent<LeaveTourButtonController>();
    }
}
