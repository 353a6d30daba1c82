/*
 * Runs a tile-uncovering game inside the frame inherited from MiniGamePopup. The first frame
 * collects the cells and disables them, and StartGame enables them and attaches their clicks. The
 * first tap fixes the board and the pictures under the cells; later taps uncover a cell and, on a
 * mine or the die, run FinishAsync. That plays the closing animation and then calls End, with the
 * ending flag blocking taps in between.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Game.Plaza.MiniGames;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Plaza.Characters;

/// <summary>Mine sweeper: the board is laid out at the first tap; the die wins and a mine loses.</summary>
public sealed class MineSweeperPopup : MiniGamePopup
{
    public const string SuccessAnimation = "Mine Sweeper Success Animation";
    public const string FailureAnimation = "Mine Sweeper Failure Animation";

    private readonly Button[] cells = new Button[MiniGames.MineSweeper.ElementCount];
    private MiniGames.MineSweeper game = null!;
    /// <summary>
    /// Stays -1 until the first tap, which is how OnElementButtonClicked knows that the board has
    /// yet to be laid out.
    /// </summary>
    private int firstSelectedElementIndex = -1;
    /// <summary>
    /// Covers the time between the deciding tap and End, while IsEnded is still false.
    /// </summary>
    private bool ending;

    public MiniGames.MineSweeper Game => game;

    /// <summary>
    /// The panel's child order gives each cell its index into game.Board, so the panel needs at
    /// least ElementCount children.
    /// </summary>
    protected override void SetUp()
    {
        base.SetUp();
        var panel = this.Part("Panel (Group)");
        for (var i = 0; i < cells.Length; i++)
            cells[i] = panel.GetChild(i).Get<Button>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        game = new MiniGames.MineSweeper();
        firstSelectedElementIndex = -1;
        this.Part<Label>("Title (Text)").Text = TextReader.GetText(TextCodes.MineSweeper);
        this.Part<Label>("Explanation (Image)/Explanation (Text)").Text = TextReader.GetText(
            TextCodes.MineSweeperShortExplanation
        );
        explanationButton.FindDescendant("Explanation (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.GameExplanation
        );
        startGameButton.FindDescendant("Start Game (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.StartGame
        );
        foreach (var cell in cells)
        {
            cell.Interactable = false;
            cell.Node.Find("Image").SetActive(false);
        }
    }

    public override void StartGame()
    {
        startGameButton.SetActive(false);
        explanationButton.SetActive(false);
        for (var i = 0; i < cells.Length; i++)
        {
            // Captured per pass; with i itself, a later click would read cells[cells.Length] and
            // run past the array.
            var index = i;
            cells[i].Interactable = true;
            Clicks.On(cells[i].Node, () => OnElementButtonClicked(index, cells[index]), Lifetime);
        }
    }

    public override void OnExplanationButtonClicked() =>
        OpenExplanation("Mine Sweeper Explanation Popup", TextReader.GetText(TextCodes.MineSweeperExplanation));

    public void OnElementButtonClicked(int index, Button button)
    {
        // An uncovered cell is no longer interactable, so tapping it again has no effect.
        if (IsEnded || ending || !button.Interactable)
            return;
        if (firstSelectedElementIndex == -1)
        {
            firstSelectedElementIndex = index;
            game.SetBoard(index);
            // Pictures can be chosen only now that SetBoard has run. Empty cells get none, and
            // Uncover keeps their image hidden.
            for (var i = 0; i < cells.Length; i++)
                if (game.Board[i] != MineSweeperElementType.Empty)
                    cells[i].Node.Find<Picture>("Image").Sprite =
                        "Sprites/FullScreenPopup/MineSweeper/" + game.Board[i];
            // The first tap returns without checking what it uncovered, so it cannot end the game.
            Uncover(index);
            return;
        }
        Uncover(index);
        var kind = game.Board[index];
        if (kind is MineSweeperElementType.Mine or MineSweeperElementType.Dice)
            Run(lifetime => FinishAsync(kind == MineSweeperElementType.Dice, lifetime));
    }

    private void Uncover(int index)
    {
        cells[index].Node.Find("Image").SetActive(game.Board[index] != MineSweeperElementType.Empty);
        cells[index].Interactable = false;
        cells[index].Node.Classes.Add("uncovered");
    }

    /// <summary>The end's animation plays out before its screen; no cell reacts meanwhile.</summary>
    private async Task FinishAsync(bool won, CancellationToken lifetime)
    {
        ending = true;
        AnimationUIManager.Instance!.InstantiateUI(
            LayoutLibrary.Current!.Get(won ? SuccessAnimation : FailureAnimation),
            typeof(MineSweeperPopup)
        );
        // End waits until the animation layer is empty, so the result screen does not open over
        // the running animation.
        await Wait.Until(AnimationUIManager.Instance.IsEmpty, lifetime);
        End(won);
    }
}
