/*
 * Shows one unlock notice on the animation popup layer. Open puts the stored layout on that layer
 * and attaches the component, and Initiate must follow to fill in the name, picture and
 * explanation and to wire the confirm button. PopupContentsController waits for the layer to be
 * empty before each notice, so closing this one lets the next queued one appear.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Screens.Town.Unlock;

/// <summary>The notice of a menu screen or landscape that the company's new level has opened.</summary>
public sealed class PopupContentLevelFulfilledPopup : Component
{
    public const string StoredName = "Popup Content Level Fulfilled Popup";

    public static PopupContentLevelFulfilledPopup Open() =>
        AnimationPopupUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName))
            .AddComponent(new PopupContentLevelFulfilledPopup());

    public void Initiate(PopupContentType popupContentType, string explanation)
    {
        var panel = Find("Panel (Image)");
        var confirm = panel.Part("Confirm (Button)");
        confirm.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Confirm);
        Clicks.On(confirm, () => AnimationPopupUIManager.Instance!.CloseUI(), Lifetime);
        panel.Part<Label>("Popup Content (Text)").Text = popupContentType.ToText();
        // The enum member's name completes the sprite path, so renaming a member changes which
        // picture is looked up.
        panel.Part<Picture>("Popup Content (Image)").Sprite = "Sprites/UnlockUI/" + popupContentType;
        panel.Part<Label>("Explanation (Text)").Text = explanation;
    }

    protected override void OnFirstFrame() => TownScreens.PlayClip(SoundClips.Unlocked);
}
