using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Plaza.Characters;

/// <summary>The layer of the plaza characters' dialogues: one at a time, over a background whose tap closes it.</summary>
public sealed class NPCInteractionUIManager : UIManager<NPCInteractionUIManager>, IUiLayer
{
    public const string LayerName = "NPC Interaction Layer";

    private Node background = null!;
    private Action onBackground = null!;

    public Node? currentUI { get; private set; }

    public bool CoversTown => true;

    protected override void SetUp()
    {
        background = Find("Background (Button)");
        background.SetActive(false);
        onBackground = CloseUI;
        Clicks.On(background, () => onBackground(), Lifetime);
    }

    public bool IsEmpty() => currentUI is null;

    public Node OpenUI(StoredObject stored, bool isBackgroundActivated)
    {
        CloseUI();
        background.SetActive(isBackgroundActivated);
        currentUI = Node.Instantiate(stored);
        return currentUI;
    }

    public void CloseUI()
    {
        currentUI?.Destroy();
        currentUI = null;
        onBackground = CloseUI;
        background.SetActive(false);
    }

    /// <summary>Replaces whatever the background's tap did by <paramref name="action"/>.</summary>
    public void ResetAndAddBackgroundButtonListener(Action action) => onBackground = action;
}
