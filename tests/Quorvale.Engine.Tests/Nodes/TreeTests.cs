/*
 * Checks the node tree by itself, without a loop: finding nodes by path, the order of children and
 * moving a node to another parent. The path tests share the tree that Popup builds, which holds
 * two children of one name beneath an inactive node.
 */
using System.Numerics;
using Quorvale.Engine.Nodes;

namespace Quorvale.Engine.Tests.Nodes;

public class TreeTests
{
    /// <summary>
    /// Both toggles have the same name, so only UserData tells which one a path found. Switching
    /// off the scroll view makes all below it inactive in the hierarchy.
    /// </summary>
    private static Node Popup()
    {
        // Source is the layout name that a failed Find puts in its message.
        var root = new Node("Language Selection Popup") { Source = "Language Selection Popup" };
        var scroll = root.AddChild(new Node("Languages (Scroll View)"));
        var content = scroll.AddChild(new Node("Viewport")).AddChild(new Node("Content (Toggle Group)"));
        content.AddChild(new Node("Toggle")).UserData = "English";
        content.AddChild(new Node("Toggle")).UserData = "Korean";
        scroll.SetActive(false);
        return root;
    }

    /// <summary>
    /// A name without an index means the first match, and indices count from 0, so Toggle[1] is the
    /// second toggle.
    /// </summary>
    [Theory]
    [InlineData("Languages (Scroll View)/Viewport/Content (Toggle Group)", "Content (Toggle Group)", null)]
    [InlineData("Languages (Scroll View)/Viewport/Content (Toggle Group)/Toggle", "Toggle", "English")]
    [InlineData("Languages (Scroll View)/Viewport/Content (Toggle Group)/Toggle[1]", "Toggle", "Korean")]
    public void PathsFindInactiveChildrenAndTheNthOfEquals(string path, string name, string? data)
    {
        var node = Popup().Find(path);
        Assert.Equal(name, node.Name);
        Assert.Equal(data, node.UserData);
        Assert.False(node.ActiveInHierarchy);
    }

    /// <summary>
    /// The first path leaves out the Viewport level; the second asks for a third toggle where there
    /// are two.
    /// </summary>
    [Theory]
    [InlineData("Languages (Scroll View)/Content (Toggle Group)")]
    [InlineData("Languages (Scroll View)/Viewport/Content (Toggle Group)/Toggle[2]")]
    public void AMissNamesThePathAndTheLayout(string path)
    {
        var error = Assert.Throws<NodeNotFoundException>(() => Popup().Find(path));
        Assert.Contains(path, error.Message);
        Assert.Contains("layout 'Language Selection Popup'", error.Message);
    }

    [Fact]
    public void ChildOrderCanBeReadAndSet()
    {
        var parent = new Node("Group");
        var a = parent.AddChild(new Node("A"));
        var b = parent.AddChild(new Node("B"));
        var c = parent.AddChild(new Node("C"));
        c.SetAsFirstSibling();
        // The order is already C, A, B after the line above, so A stands at 1 and setting the same
        // index must change nothing.
        a.SiblingIndex = 1;
        Assert.Equal(["C", "A", "B"], parent.Children.Select(n => n.Name));
        Assert.Equal(2, b.SiblingIndex);
    }

    [Fact]
    public void ReparentingKeepsTheLocalPosition()
    {
        var source = new Node("Land 1-1") { LocalPosition = new Vector3(0, -3.5f, 0) };
        var target = new Node("Land 9-9") { LocalPosition = new Vector3(0, 3.5f, 0) };
        var building = source.AddChild(new Node("Store") { LocalPosition = new Vector3(0, 0.2f, 0) });
        // Only the local position is kept, so the building moves in the world: from -3.5 + 0.2 =
        // -3.3 to 3.5 + 0.2 = 3.7.
        building.SetParent(target, 0);
        Assert.Equal(new Vector3(0, 0.2f, 0), building.LocalPosition);
        Assert.Equal(3.7f, building.WorldPosition.Y, 5);
        Assert.Same(building, target.GetChild(0));
        Assert.Empty(source.Children);
    }

    [Fact]
    public void ANodeCannotMoveUnderItsOwnDescendant()
    {
        var root = new Node("Root");
        var child = root.AddChild(new Node("Child"));
        // The move would make the root its own ancestor and close the tree into a ring.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
    }
}
