using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Kelvo.Events;

namespace DeucesWild.Cards;

/// <summary>
/// The deck: owns the one object of each card, draws cards not yet used in the round in a fresh random
/// order at every call, and keeps the round's card history in the game state so that a round in
/// progress survives a restart.
/// </summary>
public sealed class CardDrawManager : Component
{
    private const int DeckSize = 52;

    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    private readonly Dictionary<int, CardProfile> _fixedProfiles = CreateFixedProfiles();
    private List<CardProfile> _cards = [];
    private HashSet<int> _usedRoundCards = [];

    // The set cannot be relied on to keep its order; the saved history lists ids as they were drawn.
    private List<int> _usedRoundOrder = [];

    /// <summary>Up to <paramref name="drawCount"/> cards not yet used in the round; fewer only when the round has used up the deck.</summary>
    public List<CardProfile> DrawUniqueCards(int drawCount)
    {
        var result = new List<CardProfile>();
        if (drawCount <= 0)
        {
            return result;
        }

        // A practice round opens on its chosen hand; its draw then comes from the rest of the deck as any draw does.
        var chosen = _usedRoundCards.Count == 0 && gameStateVariable.Practice is { } practice && practice.CardIds.Length == drawCount
            ? FindCardsByID(practice.CardIds)
            : [];
        foreach (var card in chosen)
        {
            if (_usedRoundCards.Add(card.CardID))
            {
                _usedRoundOrder.Add(card.CardID);
                result.Add(card);
            }
        }

        foreach (var position in result.Count > 0 ? [] : RandomOrder(_cards.Count))
        {
            var card = _cards[position];
            if (_usedRoundCards.Add(card.CardID))
            {
                _usedRoundOrder.Add(card.CardID);
                result.Add(card);
            }

            if (result.Count >= drawCount)
            {
                break;
            }
        }

        gameStateVariable.CardHistory = string.Join(Constants.SPLITTER_STRING, _usedRoundOrder);

        return result;
    }

    /// <summary>
    /// <paramref name="drawCount"/> cards of a shuffle of its own over the deck without <paramref name="dealt"/>:
    /// the replacements of an extra hand, independent of the main hand's and of every other hand's. The
    /// round's history is not touched, as these cards never leave the main hand's deck.
    /// </summary>
    public List<CardProfile> DrawFromUndealt(IReadOnlyCollection<int> dealt, int drawCount)
    {
        var result = new List<CardProfile>(Math.Max(drawCount, 0));
        if (drawCount <= 0)
        {
            return result;
        }

        foreach (var position in RandomOrder(_cards.Count))
        {
            var card = _cards[position];
            if (!dealt.Contains(card.CardID))
            {
                result.Add(card);
                if (result.Count >= drawCount)
                {
                    break;
                }
            }
        }

        return result;
    }

    /// <summary>
    /// The cards of the given ids, in the same order. A list holding an id outside 1..52 (only a damaged
    /// save has one) finds no card at all, so that no half table is ever restored.
    /// </summary>
    public CardProfile[] FindCardsByID(int[] cardIDS)
    {
        if (!AreCardIDs(cardIDS))
        {
            return [];
        }

        var cards = new CardProfile[cardIDS.Length];
        for (var i = 0; i < cardIDS.Length; i++)
        {
            cards[i] = _fixedProfiles[cardIDS[i]];
        }

        return cards;
    }

    public void RestartRequest(EventParameter param) => Restart();

    protected override void OnCreated() => EventGame.StartNewGame.AddListener(RestartRequest);

    protected override void Start()
    {
        CreateJumbledCardProfileCollection();
        Restart();
        LoadState();
    }

    protected override void OnDestroyed() => EventGame.StartNewGame.RemoveListener(RestartRequest);

    private static Dictionary<int, CardProfile> CreateFixedProfiles()
    {
        var profiles = new Dictionary<int, CardProfile>(DeckSize);
        foreach (var suit in new[] { CardSuits.Diamonds, CardSuits.Hearts, CardSuits.Spades, CardSuits.Clubs })
        {
            for (var number = 1; number <= 13; number++)
            {
                var id = (13 * (int)suit) + number;
                profiles.Add(id, new CardProfile(id, number, suit));
            }
        }

        return profiles;
    }

    private static bool AreCardIDs(IEnumerable<int> ids) => ids.All(id => id is >= 1 and <= DeckSize);

    private void CreateJumbledCardProfileCollection()
    {
        _cards = [];
        foreach (var index in RandomOrder(DeckSize))
        {
            _cards.Add(_fixedProfiles[index + 1]);
        }
    }

    /// <summary>
    /// 0..count − 1 sorted by one random key each, drawn in ascending order; the sort is stable, so equal
    /// keys keep ascending order. Every call takes a generator of its own.
    /// </summary>
    private int[] RandomOrder(int count)
    {
        var random = Runtime.Services.NewRandomGenerator();
        var keys = new int[count];
        var order = new int[count];
        for (var i = 0; i < count; i++)
        {
            keys[i] = random.Next();
            order[i] = i;
        }

        return [.. order.OrderBy(i => keys[i])];
    }

    private void Restart()
    {
        _usedRoundCards = [];
        _usedRoundOrder = [];
    }

    /// <summary>A round in progress when the game was saved keeps the cards it already used.</summary>
    private void LoadState()
    {
        if (GameStateHelper.CurrentGameState == GameStates.Waiting)
        {
            return;
        }

        // A damaged save cannot restore its table (the lookup finds no card), so its round counts as
        // not started and its history is not restored either.
        var history = gameStateVariable.GetCardHistoryHashSet();
        var table = gameStateVariable.GetCardsIntArray();
        if (!AreCardIDs(history) || !AreCardIDs(table))
        {
            return;
        }

        _usedRoundCards = history;
        _usedRoundOrder = [.. history];

        // The cards on the table were drawn this round even where a damaged history lost them; the
        // draw must not deal them a second time.
        foreach (var id in table)
        {
            if (_usedRoundCards.Add(id))
            {
                _usedRoundOrder.Add(id);
            }
        }
    }
}
