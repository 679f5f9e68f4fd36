using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Common;
using Kelvo.Events;

namespace DeucesWild.Settings;

/// <summary>
/// The settings screen's face and back previews: announces the applied choices each time the screen
/// opens, follows every new choice, and commits them.
/// </summary>
public sealed class CardSettingSelection : Component
{
    [EditorField]
    private GameStateVariable? gameState;

    [EditorField]
    private Image? cardFront;

    [EditorField]
    private Image? cardBack;

    [EditorField]
    private SceneObject? cardFrontWindow;

    [EditorField]
    private SceneObject? cardBackWindow;

    private bool _initialized;
    private bool _saveRequested;

    public bool IsInitialized => _initialized;

    public void SaveSet() => EventCardSet.Save.Raise();

    public void SaveDeck() => EventDeck.Save.Raise();

    /// <summary>
    /// Asks for one save once the confirming click is over, so that every commit of that click is
    /// written whatever order the screen lists them in.
    /// </summary>
    public void SaveData()
    {
        _saveRequested = true;
        if (!IsEnabled)
        {
            FlushSave();
        }
    }

    protected override void OnCreated()
    {
        EventCardSet.Select.AddListener(CardSetSelected);
        EventDeck.Select.AddListener(DeckSelected);
    }

    // Every enabling, the first included: the listeners subscribe when they are created, so all of
    // them hear the first opening too.
    protected override void OnEnabled()
    {
        EventExtra.SettingsOpened.Raise();
        EventCardSet.Select.Raise(new ParamSelectCardSet(EnumDefaultHelper.ConvertOrDefault(gameState?.CardSet ?? 0, CardSets.Tessaline)));
        EventDeck.Select.Raise(new ParamSelectDeck(EnumDefaultHelper.ConvertOrDefault(gameState?.CardBack ?? 0, DeckType.LotusOne)));
        _initialized = true;
    }

    protected override void Update() => FlushSave();

    // The confirming click usually closes the screen too; the save must not be lost with it.
    protected override void OnDisabled() => FlushSave();

    protected override void OnDestroyed()
    {
        EventCardSet.Select.RemoveListener(CardSetSelected);
        EventDeck.Select.RemoveListener(DeckSelected);
    }

    private void FlushSave()
    {
        if (!_saveRequested)
        {
            return;
        }

        _saveRequested = false;
        EventData.SaveDataRequest.Raise();
    }

    private void CardSetSelected(EventParameter param)
    {
        if (param.IsParameterOfType<ParamSelectCardSet>() is not { } choice)
        {
            return;
        }

        if (cardFront is not null)
        {
            cardFront.Sprite = CardSpritesAssetDatabase.instance?.GetAsset(choice.CardSet)?.ShowcaseImage;
        }

        cardFrontWindow?.SetActive(false);
    }

    private void DeckSelected(EventParameter param)
    {
        if (param.IsParameterOfType<ParamSelectDeck>() is not { } choice)
        {
            return;
        }

        if (cardBack is not null)
        {
            cardBack.Sprite = DeckSpritesAssetDatabase.instance?.GetAsset(choice.DeckType);
        }

        cardBackWindow?.SetActive(false);
    }
}
