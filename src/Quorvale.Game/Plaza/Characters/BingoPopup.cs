/*
 * Runs a bingo game on one board that the player and Blue share: Bingo holds the state, and this
 * popup the cells, texts and animations. A tap goes through OnButtonClicked, which fills the cell,
 * updates lines and history, then runs PassTurn. PassTurn ends the game or announces the next
 * side, and starts StartOpponentTurn when Blue is next. Blue's turn either highlights a cell and
 * waits for a tap, or passes itself on when the drawn character is not on the board. CurrentPlayer
 * is 1 during Blue's turn.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Plaza.MiniGames;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using SkiaSharp;

namespace Quorvale.Game.Plaza.Characters;

/// <summary>
/// Bingo against Blue: the player taps a cell, Blue draws a character, and a drawn character on the board waits
/// for the player's tap on its highlighted cell. Three lines win; sixteen turns without them lose.
/// </summary>
public sealed class BingoPopup : MiniGamePopup
{
    public const string TurnChangedAnimation = "Bingo Turn Changed Animation";
    public const string LineAnimation = "Bingo Animation";
    public const string HistoryEntry = "Bingo History";

    /// <summary>The box behind "my turn" and behind Blue's.</summary>
    private static readonly SKColor MyTurnColour = new(255, 156, 210);
    private static readonly SKColor BlueTurnColour = new(88, 155, 255);

    /// <summary>
    /// Cell i shows Board[i], and the same index goes to Filled, FillElement and IndexOf, so the
    /// panel's children must stand in board order.
    /// </summary>
    private readonly Button[] cells = new Button[Bingo.ElementCount];
    private readonly List<Node> history = [];
    private Bingo bingo = null!;
    private Node explanationChatBox = null!;
    private Node opponentCharacter = null!;
    private Node currentPlayerBox = null!;
    private Label bingoCount = null!;
    private Label remainingTurnCount = null!;

    public Bingo Game => bingo;

    protected override void SetUp()
    {
        base.SetUp();
        explanationChatBox = this.Part("Explanation Chat Box (Text)");
        opponentCharacter = this.Part("Opponent Character (Image)");
        currentPlayerBox = this.Part("Selected Characters (Scroll View)/Current Player Box (Image)");
        bingoCount = this.Part<Label>("Bingo Count (Text)");
        remainingTurnCount = this.Part<Label>("Remaining Turn Count (Text)");
        var panel = this.Part("Panel (Group)");
        for (var i = 0; i < Bingo.ElementCount; i++)
            cells[i] = panel.GetChild(i).Get<Button>();
    }

    protected override void Wire()
    {
        base.Wire();
        for (var i = 0; i < cells.Length; i++)
        {
            // The lambda needs its own copy: i is shared by the whole loop and would equal
            // cells.Length by the time of a tap.
            var index = i;
            Clicks.On(cells[i].Node, () => OnButtonClicked(cells[index], index), Lifetime);
            if (!IsStarted)
                cells[i].Interactable = false;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        bingo = new Bingo();
        Set("Title (Text)", TextReader.GetText(TextCodes.Bingo));
        Set("Explanation Chat Box (Text)/Explain (Text)", TextReader.GetText(TextCodes.BingoExplanationChat));
        explanationButton.FindDescendant("Explanation (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.GameExplanation
        );
        startGameButton.FindDescendant("Start Game (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.StartGame
        );
        currentPlayerBox.Find<Label>("Current Player (Text)").Text = TextReader.GetText(TextCodes.MyTurn);
        bingoCount.Text = string.Format(TextReader.GetText(TextCodes.BingoCount), 0, Bingo.RequiredBingoCount);
        ShowRemainingTurns();
        var row = this.Part("Selected Characters (Scroll View)/Viewport/Content");
        // One hidden entry per turn is made up front; UpdateHistory fills and shows the one at
        // TurnCount.
        for (var i = 0; i < Bingo.MaxTurnCount; i++)
        {
            var entry = row.AddChild(Node.Instantiate(LayoutLibrary.Current!.Get(HistoryEntry)));
            entry.SetActive(false);
            history.Add(entry);
        }
        for (var i = 0; i < cells.Length; i++)
            cells[i].Node.Find<Picture>("Selected Character (Image)").Sprite = Character(bingo.Board[i]);
        opponentCharacter.SetActive(false);
        explanationChatBox.SetActive(false);
        currentPlayerBox.SetActive(false);
        bingoCount.Node.SetActive(false);
        remainingTurnCount.Node.SetActive(false);
    }

    /// <summary>
    /// Characters count from 0 but their sprites from 1, so character 0 gives
    /// "Sprites/Employees/Character1".
    /// </summary>
    public static string Character(int character) => $"Sprites/Employees/Character{character + 1}";

    /// <summary>
    /// Shows what OnFirstFrame hid, except Blue's character, which waits for the first draw, and
    /// enables the cells.
    /// </summary>
    public override void StartGame()
    {
        explanationChatBox.SetActive(true);
        explanationButton.SetActive(false);
        startGameButton.SetActive(false);
        currentPlayerBox.SetActive(true);
        bingoCount.Node.SetActive(true);
        remainingTurnCount.Node.SetActive(true);
        foreach (var cell in cells)
            cell.Interactable = true;
    }

    public override void OnExplanationButtonClicked() =>
        OpenExplanation(
            "Bingo Explanation Popup",
            string.Format(TextReader.GetText(TextCodes.BingoExplanation), Bingo.MaxTurnCount, Bingo.RequiredBingoCount)
        );

    public void OnButtonClicked(Button button, int index)
    {
        // Taps are dropped while an animation is up, which keeps a second move out while PassTurn
        // is still waiting to change the player.
        if (IsEnded || !IsStarted || !AnimationUIManager.Instance!.IsEmpty())
            return;
        // In Blue's turn the game must also allow the cell; in the player's own turn an unfilled
        // one is enough.
        if (bingo.CurrentPlayer == 1 && !bingo.IsPossibleToFill(index))
            return;
        if (bingo.Filled[index])
            return;
        button.Interactable = false;
        button.Node.Classes.Remove("highlight");
        // The order counts: UpdateBingo must record the lines before PassTurn checks for a win,
        // and UpdateHistory must read TurnCount before PassTurn raises it.
        bingo.FillElement(index);
        UpdateBingo();
        UpdateHistory();
        Run(PassTurn);
    }

    public void UpdateBingo()
    {
        var (lines, _, _, _, _) = bingo.GetBingoInfo();
        bingoCount.Text = string.Format(TextReader.GetText(TextCodes.BingoCount), lines, Bingo.RequiredBingoCount);
        if (lines >= Bingo.RequiredBingoCount)
            End(won: true);
        foreach (var cell in bingo.CompleteLineCells())
            cells[cell].Node.Classes.Add("line");
        // The animation plays only when the count has grown. A tap that completes two lines at
        // once takes the total from 0 to 2 and shows one animation with the new count.
        if (lines <= bingo.TotalBingoCount)
            return;
        bingo.SetTotalBingoCount(lines);
        AnimationUIManager
            .Instance!.InstantiateUI(LayoutLibrary.Current!.Get(LineAnimation), typeof(BingoPopup))
            .FindDescendant("Bingo (Text)")!
            .Get<Label>()
            .Text = bingoCount.Text;
    }

    public void UpdateHistory()
    {
        // TurnCount is the number of turns already passed, so the first move writes entry 0. The
        // game ends when the count reaches MaxTurnCount, which keeps the index inside the list.
        var entry = history[bingo.TurnCount];
        entry.SetActive(true);
        entry.Get<Picture>().Sprite = Character(bingo.SelectedCharacters[^1]);
        entry.Find("Blue Turn (Image)").SetActive(bingo.CurrentPlayer == 1);
        entry.Find("My Turn (Image)").SetActive(bingo.CurrentPlayer != 1);
    }

    private async Task PassTurn(CancellationToken lifetime)
    {
        // UpdateBingo has already ended a won game. Testing this first means that a winning line
        // on the last turn is not followed by a loss.
        if (bingo.TotalBingoCount >= Bingo.RequiredBingoCount)
            return;
        bingo.IncreaseTurnCount();
        ShowRemainingTurns();
        if (bingo.TurnCount == Bingo.MaxTurnCount)
        {
            End(won: false);
            return;
        }
        var animation = AnimationUIManager.Instance!.InstantiateUI(
            LayoutLibrary.Current!.Get(TurnChangedAnimation),
            typeof(BingoPopup)
        );
        // Taken before the player changes, so what follows announces the other side: after Blue's
        // move it says "my turn". As a local it also keeps its value for the style lambda, which
        // may run later.
        var bluePlayed = bingo.CurrentPlayer == 1;
        var turnText = TextReader.GetText(bluePlayed ? TextCodes.MyTurn : TextCodes.TabbyTurn);
        currentPlayerBox.StyleOverride = style => style.Background = bluePlayed ? MyTurnColour : BlueTurnColour;
        currentPlayerBox.Changed(NodeChange.Style);
        currentPlayerBox.Find<Label>("Current Player (Text)").Text = turnText;
        animation.FindDescendant("Turn Changed (Text)")!.Get<Label>().Text = turnText + "!";
        var player = animation.FindDescendant("Character Mask")!.Find("Player (Image)");
        var blue = animation.FindDescendant("Character Mask")!.Find("Blue (Image)");
        player.SetActive(bluePlayed);
        blue.SetActive(!bluePlayed);
        if (bluePlayed)
        {
            opponentCharacter.SetActive(false);
            player.Get<Picture>().Sprite =
                "Sprites/Employees/" + (AccountManager.Instance.AvatarUrl ?? "DefaultAvatar");
        }
        // Until the animations are gone, CurrentPlayer still names the side that has just played.
        await Wait.Until(AnimationUIManager.Instance.IsEmpty, lifetime);
        // StartOpponentTurn waits a second before it draws, so ChangeCurrentPlayer below has run
        // by the time Blue's move is recorded.
        if (!bluePlayed)
            Run(StartOpponentTurn);
        bingo.ChangeCurrentPlayer();
    }

    private async Task StartOpponentTurn(CancellationToken lifetime)
    {
        explanationChatBox.SetActive(false);
        await Wait.Seconds(1, lifetime);
        var character = bingo.GetOpponentSelection();
        opponentCharacter.Get<Picture>().Sprite = Character(character);
        opponentCharacter.SetActive(true);
        var index = bingo.IndexOf(character);
        // With the character on the board the method stops without passing the turn; the player's
        // tap on the highlighted cell does that through OnButtonClicked.
        if (index >= 0)
        {
            cells[index].Node.Classes.Add("highlight");
            return;
        }
        // No cell can be tapped for this character, so the turn is recorded and passed here, after
        // a second in which the draw can be seen. History comes first, as PassTurn raises
        // TurnCount.
        await Wait.Seconds(1, lifetime);
        UpdateHistory();
        await PassTurn(lifetime);
    }

    /// <summary>
    /// Reads TurnCount as it stands, so PassTurn calls this after raising it; with 16 turns and 3
    /// passed it shows 13.
    /// </summary>
    private void ShowRemainingTurns() =>
        remainingTurnCount.Text = string.Format(
            TextReader.GetText(TextCodes.RemainingMiniGameTurnCount),
            Bingo.MaxTurnCount - bingo.TurnCount
        );

    private void Set(string path, string text) => this.Part<Label>(path).Text = text;
}
