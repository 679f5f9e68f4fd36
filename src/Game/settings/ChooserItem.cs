using System.Globalization;
using DeucesWild.Game;
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Events;
using Kelvo.Listing;

namespace DeucesWild.Settings;

/// <summary>
/// One row of a chooser: shows its picture, follows the choice announced on its hub, marks itself
/// when it is the choice and when its value is in use, and announces its value on a commit.
/// </summary>
public abstract class ChooserItem<TProfile, TValue> : ListingItem<TProfile>
    where TValue : struct, Enum
{
    [EditorField]
    private Image? displayImage;

    [EditorField]
    private SceneObject? select;

    [EditorField]
    private SceneObject? inUse;

    [EditorField]
    private GameStateVariable? gameStateVariable;

    private bool _selected;
    private bool _listening;

    public bool IsSelected => _selected;

    protected abstract TValue Value { get; }

    protected abstract ParameterEvent SelectEvent { get; }

    protected abstract ParameterEvent SaveEvent { get; }

    protected abstract ParameterEvent ChangedEvent { get; }

    public override void UpdateDisplay(TProfile item)
    {
        Listen();
        if (displayImage is not null)
        {
            displayImage.Sprite = Fill(item);
        }
        else
        {
            Fill(item);
        }

        UpdateSelectIndicator();
    }

    /// <summary>The row's button action: announces this row's value as the new choice.</summary>
    public void Select() => SelectEvent.Raise(Choice(Value));

    /// <summary>Shows whether this row is the choice and whether its value is the one in use.</summary>
    public void UpdateSelectIndicator()
    {
        select?.SetActive(_selected);
        inUse?.SetActive(gameStateVariable is not null && EqualityComparer<TValue>.Default.Equals(UsedValue(gameStateVariable), Value));
    }

    /// <summary>Takes the record's value and gives its picture.</summary>
    protected abstract Sprite? Fill(TProfile item);

    protected abstract EventParameter Choice(TValue value);

    /// <summary>The value a payload announces; none for a payload of another kind.</summary>
    protected abstract TValue? Chosen(EventParameter param);

    protected abstract TValue UsedValue(GameStateVariable state);

    // A row listens from the moment it is given its value, before its first frame: the rows sit in a
    // closed window when the screen first announces its choice, and must hear it. The hidden template
    // the rows are copied from is never given one, so it never answers for the value it defaults to.
    private void Listen()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        SelectEvent.AddListener(SelectionChanged);
        SaveEvent.AddListener(Save);
    }

    protected override void OnDestroyed()
    {
        if (_listening)
        {
            SelectEvent.RemoveListener(SelectionChanged);
            SaveEvent.RemoveListener(Save);
        }
    }

    private void SelectionChanged(EventParameter param)
    {
        if (Chosen(param) is not { } choice)
        {
            return;
        }

        _selected = EqualityComparer<TValue>.Default.Equals(Value, choice);
        UpdateSelectIndicator();
    }

    private void Save(EventParameter param)
    {
        if (_selected)
        {
            ChangedEvent.Raise(Convert.ToInt32(Value, CultureInfo.InvariantCulture));
        }
    }
}
