/*
 * Runs the same checks over the UI layers: replacing and closing screens, switching camera input
 * off, and stepping back through the main popup stack. Of turns a layer's name into three
 * functions, to open a screen, close it and find the layer, so that theories can treat layers with
 * different OpenUI signatures alike. The theory data names the layers, and the tests fetch the
 * functions after creating a UiScene, because these read the static Instance when they are called.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Tests.Ui;

/// <summary>
/// The layers are shared static instances. Classes in one xUnit collection do not run in parallel,
/// so two scenes from these tests cannot use the layers at the same time.
/// </summary>
[Collection(UiSceneCollection.Name)]
public sealed class LayerTests
{
    /// <summary>How to open a screen in each layer, close it, and find the layer; the open returns the screen's root.</summary>
    private static (Func<string, Node> Open, Action Close, Func<IUiLayer> Layer) Of(string layer) =>
        layer switch
        {
            "alert" => (
                n => Shown(new TestAlert(), s => AlertUIManager.Instance!.OpenUI(s)),
                () => AlertUIManager.Instance!.CloseUI(),
                () => AlertUIManager.Instance!
            ),
            "message" => (
                n => Shown(new TestMessage(), s => MessageUIManager.Instance!.OpenUI(s)),
                () => MessageUIManager.Instance!.CloseUI(),
                () => MessageUIManager.Instance!
            ),
            "general popup" => (
                n => Shown(new TestGeneralPopup(), s => GeneralPopupUIManager.Instance!.OpenUI(s, true)),
                () => GeneralPopupUIManager.Instance!.CloseUI(),
                () => GeneralPopupUIManager.Instance!
            ),
            "temporary" => (
                n => Shown(new TestTemporaryPopup(), s => TemporaryUIManager.Instance!.OpenUI(s, true, true)),
                () => TemporaryUIManager.Instance!.CloseUI(),
                () => TemporaryUIManager.Instance!
            ),
            "viewer" => (
                n => Shown(new TestViewer(), s => ViewerUIManager.Instance!.OpenUI(s)),
                () => ViewerUIManager.Instance!.CloseUI(),
                () => ViewerUIManager.Instance!
            ),
            "full screen" => (
                n => FullScreenUIManager.Instance!.OpenUI(UiScene.Stored(n)),
                () => FullScreenUIManager.Instance!.CloseUI(),
                () => FullScreenUIManager.Instance!
            ),
            "full-screen top" => (
                n => FullScreenTopUIManager.Instance!.OpenUI(UiScene.Stored(n)),
                () => FullScreenTopUIManager.Instance!.CloseUI(),
                () => FullScreenTopUIManager.Instance!
            ),
            "animation popup" => (
                n => AnimationPopupUIManager.Instance!.OpenUI(UiScene.Stored(n)),
                () => AnimationPopupUIManager.Instance!.CloseUI(),
                () => AnimationPopupUIManager.Instance!
            ),
            "input" => (
                n => InputUIManager.Instance!.OpenUI(UiScene.Stored(n)),
                () => InputUIManager.Instance!.CloseUI(),
                () => InputUIManager.Instance!
            ),
            "main popup" => (
                n => Shown(new TestMainPopup(), s => MainPopupUIManager.Instance!.OpenUI(s)),
                () => MainPopupUIManager.Instance!.CloseAllUIs(),
                () => MainPopupUIManager.Instance!
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, null),
        };

    /// <summary>
    /// Adapts layers whose OpenUI takes a screen object to the shape Of needs. The type parameter
    /// lets each layer receive its own screen type, and the container is read after opening. The
    /// name given to Open is ignored on this path; only layers that take a stored node use it.
    /// </summary>
    private static Node Shown<T>(T screen, Action<T> open)
        where T : DocumentScreen
    {
        open(screen);
        return screen.templateContainer;
    }

    /// <summary>
    /// The main popup is left out because it keeps a stack: opening over a shown popup leaves the
    /// lower one in place.
    /// </summary>
    public static TheoryData<string> OneScreenLayers =>
        [
            "alert",
            "message",
            "general popup",
            "temporary",
            "viewer",
            "full screen",
            "full-screen top",
            "animation popup",
            "input",
        ];

    /// <summary>
    /// The flag says whether an open screen in the layer switches camera input off. A new layer
    /// needs a row here as well as a case in Of, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string, bool> CameraRule =>
        new()
        {
            { "alert", true },
            { "message", true },
            { "general popup", true },
            { "main popup", true },
            { "full screen", true },
            { "animation popup", true },
            { "input", true },
            { "temporary", false },
            { "viewer", false },
            { "full-screen top", false },
        };

    [Theory]
    [MemberData(nameof(OneScreenLayers))]
    public void Opening_over_a_shown_screen_closes_it_and_closing_an_empty_layer_does_nothing(string layer)
    {
        using var scene = new UiScene();
        var (open, close, of) = Of(layer);

        // The layer is still empty here, so this call, like the last one in the test, shows that
        // closing nothing is harmless.
        close();
        var first = open("first");
        var second = open("second");

        // Layers may either destroy a replaced screen or merely detach it, and both count as
        // closed.
        Assert.True(first.IsDestroyed || first.Parent is null, "the replaced screen is still attached");
        Assert.NotNull(second.Parent);
        Assert.False(of().IsEmpty());

        close();
        Assert.True(of().IsEmpty());
        Assert.True(second.IsDestroyed || second.Parent is null);
        close();
        Assert.True(of().IsEmpty());
    }

    [Theory]
    [MemberData(nameof(CameraRule))]
    public void Camera_input_is_off_only_while_a_covering_layer_holds_a_screen(string layer, bool covers)
    {
        using var scene = new UiScene();
        var (open, close, _) = Of(layer);
        Assert.True(scene.Camera.Enabled);

        open("screen");
        Assert.Equal(!covers, scene.Camera.Enabled);

        close();
        // ResetEnabled is called explicitly, so the claim is only that nothing keeps input off
        // once the layer is empty, not that closing alone restores it for all of them.
        scene.Camera.ResetEnabled();
        Assert.True(scene.Camera.Enabled);
    }

    [Fact]
    public void In_the_plaza_opening_a_popup_leaves_camera_input_as_it_is()
    {
        // In the default scene the same popup switches input off, as the general popup row of
        // CameraRule states, so the scene name makes the difference.
        using var scene = new UiScene(SceneNames.Plaza);

        Of("general popup").Open("popup");

        Assert.True(scene.Camera.Enabled);
    }

    [Fact]
    public void Going_back_in_the_main_popup_stack_refreshes_the_popup_below_once()
    {
        using var scene = new UiScene();
        var layer = MainPopupUIManager.Instance!;
        var first = new TestMainPopup();
        var second = new TestMainPopup();
        var third = new TestMainPopup();
        layer.OpenUI(first);
        layer.OpenUI(second);
        layer.OpenUI(third);

        layer.CloseUI();
        // Closing the third popup uncovers the second, which is refreshed once. The first stays
        // covered and the third is gone, so neither is updated.
        Assert.Equal((0, 1, 0), (first.Updates, second.Updates, third.Updates));
        Assert.Equal(typeof(TestMainPopup), layer.GetTypeOfCurrentlyOpenedUI());
        // Two popups remain, so the layer still covers the town and input stays off.
        Assert.False(scene.Camera.Enabled);

        layer.CloseAllUIs();
        // Closing everything must not refresh popups on the way down: the first is never updated,
        // although the second above it goes, and the second keeps its count of 1.
        Assert.Equal((0, 1), (first.Updates, second.Updates));
        Assert.True(layer.IsEmpty());
        Assert.True(first.templateContainer.IsDestroyed);
        Assert.True(scene.Camera.Enabled);
        // No assertion follows; closing the empty stack just has to return without throwing.
        layer.CloseUI();
    }
}
