/*
 * Puts one card-back picture on a group of images. Start takes the back from the game state, and
 * later DeckChanged takes it from the integer raised on EventDeck.Changed; both end in Show.
 */
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Common;
using Kelvo.Events;

namespace DeucesWild.Settings;

/// <summary>Shows the card back in use on its images, from the first frame and after every commit.</summary>
public sealed class CardDeckManager : Component
{
    [EditorField]
    private Image[] deckImages = [];

    [EditorField]
    private GameStateVariable? gameStateVariable;

    protected override void OnCreated() => EventDeck.Changed.AddListener(DeckChanged);

    protected override void Start() => Show(gameStateVariable?.CardBack ?? 0);

    protected override void OnDestroyed() => EventDeck.Changed.RemoveListener(DeckChanged);

    private void DeckChanged(EventParameter param)
    {
        if (param.IsParameterOfType<IntEventParameter>() is { } deck)
        {
            Show(deck.Value);
        }
    }

    private void Show(int deckType)
    {
        // LotusOne is the fallback handed over for a number that converts to no back. Without a
        // table or a picture, the images keep the sprite they had.
        var picture = DeckSpritesAssetDatabase.instance?.GetAsset(EnumDefaultHelper.ConvertOrDefault(deckType, DeckType.LotusOne));
        if (picture is null)
        {
            return;
        }

        foreach (var image in deckImages)
        {
            image.Sprite = picture;
        }
    }
}
