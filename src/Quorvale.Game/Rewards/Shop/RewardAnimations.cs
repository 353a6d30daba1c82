using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;
using SkiaSharp;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>A reward's short rise from the place that gave it, on the animation queue.</summary>
public static class RewardAnimations
{
    /// <summary>Queues the stored animation centred on <paramref name="source"/> with its value written in.</summary>
    public static void Play(string animation, Node source, string value, SoundEffectType? sound, Type caller)
    {
        if (AnimationUIManager.Instance is not { } queue)
            return;
        var instance = queue.InstantiateUI(LayoutLibrary.Current!.Get(animation), caller);
        var group = instance.Find("Animation (Group)");
        group.Find<Label>("Value (Text)").Text = value;
        var centre = CentreOf(source);
        group.StyleOverride = style =>
        {
            style.Left = Length.Units(centre.X - group.LayoutRect.Width / 2);
            style.Top = Length.Units(centre.Y - group.LayoutRect.Height / 2);
        };
        if (sound is { } effect)
            SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(effect));
    }

    /// <summary>The centre of a node in screen units, through every scrolled parent.</summary>
    public static SKPoint CentreOf(Node node)
    {
        var centre = new SKPoint(node.LayoutRect.MidX, node.LayoutRect.MidY);
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            centre += new SKPoint(
                parent.LayoutRect.Left - parent.ContentOffset.X,
                parent.LayoutRect.Top - parent.ContentOffset.Y
            );
        return centre;
    }
}
