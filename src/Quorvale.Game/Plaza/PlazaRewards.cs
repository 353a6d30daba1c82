using System.Numerics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using SkiaSharp;

namespace Quorvale.Game.Plaza;

/// <summary>The rising reward of the plaza: an icon and its amount, played in the animation layer where it was won.</summary>
public static class PlazaRewards
{
    /// <summary>Plays the stored reward animation with its amount at a point of the animation layer's canvas.</summary>
    public static Node Show(string animation, long amount, bool isCash, SKPoint at)
    {
        var instance = AnimationUIManager.Instance!.InstantiateUI(LayoutLibrary.Current!.Get(animation), null);
        instance.FindDescendant("Value (Text)")!.Get<Label>().Text = isCash
            ? NumberExtensions.ToAccountingMoney(amount, false, false)
            : NumberExtensions.ToAccountingNumber((int)amount);
        // The rising part stands with its bottom centre on the point.
        var rising = instance.FindDescendant("Animation (Group)")!;
        rising.StyleOverride = style =>
        {
            style.Position = Position.Absolute;
            style.Margin = Edges.Zero;
            style.Left = Length.Units(at.X - rising.LayoutRect.Width / 2);
            style.Top = Length.Units(at.Y - rising.LayoutRect.Height);
        };
        return instance;
    }

    /// <summary>The same over a point of the world.</summary>
    public static Node ShowAt(string animation, long amount, bool isCash, Camera camera, Vector3 world)
    {
        var canvas = AnimationUIManager.Instance!.Node.Get<UiCanvas>();
        return Show(animation, amount, isCash, camera.WorldToCanvas(new Vector2(world.X, world.Y + 0.6f), canvas));
    }
}
