using Quorvale.Engine.Markup;

namespace Quorvale.Game.Rewards.Gacha;

/// <summary>The draw's result popups that layouts attach by name.</summary>
public static class GachaKinds
{
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<GachaResultPopup>();
        kinds.RegisterComponent<MultipleGachaResultPopup>();
    }
}
