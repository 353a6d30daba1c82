/*
 * Registers the plaza's components, from the room caption to the mini-game popups, with the
 * ElementKinds it is given. RegisterAll passes each class as a type argument and creates no
 * component itself. A component that layouts are to attach by name needs its own line here, and
 * the registration has to come before such a layout is built.
 */
using Quorvale.Engine.Markup;
using Quorvale.Game.Plaza.Avatar;
using Quorvale.Game.Plaza.Characters;
using Quorvale.Game.Plaza.Connection;

namespace Quorvale.Game.Plaza;

/// <summary>The plaza's components that layouts attach by name, and its scene.</summary>
public static class PlazaKinds
{
    /// <summary>
    /// Nothing here remembers earlier calls, so a second call repeats the whole list on its
    /// registry.
    /// </summary>
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<PlazaButtonController>();
        // This and the next two set themselves up in OnFirstFrame, so registering them needs no
        // room connection.
        kinds.RegisterComponent<RoomGroupController>();
        kinds.RegisterComponent<LeavePlazaButtonController>();
        kinds.RegisterComponent<PlazaSettingButtonController>();
        kinds.RegisterComponent<MovementButtonGroupController>();
        kinds.RegisterComponent<MovementButtonController>();
        kinds.RegisterComponent<ActionButtonController>();
        kinds.RegisterComponent<RemainingTreasureCountController>();
        kinds.RegisterComponent<InteractionController>();
        kinds.RegisterComponent<PlazaTimerGroupController>();
        kinds.RegisterComponent<PlazaChatUIManager>();
        kinds.RegisterComponent<NPCInteractionUIManager>();
        kinds.RegisterComponent<BlueInteractionPopup>();
        kinds.RegisterComponent<BerryInteractionPopup>();
        kinds.RegisterComponent<MochaInteractionPopup>();
        kinds.RegisterComponent<CarrotInteractionPopup>();
        kinds.RegisterComponent<MiniGameRewardPopup>();
        kinds.RegisterComponent<MiniGameExplanationPopup>();
        kinds.RegisterComponent<MiniGameSuccessPopup>();
        kinds.RegisterComponent<MiniGameFailurePopup>();
        kinds.RegisterComponent<BingoPopup>();
        kinds.RegisterComponent<CardMatchingPopup>();
        kinds.RegisterComponent<MineSweeperPopup>();
    }
}
