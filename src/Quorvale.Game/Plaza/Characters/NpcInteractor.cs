/*
 * Builds a plaza character as a node and opens its dialogue on a tap. Build, which PlazaScene
 * calls, gives the node its sprite, tap area, collider and interactor; on the first frame the
 * interactor adds the name overlay and listens for clicks. The node's name links these steps: it
 * is the NpcName as text, parsed back for the overlay and used to find the dialogue's layout.
 */
using System.Numerics;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using SkiaSharp;

namespace Quorvale.Game.Plaza.Characters;

/// <summary>A plaza character standing in front of its stall: its name over it, and a tap opens its dialogue.</summary>
public sealed class NpcInteractor : Component
{
    public const float PixelsPerUnit = 300;

    public static Node Build(NpcName name, Vector3 at)
    {
        var node = new Node(name.ToString()) { LocalPosition = at };
        node.AddComponent(
            new SpriteRenderer
            {
                Sprite = "Sprites/Plaza/" + name,
                PixelsPerUnit = PixelsPerUnit,
                Pivot = new SKPoint(0.5f, 346f / 360),
                SortingOrder = PlazaScene.DepthOrder(at.Y),
            }
        );
        node.AddComponent(
            new HitArea
            {
                Width = 0.9f,
                Height = 1.25f,
                Offset = new Vector2(0, 0.6f),
                Order = 5,
            }
        );
        node.AddComponent(new Collider2D { Width = 0.6f, Height = 0.2f });
        node.AddComponent(new NpcInteractor());
        return node;
    }

    protected override void OnFirstFrame()
    {
        var name = Enum.Parse<NpcName>(Node.Name);
        // Searches from the root, so it must wait until the node is in the scene; in Build it has
        // no parent yet.
        var overlays = Node.Root.FindDescendant(PlazaScene.OverlaysGroup)!;
        var overlay = overlays.AddChild(LayoutLibrary.Current!.Build(Avatar.PlazaAvatar.OverlayLayout));
        overlay.Classes.Add("npc");
        overlay.AddComponent(new Avatar.AvatarOverlay { Avatar = Node }).SetName(name.ToText());
        Clicks.On(Node, Open, Lifetime);
    }

    public void Open() =>
        NPCInteractionUIManager.Instance?.OpenUI(
            LayoutLibrary.Current!.Get(Node.Name + " Interaction Popup"),
            isBackgroundActivated: true
        );
}

/// <summary>
/// Relies on consecutive text codes in enum order: Mocha, with value 2, reads TextCodes.Blue + 2.
/// </summary>
public static class NpcNameTexts
{
    /// <summary>The character's name in the chosen language.</summary>
    public static string ToText(this NpcName name) => TextReader.GetText(TextCodes.Blue + (int)name);
}
