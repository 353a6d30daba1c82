/*
 * Opens a stored layout in the full-screen layer and, on its first frame, wires the close button,
 * sets the title and fills the scroll view from AchievementManager.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.Contents.Achievements;

namespace Quorvale.Game.Rewards.Quests;

/// <summary>The achievement screen: one row for each achievement, built once as it opens.</summary>
public sealed class AchievementPopup : Component
{
    public const string StoredName = "Achievement Popup";
    public const string ElementName = "Achievement Element";

    public static Node Open() => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));

    protected override void OnFirstFrame()
    {
        Clicks.On(Node.FindDescendant("Close Button")!, () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
        Node.FindDescendant("Title")!.Get<Label>().Text = TextReader.GetText(TextCodes.Achievement);
        var content = Node.FindDescendant("Achievement (Scroll View)")!.Get<ScrollView>().Content;
        // The row layout is fetched once and instantiated per achievement. Rows keep the manager's
        // order, and since nothing here subscribes to it, the set of rows stays as it was on the
        // first frame.
        var stored = LayoutLibrary.Current!.Get(ElementName);
        foreach (var achievement in AchievementManager.Instance.Achievements)
            content.Instantiate(stored).Get<AchievementElement>().Initiate(achievement);
    }
}
