/*
 * Plays a pair-finding game inside the frame inherited from MiniGamePopup. The first frame finds
 * the labels and card buttons, creates the game and leaves the cards disabled until StartGame
 * makes them clickable. Each tap goes through OnCardElementSelected, which turns a card up and, on
 * the second one, runs TryPairAsync to judge the pair and decide whether the game ends. The list
 * selectedCards holds the current try and doubles as the lock that refuses further taps until it
 * is cleared.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Game.Plaza.MiniGames;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Plaza.Characters;

/// <summary>Card matching: two cards a try; a pair stays up, a miss turns back after half a second.</summary>
public sealed class CardMatchingPopup : MiniGamePopup
{
    public const string MatchSound = "Sound/SoundEffect/Bingo";
    public const double MissSeconds = 0.5;

    private readonly Button[] cards = new Button[CardMatching.CardCount];
    /// <summary>
    /// Card indices of the current try, zero to two of them; a count of two means the pair is still
    /// being judged.
    /// </summary>
    private readonly List<int> selectedCards = [];
    private CardMatching game = null!;
    private Label explain = null!;
    private Label turnCount = null!;

    public CardMatching Game => game;

    /// <summary>
    /// Called by the base's first frame, so the fields are filled before the rest of OnFirstFrame
    /// uses them. The group's child order becomes the card index used in game.Cards and
    /// game.Matched.
    /// </summary>
    protected override void SetUp()
    {
        base.SetUp();
        explain = this.Part<Label>("Explanation Chat Box (Text)/Explain (Text)");
        turnCount = this.Part<Label>("Turn Count (Image)/Turn Count (Text)");
        var group = this.Part("Card (Group)");
        for (var i = 0; i < cards.Length; i++)
            cards[i] = group.GetChild(i).Get<Button>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        game = new CardMatching();
        this.Part<Label>("Title (Text)").Text = TextReader.GetText(TextCodes.CardMatching);
        ShowTurns();
        explain.Text = TextReader.GetText(TextCodes.TabbyCardMatchingChat);
        explanationButton.FindDescendant("Explanation (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.GameExplanation
        );
        startGameButton.FindDescendant("Start Game (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.StartGame
        );
        this.Part("Explanation Chat Box (Text)").SetActive(false);
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i].Interactable = false;
            var face = cards[i].Node.Find("Card (Image)");
            // The picture is set while the face is hidden, so turning a card later only toggles
            // it.
            face.Get<Picture>().Sprite = "Sprites/FullScreenPopup/CardMatching/" + game.Cards[i];
            face.SetActive(false);
        }
    }

    public override void StartGame()
    {
        startGameButton.SetActive(false);
        explanationButton.SetActive(false);
        this.Part("Explanation Chat Box (Text)").SetActive(true);
        for (var i = 0; i < cards.Length; i++)
        {
            // A copy per pass: the lambdas would otherwise share i and report its final value,
            // CardCount, for whichever card was tapped.
            var index = i;
            Clicks.On(cards[i].Node, () => OnCardElementSelected(index), Lifetime);
            cards[i].Interactable = true;
        }
    }

    public override void OnExplanationButtonClicked() =>
        OpenExplanation(
            "Card Matching Explanation Popup",
            string.Format(TextReader.GetText(TextCodes.CardMatchingExplanation), CardMatching.MaxTurnCount)
        );

    public void OnCardElementSelected(int cardIndex)
    {
        // Tapping card 4 twice leaves the try at one card, and a third card is refused while a
        // miss is still showing.
        if (IsEnded || selectedCards.Count >= 2 || selectedCards.Contains(cardIndex) || game.Matched[cardIndex])
            return;
        selectedCards.Add(cardIndex);
        Show(cardIndex, faceUp: true);
        if (selectedCards.Count < 2)
            return;
        Run(TryPairAsync);
    }

    private async Task TryPairAsync(CancellationToken lifetime)
    {
        var (first, second) = (selectedCards[0], selectedCards[1]);
        if (game.TryMatchAndGetResult(first, second))
            OpenCard(first, second);
        else
        {
            await Wait.Seconds(MissSeconds, lifetime);
            CloseCard(first, second);
        }
        // Cleared only after the miss delay, since an earlier clear would let new taps in while
        // the old pair is face up.
        selectedCards.Clear();
        // Success is tested before the turn limit, so completing the board on the last allowed
        // turn still wins.
        if (game.IsSucceeded())
            End(won: true);
        else if (game.TurnCount >= CardMatching.MaxTurnCount)
            End(won: false);
        ShowTurns();
    }

    /// <summary>
    /// Both cards were turned up and disabled by their taps, so a match only has to be recorded and
    /// announced.
    /// </summary>
    public void OpenCard(int first, int second)
    {
        game.MatchCards(first, second);
        explain.Text = TextReader.GetText(TextCodes.CardMatchingSuccessChat);
        SoundManager.Instance?.SetSoundEffectAudioClip(MatchSound);
    }

    public void CloseCard(int first, int second)
    {
        Show(first, faceUp: false);
        Show(second, faceUp: false);
        explain.Text = TextReader.GetText(TextCodes.CardMatchingFailedChat);
    }

    private void Show(int index, bool faceUp)
    {
        cards[index].Interactable = !faceUp;
        cards[index].Node.Classes.Toggle("face-up", faceUp);
        cards[index].Node.Find("Card (Image)").SetActive(faceUp);
    }

    private void ShowTurns() =>
        turnCount.Text = string.Format(
            TextReader.GetText(TextCodes.RemainingMiniGameTurnCount),
            CardMatching.MaxTurnCount - game.TurnCount
        );
}
