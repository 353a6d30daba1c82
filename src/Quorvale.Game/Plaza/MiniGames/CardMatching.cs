namespace Quorvale.Game.Plaza.MiniGames;

/// <summary>Sixteen face-down cards in eight pairs; all pairs matched within 18 tries wins.</summary>
public sealed class CardMatching
{
    public const int MaxTurnCount = 18;
    public const int CardTypeCount = 8;
    public const int CardCount = 2 * CardTypeCount;

    private readonly Draw draw;
    private readonly CardType[] cards = new CardType[CardCount];
    private readonly bool[] matched = new bool[CardCount];

    public CardMatching(Draw? draw = null)
    {
        this.draw = draw ?? Draws.Company;
        ShuffleCards();
    }

    public IReadOnlyList<CardType> Cards => cards;
    public IReadOnlyList<bool> Matched => matched;
    public int TurnCount { get; private set; }

    /// <summary>The k-th position drawn gets card k / 2, so each card lies at two random places.</summary>
    public void ShuffleCards()
    {
        var drawn = new HashSet<int>();
        while (drawn.Count < CardCount)
        {
            var position = draw(0, CardCount);
            if (drawn.Add(position))
                cards[position] = (CardType)((drawn.Count - 1) / 2);
        }
    }

    /// <summary>Counts one try.</summary>
    public bool TryMatchAndGetResult(int cardIndex1, int cardIndex2)
    {
        TurnCount++;
        return cards[cardIndex1] == cards[cardIndex2];
    }

    public void MatchCards(int firstCardIndex, int secondCardIndex) =>
        matched[firstCardIndex] = matched[secondCardIndex] = true;

    public bool IsSucceeded() => Array.TrueForAll(matched, m => m);

    public bool IsFailed() => !IsSucceeded() && TurnCount >= MaxTurnCount;
}
