using DeucesWild.Cards;
using DeucesWild.Settings;
using Engine.Assets;
using Engine.Scenes;

namespace DeucesWild.Game;

/// <summary>
/// One extra hand of a round on several hands: five small cards that get the held cards and their
/// own replacements at the draw, framed when the hand wins. The frame lies behind the cards and
/// names nothing, so it hides none of them: the pay table counts each kind won at its pay.
/// </summary>
public sealed class HandRow : Component
{
    [EditorField]
    private CardDisplay[] cards = [];

    /// <summary>The frame shown round the cards of a winning hand, drawn before them.</summary>
    [EditorField]
    private SceneObject? winPlate;

    /// <summary>How far the frame reaches out beyond the cards, in canvas units, whatever the row's scale.</summary>
    [EditorField]
    private float frameWidth = 4f;

    private float _framedScale;
    private CardSpriteManager? _ownFaces;
    private RectArea[]? _authored;
    private RectArea _authoredRow;

    public IReadOnlyList<CardDisplay> Cards => cards;

    /// <summary>
    /// Lays the cards <paramref name="step"/> apart from left to right, each over the one before, so a
    /// hand keeps its cards large in little width: the index in each card's top left corner stays
    /// uncovered. A step of 0 puts the cards back where the scene has them.
    /// </summary>
    public void Overlap(float step)
    {
        if (cards.Length == 0)
        {
            return;
        }

        if (_authored is null)
        {
            _authored = [.. cards.Select(c => c.SceneObject.Rect)];
            _authoredRow = SceneObject.Rect;
        }

        for (var i = 0; i < cards.Length; i++)
        {
            cards[i].SceneObject.Rect = step <= 0f ? _authored[i] : _authored[i] with { X = _authored[0].X + (i * step) };
        }

        var width = step <= 0f ? _authoredRow.Width : _authored[^1].Width + ((cards.Length - 1) * step);
        SceneObject.Rect = SceneObject.Rect with { Width = width };
        _framedScale = 0f;
        FitFrame();
    }

    /// <summary>True once the row's final cards face up.</summary>
    public bool IsShown => cards.Length > 0 && cards.All(c => c.IsShown);

    /// <summary>
    /// Faces the row wears in place of the chosen set, from now on and on the cards it shows; none puts
    /// the row back in the chosen set from its next deal.
    /// </summary>
    public void WearFaces(CardSpriteManager? faces)
    {
        if (_ownFaces == faces)
        {
            return;
        }

        _ownFaces = faces;
        if (faces is not null)
        {
            ReloadFaces(faces);
        }
    }

    /// <summary>Puts the hand's final cards on the row: the held places face up, the drawn ones face down until the row fills in.</summary>
    public void Deal(CardProfile[] hand, int heldMask, CardSpriteManager? faces)
    {
        for (var i = 0; i < cards.Length && i < hand.Length; i++)
        {
            // Restored at start-up before the card's own start, which must not clear it again.
            cards[i].InitializeOutside = true;
            cards[i].HideCard();
            cards[i].CardDisplayProfile = hand[i];
            if ((_ownFaces ?? faces) is { } worn)
            {
                cards[i].ClaimCardSprite(worn);
            }

            if ((heldMask & (1 << i)) != 0)
            {
                cards[i].ShowCard();
            }
        }

        ShowWin(false);
    }

    public void Show()
    {
        foreach (var card in cards)
        {
            if (card.CardDisplayProfile is not null)
            {
                card.ShowCard();
            }
        }
    }

    public void Clear()
    {
        foreach (var card in cards)
        {
            card.Reset();
        }

        ShowWin(false);
    }

    public void ShowWin(bool won)
    {
        winPlate?.SetActive(won);
        FitFrame();
    }

    // The rows are scaled to the room there is; the frame keeps its width on the canvas.
    protected override void Update() => FitFrame();

    private void FitFrame()
    {
        if (winPlate is not { ActiveSelf: true })
        {
            return;
        }

        var scale = 1f;
        for (var o = SceneObject; o is not null; o = o.Parent)
        {
            scale *= o.ScaleX;
        }

        if (scale <= 0f || scale == _framedScale)
        {
            return;
        }

        _framedScale = scale;
        var outset = frameWidth / scale;
        winPlate.Rect = new RectArea(-outset, -outset, SceneObject.Rect.Width + (2 * outset), SceneObject.Rect.Height + (2 * outset));
    }

    public void ReloadFaces(CardSpriteManager faces)
    {
        foreach (var card in cards)
        {
            card.ClaimCardSprite(_ownFaces ?? faces);
        }
    }

    public void SetBack(Sprite picture)
    {
        foreach (var card in cards)
        {
            card.SetCardDeckImage(picture);
        }
    }
}
