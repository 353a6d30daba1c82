/*
 * Provides the screens opened over a mini game: its rules, its win and its loss. Each one fills
 * its labels and wires its button on its first frame. The win screen also grants the die at that
 * moment, so the payment does not depend on the confirm button. Confirming either result closes
 * the top layer first and then the full-screen layer holding the game; after a loss it goes on to
 * reopen the game list.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Plaza.Characters;

/// <summary>A game's rules, over the game; closing it leaves the game as it was.</summary>
public sealed class MiniGameExplanationPopup : Component
{
    protected override void OnFirstFrame()
    {
        Clicks.On(this.Part("Close (Button)"), () => FullScreenTopUIManager.Instance?.CloseUI(), Lifetime);
        this.Part<Label>("Title (Text)").Text = TextReader.GetText(TextCodes.GameExplanation);
    }

    /// <summary>
    /// Called by MiniGamePopup.OpenExplanation right after opening; it writes a different label
    /// from OnFirstFrame, so neither overwrites the other.
    /// </summary>
    public void Initiate(string explanation) => this.Part<Label>("Explanation (Text)").Text = explanation;
}

/// <summary>A won game: one die for the board, three a day; a later win shows no die and pays nothing.</summary>
public sealed class MiniGameSuccessPopup : Component
{
    /// <summary>
    /// Remains false when the board refuses the reward.
    /// </summary>
    public bool PaidDice { get; private set; }

    protected override void OnFirstFrame()
    {
        Clicks.On(this.Part("Confirm (Button)"), Confirm, Lifetime);
        this.Part<Label>("Success (Text)").Text = TextReader.GetText(TextCodes.Success) + "!";
        this.Part("Confirm (Button)").FindDescendant("Confirm (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.Confirm
        );
        SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(SoundEffectType.MineSuccess));
        var board = Company.Instance.MiniGameRewardBoard;
        var dice = this.Part("Dice (Image)");
        // Hidden before the check, so the early return leaves no die on screen.
        dice.SetActive(false);
        if (!board.IsDiceRewardable())
            return;
        board.RewardDice(1);
        PaidDice = true;
        dice.SetActive(true);
    }

    private static void Confirm()
    {
        FullScreenTopUIManager.Instance?.CloseUI();
        FullScreenUIManager.Instance?.CloseUI();
    }
}

/// <summary>A lost game: back to Blue, with the game list already open.</summary>
public sealed class MiniGameFailurePopup : Component
{
    protected override void OnFirstFrame()
    {
        Clicks.On(this.Part("Confirm (Button)"), Confirm, Lifetime);
        this.Part<Label>("Fail (Text)").Text = TextReader.GetText(TextCodes.Failure) + "!";
        this.Part<Label>("Chat (Text)").Text = TextReader.GetText(TextCodes.MiniGameFailureChat);
        this.Part("Confirm (Button)").FindDescendant("Confirm (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.Confirm
        );
        SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(SoundEffectType.MineFailure));
    }

    private static void Confirm()
    {
        FullScreenTopUIManager.Instance?.CloseUI();
        FullScreenUIManager.Instance?.CloseUI();
        // With no manager instance the whole chain is skipped, including the layout lookup and
        // OpenMiniGame.
        NPCInteractionUIManager
            .Instance?.OpenUI(LayoutLibrary.Current!.Get(BlueInteractionPopup.StoredName), isBackgroundActivated: true)
            .Get<BlueInteractionPopup>()
            .OpenMiniGame();
    }
}
