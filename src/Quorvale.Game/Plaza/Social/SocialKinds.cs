using Quorvale.Engine.Markup;

namespace Quorvale.Game.Plaza.Social;

/// <summary>The town's social components that layouts attach by name.</summary>
public static class SocialKinds
{
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<FriendButtonController>();
        kinds.RegisterComponent<ChatButtonController>();
        kinds.RegisterComponent<ChatGroupController>();
        kinds.RegisterComponent<InvitationIconButtonController>();
    }
}
