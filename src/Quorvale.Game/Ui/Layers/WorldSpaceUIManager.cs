using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// Buttons placed in the town itself, such as a land cell's build buttons. Child 0 is a background that closes
/// them all when pressed; everything after it is an open UI.
/// </summary>
public sealed class WorldSpaceUIManager : Component, IUiLayer
{
    private Node background = null!;

    public static WorldSpaceUIManager? Instance { get; private set; }

    protected override void OnCreated()
    {
        Instance = this;
        background = Node.GetChild(0);
        background.SetActive(false);
        Clicks.OnPress(background, CloseAllUIs, Lifetime);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    public bool IsEmpty() => Node.ChildCount == 1;

    public bool CoversTown => false;

    public Node OpenUI(StoredObject stored)
    {
        background.SetActive(true);
        return Node.Instantiate(stored);
    }

    public void CloseAllUIs()
    {
        for (var i = Node.ChildCount - 1; i >= 1; i--)
            Node.GetChild(i).Destroy();
        background.SetActive(false);
    }
}
