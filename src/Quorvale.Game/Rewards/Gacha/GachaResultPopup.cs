/*
 * Reveals a single prize on the animation popup layer. Open creates the popup and passes the prize
 * to Initiate, which sets the pictures and the amount; the first frame then wires the confirm
 * button and starts the routine that plays the reveal. That routine waits until the animation
 * layer is empty, so the prize is not shown over animations still playing.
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

/// <summary>One prize revealed: the capsule of its colour drops and opens, and the prize pops out of its box.</summary>
public sealed class GachaResultPopup : Component
{
    public const string StoredName = "Gacha Result Popup";
    private const string Folder = "Sprites/AnimationPopupUI/GachaResultPopup/";

    public static Node Open(GachaPrize prize)
    {
        var popup = AnimationPopupUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));
        // Filled in directly after opening, since the popup has no prize of its own and its layout
        // shows only defaults until then.
        popup.Get<GachaResultPopup>().Initiate(prize.Type, prize.Amount, prize.Color);
        return popup;
    }

    public void Initiate(GameResourceType gachaResultType, int amount, GachaColorType gachaRewardColorType)
    {
        // The colour's enum name is the start of the file name, with "Ball" or "Box" after it, so
        // both pictures must exist for every colour drawn.
        Node.FindDescendant("Ball (Image)")!.Get<Picture>().Sprite = $"{Folder}{gachaRewardColorType}Ball";
        Node.FindDescendant("Box (Image)")!.Get<Picture>().Sprite = $"{Folder}{gachaRewardColorType}Box";
        // These four types have a picture named after them in the folder. For any other type the
        // layout's own picture and amount stay.
        if (
            gachaResultType
            is GameResourceType.Cash
                or GameResourceType.EmployeeCoin
                or GameResourceType.Crystal
                or GameResourceType.EmblemPoint
        )
        {
            Node.FindDescendant("Reward (Image)")!.Get<Picture>().Sprite = Folder + gachaResultType;
            // The prize is put together again only to reuse the shared formatting, which writes
            // cash as money and the rest as a count.
            Node.FindDescendant("Reward Amount (Text)")!.Get<Label>().Text = GachaAmounts.Of(
                new GachaPrize(gachaResultType, amount, gachaRewardColorType)
            );
        }
    }

    protected override void OnFirstFrame()
    {
        var confirm = Node.FindDescendant("Confirm (Button)")!;
        confirm.FindDescendant("Text")!.Get<Label>().Text = TextReader.GetText(TextCodes.Confirm);
        Clicks.On(confirm, () => AnimationPopupUIManager.Instance?.CloseUI(), Lifetime);
        Run(WaitAnimationAndAnimate);
    }

    /// <summary>The reveal waits for the queued animations, then plays with its sound.</summary>
    public async Task WaitAnimationAndAnimate(CancellationToken token)
    {
        // A missing animation manager counts as empty, so the reveal then plays without waiting.
        await Wait.Until(() => AnimationUIManager.Instance?.IsEmpty() ?? true, token);
        SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(SoundEffectType.GachaResult));
        RewardMotion.Play(Node.Find("Reveal"), "Play");
    }
}
