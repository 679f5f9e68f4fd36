using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Common;
using Kelvo.Events;
using Kelvo.Listing;

namespace DeucesWild.Settings;

/// <summary>One face set in the chooser; marks itself when chosen and when in use.</summary>
public sealed class CardSetItem : ListingItem<CardSetProfile>
{
    [EditorField]
    private Image? displayImage;

    [EditorField]
    private SceneObject? select;

    [EditorField]
    private SceneObject? inUse;

    [EditorField]
    private GameStateVariable? gameStateVariable;

    private CardSets _cardSet;
    private bool _selected;

    public CardSets CardSet => _cardSet;

    public bool IsSelected => _selected;

    public override void UpdateDisplay(CardSetProfile item)
    {
        if (displayImage is not null)
        {
            displayImage.Sprite = item.Sprite;
        }

        _cardSet = item.CardSet;
        UpdateSelectIndicator();
    }

    public void Select() => EventCardSet.Select.Raise(new ParamSelectCardSet(_cardSet));

    /// <summary>Shows whether this row is the choice and whether it is the set in use.</summary>
    public void UpdateSelectIndicator()
    {
        var used = gameStateVariable is not null && EnumDefaultHelper.ConvertOrDefault(gameStateVariable.CardSet, CardSets.Tessaline) == _cardSet;
        ChooserRowMarks.Show(select, inUse, _selected, used);
    }

    // From creation rather than the first frame: the rows sit in a closed window when the screen
    // first announces its choice, and must hear it.
    protected override void OnCreated()
    {
        EventCardSet.Select.AddListener(SelectionChanged);
        EventCardSet.Save.AddListener(Save);
    }

    protected override void OnDestroyed()
    {
        EventCardSet.Select.RemoveListener(SelectionChanged);
        EventCardSet.Save.RemoveListener(Save);
    }

    private void SelectionChanged(EventParameter param)
    {
        if (param.IsParameterOfType<ParamSelectCardSet>() is not { } choice)
        {
            return;
        }

        _selected = _cardSet == choice.CardSet;
        UpdateSelectIndicator();
    }

    private void Save(EventParameter param)
    {
        if (_selected)
        {
            EventCardSet.Changed.Raise((int)_cardSet);
        }
    }
}
