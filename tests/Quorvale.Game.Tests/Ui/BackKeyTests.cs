/*
 * Drives the back key through a full UiScene and checks which layers a single press empties. Each
 * test creates the scene before it reads a layer's static Instance, opens screens in the layers
 * under test, calls PressBack and then asks the layers whether they are empty. Together the cases
 * set out which screens go one press at a time, which go together, and when a press is swallowed.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class BackKeyTests
{
    [Fact]
    public void An_alert_over_a_popup_goes_first_and_the_popup_with_the_next_press()
    {
        using var scene = new UiScene();
        GeneralPopupUIManager.Instance!.OpenUI(new TestGeneralPopup(), true);
        AlertUIManager.Instance!.OpenUI(new TestAlert());

        // One press takes the alert and leaves the popup, although both layers hold a screen; the
        // second press then reaches the popup.
        scene.PressBack();
        Assert.True(AlertUIManager.Instance.IsEmpty());
        Assert.False(GeneralPopupUIManager.Instance.IsEmpty());

        scene.PressBack();
        Assert.True(GeneralPopupUIManager.Instance.IsEmpty());
    }

    [Fact]
    public void A_general_popup_opened_over_a_viewer_closes_with_it_in_one_press()
    {
        using var scene = new UiScene();
        ViewerUIManager.Instance!.OpenUI(new TestViewer());
        GeneralPopupUIManager.Instance!.OpenUI(new TestGeneralPopup(), true);

        // Unlike an alert over a popup, which needs two presses, this pair must be gone after a
        // single one.
        scene.PressBack();

        Assert.True(GeneralPopupUIManager.Instance.IsEmpty());
        Assert.True(ViewerUIManager.Instance.IsEmpty());
    }

    [Fact]
    public void A_stack_of_three_main_popups_closes_one_press_at_a_time()
    {
        using var scene = new UiScene();
        var layer = MainPopupUIManager.Instance!;
        layer.OpenUI(new TestMainPopup());
        layer.OpenUI(new TestMainPopup());
        layer.OpenUI(new TestMainPopup());

        // Two presses on a stack of three leave 3 - 2 = 1 popup, so a press must take one popup
        // and not empty the layer.
        scene.PressBack();
        scene.PressBack();
        Assert.Equal(1, layer.Count);
        scene.PressBack();
        Assert.True(layer.IsEmpty());
    }

    [Fact]
    public void A_dialogue_or_a_queued_animation_swallows_the_press()
    {
        using var scene = new UiScene();
        MainPopupUIManager.Instance!.OpenUI(new TestMainPopup());
        // The dialogue opens over a main popup so that the press has something to reach. Both must
        // still be there afterwards: the press neither closes the dialogue nor passes through to
        // the popup.
        DialogueUIManager.Instance!.InitiateDialogues(["Luna:Hello"]);

        scene.PressBack();
        Assert.False(DialogueUIManager.Instance.IsEmpty());
        Assert.False(MainPopupUIManager.Instance.IsEmpty());
    }

    [Fact]
    public void A_bottom_sheet_goes_with_the_town_buttons_under_it_and_then_the_buttons_alone()
    {
        using var scene = new UiScene();
        var world = WorldSpaceUIManager.Instance!;
        world.OpenUI(UiScene.Stored("Land Selection Buttons"));
        TemporaryUIManager.Instance!.OpenUI(
            new TestTemporaryPopup(),
            hasBackground: true,
            isBackgroundInteractable: true
        );

        scene.PressBack();
        Assert.True(TemporaryUIManager.Instance.IsEmpty());
        Assert.True(world.IsEmpty());

        // The first press closed the buttons along with the sheet, so they are opened again to
        // show that they also close with no sheet above them.
        world.OpenUI(UiScene.Stored("Land Selection Buttons"));
        scene.PressBack();
        Assert.True(world.IsEmpty());
    }

    [Fact]
    public void A_layer_left_holding_the_key_by_an_earlier_game_neither_holds_nor_covers_the_next()
    {
        // HeldLayer joins this node while the first scene is current, and the node is destroyed
        // near the end of the test, so the component outlives its scene and is present while the
        // second one runs.
        var left = new Node("Left Behind");
        using (new UiScene())
            left.AddComponent<HeldLayer>();

        using var scene = new UiScene();
        GeneralPopupUIManager.Instance!.OpenUI(new TestGeneralPopup(), true);
        var uncovered = UiLayers.TownIsUncovered();
        scene.PressBack();
        // The node goes before the assertions, so a failed one cannot leave it behind for later
        // tests.
        left.Destroy();

        Assert.False(uncovered);
        Assert.True(GeneralPopupUIManager.Instance.IsEmpty());
        Assert.True(UiLayers.TownIsUncovered());
    }

    /// <summary>A layer that always holds the back key and covers the town, as a tutorial mask does while it leads.</summary>
    private sealed class HeldLayer : UIManager<HeldLayer>, IUiLayer
    {
        /// <summary>
        /// Never being empty and holding the back key together make this layer stop the press if it
        /// were still consulted; the popup would then stay open and the test would fail.
        /// </summary>
        public bool IsEmpty() => false;

        public bool CoversTown => true;

        public bool HoldsBackKey => true;
    }
}
