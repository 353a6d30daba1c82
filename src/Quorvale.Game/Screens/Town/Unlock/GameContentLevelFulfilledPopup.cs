using System.Numerics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Screens.Town.Unlock;

/// <summary>
/// The full-screen announcement of a side content the company has just reached the level for. Closing it glides
/// the camera to the content's sign board, so the player sees where to tap.
/// </summary>
public sealed class GameContentLevelFulfilledPopup : Component
{
    public const string StoredName = "Game Content Level Fulfilled Popup";

    /// <summary>Orthographic size of the glide to the sign board.</summary>
    public const float PanelFocusSize = 3.5f;

    private Vector2 targetPosition;
    private bool initiated;

    public static GameContentLevelFulfilledPopup Open() =>
        FullScreenUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName))
            .AddComponent(new GameContentLevelFulfilledPopup());

    public void Initiate(GameContentType gameContentType, string explanation, Vector2 targetPosition)
    {
        this.targetPosition = targetPosition;
        initiated = true;
        var panel = Find("Panel (Image)");
        panel.Part<Picture>("Content (Image)").Sprite = "Sprites/UnlockUI/" + gameContentType;
        panel.Part<Label>("Content (Text)").Text = gameContentType.ToText();
        panel.Part<Label>("Explanation (Text)").Text = explanation;
        var confirm = panel.Part("Confirm (Button)");
        confirm.Find<Label>("Text").Text = TextReader.GetText(TextCodes.Confirm);
        Clicks.On(confirm, () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
    }

    protected override void OnFirstFrame() => TownScreens.PlayClip(SoundClips.Unlocked);

    protected override void OnDisabled()
    {
        // A scene being torn down takes its camera with it: nothing to glide then.
        if (initiated && CameraController.Instance is { IsDestroyed: false } camera)
            camera.ForceMoveTowardTargetAndExecuteAction(
                targetPosition.X,
                targetPosition.Y,
                null,
                PanelFocusSize,
                true
            );
    }
}
