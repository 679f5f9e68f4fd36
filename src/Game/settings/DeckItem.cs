using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Common;
using Kelvo.Events;
using Kelvo.Listing;

namespace DeucesWild.Settings;

/// <summary>One card back in the chooser; marks itself when chosen and when in use.</summary>
public sealed class DeckItem : ListingItem<DeckProfile>
{
    [EditorField]
    private Image? displayImage;

    [EditorField]
    private SceneObject? select;

    [EditorField]
    private SceneObject? inUse;

    [EditorField]
    private GameStateVariable? gameStateVariable;

    private DeckType _deckType;
    private bool _selected;

    public DeckType DeckType => _deckType;

    public bool IsSelected => _selected;

    public override void UpdateDisplay(DeckProfile item)
    {
        if (displayImage is not null)
        {
            displayImage.Sprite = item.Sprite;
        }

        _deckType = item.DeckType;
        UpdateSelectIndicator();
    }

    public void Select() => EventDeck.Select.Raise(new ParamSelectDeck(_deckType));

    /// <summary>Shows whether this row is the choice and whether it is the back in use.</summary>
    public void UpdateSelectIndicator()
    {
        var used = gameStateVariable is not null && EnumDefaultHelper.ConvertOrDefault(gameStateVariable.CardBack, DeckType.LotusOne) == _deckType;
        ChooserRowMarks.Show(select, inUse, _selected, used);
    }

    // From creation rather than the first frame: the rows sit in a closed window when the screen
    // first announces its choice, and must hear it.
    protected override void OnCreated()
    {
        EventDeck.Select.AddListener(SelectionChanged);
        EventDeck.Save.AddListener(Save);
    }

    protected override void OnDestroyed()
    {
        EventDeck.Select.RemoveListener(SelectionChanged);
        EventDeck.Save.RemoveListener(Save);
    }

    private void SelectionChanged(EventParameter param)
    {
        if (param.IsParameterOfType<ParamSelectDeck>() is not { } choice)
        {
            return;
        }

        _selected = _deckType == choice.DeckType;
        UpdateSelectIndicator();
    }

    private void Save(EventParameter param)
    {
        if (_selected)
        {
            EventDeck.Changed.Raise((int)_deckType);
        }
    }
}
