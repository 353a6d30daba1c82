using Quorvale.Engine.Nodes;
using Quorvale.Game.Session;

namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// The main screen's icon groups, hidden while a bottom sheet or catalogue is open, and its hub bar, hidden under
/// a full-width or full-screen screen.
/// </summary>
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

    /// <summary>
    /// The hub bar goes while a full-width or full-screen screen is open: such a screen covers it all but a strip at
    /// its foot, and the banners above stay. Called whenever either layer opens or closes one.
    /// </summary>
    public void UpdateHubBar() =>
        mainIcons
            .FindDescendant("Hub Bar")
            ?.SetActive(
                MainPopupUIManager.Instance?.IsEmpty() != false && FullScreenUIManager.Instance?.IsEmpty() != false
            );

    private void SetShown(bool shown)
    {
        subIcons?.SetActive(shown);
        mainIcons.SetActive(shown);
    }
}
