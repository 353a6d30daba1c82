using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Widgets;
using SkiaSharp;

namespace Quorvale.Game.Business;

/// <summary>
/// What the side businesses hang on their buildings in the town: notice bubbles over the roof and the countdown
/// of work under way. Notice pictures are 128 x 128 with the tail's tip at (64, 122).
/// </summary>
public static class BusinessTownPieces
{
    /// <summary>A notice bubble stands about half a world unit wide.</summary>
    private const float NoticePixelsPerUnit = 128 / 0.5f;

    private static readonly SKPoint NoticePivot = new(0.5f, 122 / 128f);

    /// <summary>
    /// A hidden notice whose tail touches the roof <paramref name="height"/> world units above the building's anchor,
    /// showing "Sprites/Notice/" followed by <paramref name="sprite"/>.
    /// </summary>
    public static Node Notice(Node building, string name, string sprite, float height)
    {
        var notice = building.AddChild(new Node(name) { LocalPosition = new Vector3(0, height, 0) });
        notice.AddComponent(
            new SpriteRenderer
            {
                Sprite = "Sprites/Notice/" + sprite,
                PixelsPerUnit = NoticePixelsPerUnit,
                Pivot = NoticePivot,
                SortingOrder = 200,
            }
        );
        notice.SetActive(false);
        return notice;
    }

    /// <summary>
    /// A countdown over a building: a paper pill with the time in it, shown only while its timer runs. The pill
    /// sits lower than the notices, so both can show at once.
    /// </summary>
    public static WorldSpaceTimer Timer(Node holder, string name, Vector3 at)
    {
        var group = holder.AddChild(new Node(name) { LocalPosition = at });
        var background = group.AddChild(new Node("Timer Background"));
        background.AddComponent(new NoticeBubble { Width = 0.78f, Height = 0.3f });
        background
            .AddChild(new Node("Timer (Text)") { LocalPosition = new Vector3(0, -0.005f, 0) })
            .AddComponent(new WorldText { Size = 0.2f, SortingOrder = 201 });
        background.SetActive(false);
        return group.AddComponent(new WorldSpaceTimer());
    }
}
