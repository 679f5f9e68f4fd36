using System.Globalization;
using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Ui;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Game;

/// <summary>
/// Practice deals: the table opens afresh on a chosen hand, played with the hint, the analysis and the
/// trainer as any deal, but taking no bet, paying nothing and counting in nothing the game keeps. The
/// real game is kept aside as it stood and put back on leaving; as no save is written meanwhile, nor
/// the stored settings, a relaunch in the middle of practice finds it too.
/// </summary>
public sealed class PracticeMode : Component
{
    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    [EditorField(Required = true)]
    private GamePlayManager gamePlayManager = null!;

    /// <summary>The sign on the table that says practice is on, and the way out.</summary>
    [EditorField]
    private SceneObject? banner;

    [EditorField]
    private Text? tallyText;

    /// <summary>Controls that would change the real game itself (start over, a statistics reset): shut while practising.</summary>
    [EditorField]
    private SceneObject[] hiddenInPractice = [];

    [EditorField]
    private string tallyFormat = "Nothing here counts.\nDraws {0} · best {1} · given away {2}";

    /// <summary>Once a draw was played on several hands, whose cost is over all of them: {3} the hands, all told.</summary>
    [EditorField]
    private string handsTallyFormat = "Nothing here counts.\nDraws {0} · best {1} · given away {2} on {3} hands";

    private bool _leaving;

    public bool IsOn => gameStateVariable.Practice is not null;

    /// <summary>The practice draws of this run.</summary>
    public PracticeTally Tally => gameStateVariable.PracticeTally;

    /// <summary>Opens the table on <paramref name="cardIds"/> (five different card ids, in table order) for practice.</summary>
    public void Practise(IReadOnlyList<int> cardIds)
    {
        if (cardIds.Count != 5 || cardIds.Any(id => id is < 1 or > 52) || cardIds.Distinct().Count() != cardIds.Count)
        {
            Runtime.Services.Log.Warning("A practice deal needs five different cards; the table stays as it is.");
            return;
        }

        var state = gameStateVariable;
        if (state.Practice is { } practice)
        {
            practice.Choose(cardIds);
        }
        else
        {
            state.Practice = new PracticeRound(GameStateManager.ModelOf(state), cardIds);
            var services = Runtime.Services;
            services.Settings = new PracticeSettings(services.Settings);
        }

        // The table opens between rounds, and the first frame of the new scene deals the chosen hand. The
        // round in progress, with its win, an amount at stake and a double dealt, belongs to the real game
        // kept aside.
        SavedGameMembers.Clear(state, SavedScope.Round);
        GameStateHelper.SetGameState(GameStates.Waiting);
        Reopen();
    }

    /// <summary>Puts the real game back as it stood when practice began, keeping what the settings changed meanwhile.</summary>
    public void Leave()
    {
        var state = gameStateVariable;
        if (state.Practice is not { } practice)
        {
            return;
        }

        var real = practice.RealGame;
        var settingsChanged = SavedGameMembers.Keep(state, real, SavedScope.PlayerChoice);
        state.Practice = null;
        GameStateManager.Apply(state, real);

        // The settings chosen in practice were not written while it lasted.
        var services = Runtime.Services;
        if (services.Settings is PracticeSettings held)
        {
            services.Settings = held.Stored;
            held.Stored.Flush();
        }

        if (settingsChanged)
        {
            EventData.SaveDataRequest.Raise();
        }

        Reopen();
    }

    protected override void OnCreated() => EventGame.GameStateChanged.AddListener(ShowTally);

    protected override void OnDestroyed() => EventGame.GameStateChanged.RemoveListener(ShowTally);

    protected override void Start()
    {
        Show();
        ShowTally(new EventParameter());
    }

    protected override void Update()
    {
        if (!_leaving && gameStateVariable.Practice is { DealPending: true } practice && GameStateHelper.CurrentGameState == GameStates.Waiting)
        {
            practice.DealPending = false;
            gamePlayManager.StartDeal();
        }
    }

    /// <summary>A draw is tallied as it is made, so the figures change with the round's state.</summary>
    private void ShowTally(EventParameter param)
    {
        if (!IsOn || tallyText is null)
        {
            return;
        }

        var tally = gameStateVariable.PracticeTally;
        tallyText.Value = string.Format(
            CultureInfo.CurrentCulture,
            tally.Hands > tally.Decisions ? handsTallyFormat : tallyFormat,
            NumberFormat.Full(tally.Decisions),
            NumberFormat.Full(tally.Best),
            tally.CoinsGivenAway.ToString("N1", CultureInfo.CurrentCulture),
            NumberFormat.Full(tally.Hands));
    }

    private void Show()
    {
        banner?.SetActive(IsOn);
        foreach (var control in hiddenInPractice)
        {
            control.SetActive(!IsOn);
        }
    }

    /// <summary>The table is built again from the live state, as after a layout switch, so nothing of the left round lingers.</summary>
    private void Reopen()
    {
        // The deal is the new table's: this one goes at the end of the frame.
        _leaving = true;
        Runtime.LoadScene(Runtime.ActiveScene?.Name ?? GameOrientationScene());
    }

    private string GameOrientationScene() => gameStateVariable.Orientation == 0 ? "GameLandscape" : "GamePortrait";
}
