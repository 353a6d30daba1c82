using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Dialogue;

/// <summary>
/// The dialogue box at the bottom of the screen: a list of lines typed in one at a time, each advanced by a tap,
/// with the speaker's portrait on the left or the right.
/// </summary>
public sealed class DialogueUIManager : UIManager<DialogueUIManager>, IUiLayer
{
    /// <summary>Pause after a line has typed in before a tap counts, so a tap meant for the typing is not taken.</summary>
    private const double SettleSeconds = 0.3;

    private List<string>? dialogues;
    private int currentDialogueIndex;
    private bool isTyping;
    private CancellationTokenSource? typing;
    private Node grayContainer = null!;
    private Node leftCharacterImage = null!;
    private Node rightCharacterImage = null!;
    private Node interactionPanel = null!;

    /// <summary>Raised when the last line has been tapped away; the box is already closed.</summary>
    public event Action? DialoguesFinished;

    /// <summary>Looked up on first use: the layer is set up before the components of its children exist.</summary>
    private Label dialogueTextLabel => field ??= interactionPanel.Find<Label>("dialogue-text-label");

    protected override void SetUp()
    {
        grayContainer = Find("gray-container");
        leftCharacterImage = grayContainer.Find("character-image-container/left-character-image");
        rightCharacterImage = grayContainer.Find("character-image-container/right-character-image");
        interactionPanel = grayContainer.Find("interaction-panel");
        grayContainer.SetActive(false);
        Clicks.On(interactionPanel, OnInteractionPanelClicked, Lifetime);
    }

    public bool IsEmpty() => dialogues is null;

    public bool CoversTown => true;

    /// <summary>Shows a list of lines, replacing one that may be open without finishing it.</summary>
    public void InitiateDialogues(List<string> lines)
    {
        dialogues = lines;
        grayContainer.SetActive(true);
        currentDialogueIndex = 0;
        isTyping = false;
        CameraController.Instance?.ResetEnabled();
        ShowDialogue();
    }

    public void ShowDialogue()
    {
        var line = DialogueLine.Parse(dialogues![currentDialogueIndex]);
        isTyping = true;
        dialogueTextLabel.Text = "";
        ShowPortrait(line);
        typing?.Cancel();
        typing = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Routine.Start(lifetime => TypeAsync(line.Text, line.TypingSeconds, lifetime), typing.Token);
    }

    private void ShowPortrait(DialogueLine line)
    {
        var (shown, hidden) =
            line.Side == PortraitSide.Left
                ? (leftCharacterImage, rightCharacterImage)
                : (rightCharacterImage, leftCharacterImage);
        hidden.SetActive(false);
        shown.SetActive(line.Side != PortraitSide.None);
        if (line.Side != PortraitSide.None)
            shown.Get<Picture>().Sprite = line.PortraitName;
    }

    private async Task TypeAsync(string text, float seconds, CancellationToken lifetime)
    {
        await Tween.Run(seconds, t => dialogueTextLabel.Text = text[..(int)MathF.Round(t * text.Length)], lifetime);
        await Wait.Seconds(SettleSeconds, lifetime);
        isTyping = false;
    }

    private void OnInteractionPanelClicked()
    {
        if (isTyping || dialogues is null)
            return;
        currentDialogueIndex++;
        if (currentDialogueIndex < dialogues.Count)
        {
            ShowDialogue();
            return;
        }
        grayContainer.SetActive(false);
        dialogueTextLabel.Text = "";
        isTyping = false;
        dialogues = null;
        CameraController.Instance?.ResetEnabled();
        DialoguesFinished?.Invoke();
    }
}
