using Quorvale.Engine.Nodes;
using Quorvale.Game.Session;

namespace Quorvale.Game.Ui.Layers;

/// <summary>The main screen's icon groups, hidden while a bottom sheet or catalogue is open.</summary>
public sealed class IconUIManager : UIManager<IconUIManager>
{
    private Node? subIcons;
    private Node mainIcons = null!;

    protected override void SetUp()
    {
        if (Loop.Scenes.ActiveName == SceneNames.Main)
            subIcons = Find("Sub Icons (Group)");
        mainIcons = Find("Main Icons (Group)");
    }

    public void ShowUI() => SetShown(true);

    public void HideUI() => SetShown(false);

    private void SetShown(bool shown)
    {
        subIcons?.SetActive(shown);
        mainIcons.SetActive(shown);
    }
}
