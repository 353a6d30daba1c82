using Quorvale.Engine.Markup;

namespace Quorvale.Game.Rewards.Costumes;

/// <summary>The costume screens that layouts attach by name.</summary>
public static class CostumeKinds
{
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<CostumeStorePopup>();
        kinds.RegisterComponent<FittingRoomPopup>();
        kinds.RegisterComponent<ChangeCharacterPopup>();
    }
}
