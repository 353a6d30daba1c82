/*
 * Fills a popup with the prizes of one draw and then shows its capsules in turn. Open creates the
 * popup from the stored layout and hands the prizes to Initiate, which writes a picture and an
 * amount into the children of the result group. OnFirstFrame wires the two buttons that close the
 * popup and starts the reveal routine. That routine activates the same children one by one, after
 * the animation layer has emptied.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Rewards.Gacha;

/// <summary>Four prizes, each capsule popping up 0.1 s after the one before it.</summary>
public sealed class MultipleGachaResultPopup : Component
{
    public const string StoredName = "Multiple Gacha Result Popup";
    public const double RevealIntervalSeconds = 0.1;
    private const string Folder = "Sprites/AnimationPopupUI/MultipleGachaResultPopup/";

    public static Node Open(IReadOnlyList<GachaPrize> results)
    {
        var popup = AnimationPopupUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));
        popup.Get<MultipleGachaResultPopup>().Initiate(results);
        return popup;
    }

    private Node Group => Node.FindDescendant("Gacha Result (Group)")!;

    public void Initiate(IReadOnlyList<GachaPrize> results)
    {
        // Prize k goes into child k of the group, so the layout needs at least as many children as
        // there are prizes.
        for (var k = 0; k < results.Count; k++)
        {
            var child = Group.GetChild(k);
            // The sprite name is the folder, the color and the type joined without a separator, so
            // the asset names must follow exactly that order.
            child.Find<Picture>("Image").Sprite = $"{Folder}{results[k].Color}{results[k].Type}";
            child.FindDescendant("Amount (Text)")!.Get<Label>().Text = GachaAmounts.Of(results[k]);
        }
    }

    protected override void OnFirstFrame()
    {
        Node.FindDescendant("Title Pill")!.Find<Label>("Title").Text = TextReader.GetText(TextCodes.Result);
        Clicks.On(Node.FindDescendant("Close Button")!, () => AnimationPopupUIManager.Instance?.CloseUI(), Lifetime);
        var confirm = Node.FindDescendant("Confirm (Button)")!;
        confirm.FindDescendant("Text")!.Get<Label>().Text = TextReader.GetText(TextCodes.Confirm);
        Clicks.On(confirm, () => AnimationPopupUIManager.Instance?.CloseUI(), Lifetime);
        Run(WaitAnimationAndAnimate);
    }

    public async Task WaitAnimationAndAnimate(CancellationToken token)
    {
        // Without an animation manager the wait counts as over and the reveal starts.
        await Wait.Until(() => AnimationUIManager.Instance?.IsEmpty() ?? true, token);
        SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(SoundEffectType.GachaResult));
        // The copy keeps the loop valid if the group's children change during one of the waits.
        foreach (var child in Group.Children.ToArray())
        {
            child.SetActive(true);
            // The pause follows each child, so four capsules appear at about 0, 0.1, 0.2 and 0.3
            // seconds.
            await Wait.Seconds(RevealIntervalSeconds, token);
        }
    }
}
