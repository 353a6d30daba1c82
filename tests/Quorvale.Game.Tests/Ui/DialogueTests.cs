/*
 * Plays dialogues in the dialogue layer of a UiScene and checks what a tap does, when the end is
 * reported and which portrait shows. InitiateDialogues starts the lines, Step lets them type in,
 * and TapBox moves on or closes the box after the last line.
 */
using Quorvale.Game.Ui.Dialogue;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class DialogueTests
{
    /// <summary>A point inside the dialogue box, which lies along the bottom of the screen.</summary>
    private static void TapBox(UiScene scene) => scene.Tap(655, 2600);

    [Fact]
    public void Taps_count_only_after_a_line_has_typed_in_and_settled_and_the_last_one_closes_the_box_once()
    {
        using var scene = new UiScene();
        var box = DialogueUIManager.Instance!;
        var finished = new List<bool>();
        // Recording IsEmpty inside the handler captures both facts at once: a single true means
        // the event came once, with the box already empty.
        box.DialoguesFinished += () => finished.Add(box.IsEmpty());

        box.InitiateDialogues(["Luna:" + new string('a', 70), "Mocha:Bye"]);
        Assert.False(scene.Camera.Enabled);
        // Seventy characters take one second to type. The tap after 60 frames comes too early and
        // must be ignored, so the label still shows the first line; 20 frames later a tap counts.
        scene.Step(60);
        TapBox(scene);
        Assert.Empty(finished);
        Assert.Equal(new string('a', 70), Label(scene));

        scene.Step(20);
        TapBox(scene);
        scene.Step(60);
        Assert.Equal("Bye", Label(scene));
        TapBox(scene);

        Assert.Equal([true], finished);
        Assert.True(scene.Camera.Enabled);
    }

    [Theory]
    [InlineData("Luna:Hi", true, false)]
    [InlineData("Mocha:Hi", false, true)]
    public void The_two_hosts_speak_from_the_left_and_everyone_else_from_the_right(string line, bool left, bool right)
    {
        using var scene = new UiScene();

        DialogueUIManager.Instance!.InitiateDialogues([line]);

        var speakers = DialogueUIManager.Instance.Node.Find("gray-container/character-image-container");
        Assert.Equal(left, speakers.Find("left-character-image").ActiveSelf);
        Assert.Equal(right, speakers.Find("right-character-image").ActiveSelf);
    }

    private static string Label(UiScene scene) =>
        DialogueUIManager
            .Instance!.Node.Find<Engine.Controls.Label>("gray-container/interaction-panel/dialogue-text-label")
            .Text;
}
