using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Layers;

namespace Quorvale.Game.Tutorial;

/// <summary>The opening story's pictures, one at a time over a full-screen background kept from the first to the last.</summary>
public sealed class StoryUIManager : UIManager<StoryUIManager>, IUiLayer
{
    private Node? storyAnimation;
    private Node background = null!;

    protected override void SetUp()
    {
        background = Find("Background (Image)");
        background.SetActive(false);
    }

    public bool IsEmpty() => storyAnimation is null;

    public bool CoversTown => true;

    /// <summary>The story plays to its end: a question to quit would open under its pictures.</summary>
    public bool HoldsBackKey => background.ActiveSelf;

    /// <summary>Shows a story picture and completes when its clip has played; the picture stays.</summary>
    public async Task ExecuteStoryAsync(string name)
    {
        background.SetActive(true);
        storyAnimation = Node.Instantiate(LayoutLibrary.Current!.Get(name));
        await Animations.PlayAsync(storyAnimation, Lifetime);
    }

    /// <summary>Lines over the shown picture; when the box has closed the picture goes.</summary>
    public async Task ShowStoryDialoguesAsync(List<string> lines)
    {
        var dialogue = DialogueUIManager.Instance!;
        dialogue.InitiateDialogues(lines);
        await Wait.Until(dialogue.IsEmpty, Lifetime);
        CloseUI();
    }

    public void FinishStory() => background.SetActive(false);

    public void CloseUI()
    {
        storyAnimation?.Destroy();
        storyAnimation = null;
    }
}
