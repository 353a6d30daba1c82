/*
 * Makes the components of the UI frame known to the markup system, so that a layout can attach
 * them by name. RegisterAll hands the types one by one to the given ElementKinds and keeps nothing
 * itself.
 */
using Quorvale.Engine.Audio;
using Quorvale.Engine.Markup;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Guidebook;
using Quorvale.Game.Ui.Input;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Touch;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui;

/// <summary>The components of the UI frame that layouts attach by name.</summary>
public static class UiKinds
{
    /// <summary>
    /// Has to run before a layout that names one of these components is built. A new component that
    /// layouts should attach needs its own line here; declaring the class is not enough.
    /// </summary>
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<WorldSpaceUIManager>();
        kinds.RegisterComponent<IconUIManager>();
        kinds.RegisterComponent<MainPopupUIManager>();
        kinds.RegisterComponent<ViewerUIManager>();
        kinds.RegisterComponent<TemporaryUIManager>();
        kinds.RegisterComponent<GeneralPopupUIManager>();
        kinds.RegisterComponent<StateBannerUIManager>();
        kinds.RegisterComponent<FullScreenUIManager>();
        kinds.RegisterComponent<FullScreenTopUIManager>();
        kinds.RegisterComponent<InputUIManager>();
        kinds.RegisterComponent<AnimationPopupUIManager>();
        kinds.RegisterComponent<MessageUIManager>();
        kinds.RegisterComponent<AnimationUIManager>();
        kinds.RegisterComponent<DialogueUIManager>();
        kinds.RegisterComponent<AlertUIManager>();
        kinds.RegisterComponent<CursorUIManager>();
        // On creation it fetches a ParticleEmitter and later uses it without a null check, so a
        // layout that attaches it must supply an emitter as well.
        kinds.RegisterComponent<MouseParticleEffect>();
        kinds.RegisterComponent<CameraController>();
        kinds.RegisterComponent<DeviceInputController>();
        kinds.RegisterComponent<ExplanationButton>();
        kinds.RegisterComponent<WorldSpaceTimer>();
        kinds.RegisterComponent<LanguageSelectionPopup>();
        kinds.RegisterComponent<GuidebookPopup>();
        kinds.RegisterComponent<AudioSource>();
        kinds.RegisterComponent<SoundManager>();
        kinds.RegisterComponent<ButtonSound>();
    }
}
