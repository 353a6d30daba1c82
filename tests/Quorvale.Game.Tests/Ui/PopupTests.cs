/*
 * Exercises popups, viewers and queued animations on the real layers of a UiScene. Screens are
 * opened through the static managers or, for the building sheet, by its constructor, then
 * dismissed with taps that go through the hit test. Frames are stepped by hand between the
 * actions, since class changes, layout and animation clips only move on with the loop. The private
 * building is a counter that stands in for the town's own.
 */
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class PopupTests
{
    [Fact]
    public void Only_the_first_main_popup_of_a_stack_plays_the_opening_and_open_comes_a_moment_later()
    {
        using var scene = new UiScene();
        var first = new TestMainPopup();
        var second = new TestMainPopup();

        MainPopupUIManager.Instance!.OpenUI(first);
        // The class "base" is there as soon as the popup opens, while "open" needs frames to pass;
        // checking both moments keeps the two from being set together.
        Assert.Equal(["test-screen", "base"], first.templateContainer.Classes.Names);
        scene.Step(4);
        Assert.Equal(["test-screen", "base", "open"], first.templateContainer.Classes.Names);

        MainPopupUIManager.Instance.OpenUI(second);
        scene.Step(4);
        Assert.Equal(["test-screen"], second.templateContainer.Classes.Names);
    }

    [Fact]
    public void The_panel_back_button_goes_one_step_back_and_its_close_button_closes_the_stack()
    {
        using var scene = new UiScene();
        var layer = MainPopupUIManager.Instance!;
        layer.OpenUI(new TestPanelPopup());
        layer.OpenUI(new TestPanelPopup());
        var top = new TestPanelPopup();
        layer.OpenUI(top);
        scene.Step(30);

        scene.Tap(top.templateContainer.FindDescendant("Back Button")!);
        Assert.Equal(2, layer.Count);

        // The popup uncovered by the back button needs frames of its own before its buttons can be
        // tapped. It is then fetched from the container, as the test kept no reference to it.
        scene.Step(2);
        var second = scene.Loop.Scenes.Active!.FindDescendant("Main Popup Layer")!.Find("container").GetChild(1);
        scene.Tap(second.FindDescendant("Close Button")!);
        Assert.True(layer.IsEmpty());
    }

    [Fact]
    public void A_building_being_moved_is_tinted_until_its_sheet_closes()
    {
        using var scene = new UiScene();
        var building = new TintedBuilding();

        var sheet = new MovingBuildingPopup(building);
        Assert.Equal(1, building.Changes);
        scene.Step(30);
        scene.Tap(sheet.templateContainer.FindDescendant("Close Button")!);

        Assert.True(TemporaryUIManager.Instance!.IsEmpty());
        Assert.Equal(2, building.Changes);
    }

    private sealed class TintedBuilding : IMovableBuilding
    {
        /// <summary>
        /// Counts calls and knows no colour: 1 after the sheet opens means tinted, 2 after it
        /// closes means the tint was switched back.
        /// </summary>
        public int Changes { get; private set; }

        public void ChangeColor() => Changes++;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_tap_beside_a_general_popup_closes_it_and_its_viewer_only_when_it_was_opened_so(
        bool interactable,
        bool closes
    )
    {
        using var scene = new UiScene();
        ViewerUIManager.Instance!.OpenUI(new TestViewer());
        GeneralPopupUIManager.Instance!.OpenUI(new TestGeneralPopup(), interactable);
        scene.Step();

        // Reference units, so pixel (50, 50) of the host, a point outside the popup's box. The
        // viewer shares the popup's fate: both close or both stay.
        scene.Tap(100, 100);

        Assert.Equal(closes, GeneralPopupUIManager.Instance.IsEmpty());
        Assert.Equal(closes, ViewerUIManager.Instance.IsEmpty());
    }

    [Fact]
    public void Animations_queued_in_one_frame_play_in_turn_and_the_queue_empties_after_the_last()
    {
        using var scene = new UiScene();
        var queue = AnimationUIManager.Instance!;
        // Holds the type given with each animation, in the order they end; the element is nullable
        // because an animation may be queued with no type.
        var ended = new List<Type?>();
        queue.AnimationEnded += ended.Add;
        var animation = scene.Layouts.Get(UiScene.TestAnimation);

        var first = queue.InstantiateUI(animation, typeof(PopupTests));
        var second = queue.InstantiateUI(animation, null);
        queue.InstantiateUI(animation, typeof(TestGeneralPopup));
        // A queued animation already exists as a node but stays inactive until its turn.
        Assert.False(second.ActiveSelf);

        // The clip lasts one second: 70 frames outlast the first but not the second, and the 130
        // after them see all three through.
        scene.Step(70);
        Assert.Equal([typeof(PopupTests)], ended);
        Assert.True(first.IsDestroyed);
        Assert.True(second.ActiveSelf);

        scene.Step(130);
        Assert.Equal([typeof(PopupTests), null, typeof(TestGeneralPopup)], ended);
        Assert.True(queue.IsEmpty());
    }
}
