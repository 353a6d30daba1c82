/*
 * Builds one scene with two lists that differ only in their number of rows, and times a scrolled
 * frame of each. Run sets the styles and the scene builder before it loads the scene, then hands
 * two actions to the measurement: the 800-row list as the cost under test, the 20-row list as the
 * floor. Each action moves its list by a fixed step and runs one frame.
 */
using Quorvale.Dev.Bench;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Dev.EngineBench;

/// <summary>
/// <c>bench list</c>: a frame of scrolling a list of 800 rows against the same of 20 rows; rows are recycled, so
/// the length of the list must not show in the cost.
/// </summary>
internal static class ListBench
{
    public const double Limit = 1.2;
    private const float Speed = 23;

    private const string Css = """
        .bench-list { position: absolute; left: 155px; top: 600px; width: 1000px; height: 1200px; background-color: #FFF6E0; }
        .bench-row { flex-direction: row; align-items: center; gap: 24px; padding: 12px 24px; background-color: #FFFDF7; border: 6px #623C12; border-radius: 32px; }
        .bench-row:selected { background-color: #FFE58A; }
        .bench-name { flex-grow: 1; font-size: 46px; }
        .bench-icon { width: 96px; height: 96px; }
        """;

    public static IReadOnlyList<BenchResult> Run()
    {
        using var session = new HeadlessSession(ResourceIndex.LocateAssets(), 540, 1170);
        session.Ui.Styles = new StyleSet([StyleSheet.Parse(Css, "bench.css")]);
        // Assigned inside the scene builder, so they are null until the scene has been loaded;
        // everything after that relies on both being set.
        ListView? longList = null,
            shortList = null;
        session.Loop.Scenes.Builder = name =>
        {
            var root = new Node(name);
            longList = AddList(root, 800);
            shortList = AddList(root, 20);
            return root;
        };
        session.Loop.Scenes.Load("Bench Lists");
        session.Frames(2);
        // The direction of travel of each list, 1 or -1, kept between calls so that a measurement
        // of any length goes on scrolling.
        var scrolls = new Dictionary<ListView, float> { [longList!] = 1, [shortList!] = 1 };
        void Scroll(ListView shown, ListView hidden)
        {
            if (!shown.Node.Parent!.ActiveSelf)
            {
                hidden.Node.Parent!.SetActive(false);
                shown.Node.Parent!.SetActive(true);
            }
            // At an end the direction flips for the next call, while this call still sets the
            // offset it computed. Going back from 23, next is 0, the sign turns to 1 and the
            // following call returns to 23.
            var next = shown.Offset.Y + Speed * scrolls[shown];
            if (next <= 0 || next >= shown.MaxOffset.Y)
                scrolls[shown] = -scrolls[shown];
            shown.Offset = new SKPoint(0, next);
            session.Frames(1);
        }
        var (ours, floor) = BenchCommand.Measure(
            new BenchCommand.Pair(
                "list",
                () => Scroll(longList!, shortList!),
                () => Scroll(shortList!, longList!),
                Limit
            )
        );
        return [new BenchResult("list", ours, floor, Limit)];
    }

    private static ListView AddList(Node root, int count)
    {
        var canvas = root.AddChild(new Node($"List Canvas {count}"));
        canvas.AddComponent(new UiCanvas());
        var node = canvas.AddChild(new Node($"List {count}"));
        node.Classes.Add("bench-list");
        // Twenty rows of 150 with gaps of 12 come to about 3,230, well over the list's height of
        // 1200, so the short list scrolls too.
        var list = node.AddComponent(new ListView { RowHeight = 150, Spacing = 12 });
        // Rows are reused for other indexes, so whatever depends on the index must be written
        // here; MakeRow sets only what all rows share. The lookup relies on the node name "Name"
        // given there.
        list.Show(count, MakeRow, (row, index) => row.Find<Label>("Name").Text = $"Employee {index + 1}");
        return list;
    }

    private static Node MakeRow()
    {
        var row = new Node("Row");
        row.Classes.Add("bench-row");
        var icon = row.AddChild(new Node("Icon"));
        icon.Classes.Add("bench-icon");
        icon.AddComponent(new Picture { Sprite = "Sprites/EmployeeCoin" });
        var name = row.AddChild(new Node("Name"));
        name.Classes.Add("bench-name");
        name.AddComponent(new Label());
        return row;
    }
}
