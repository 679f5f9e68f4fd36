using System.Globalization;
using DeucesWild.Events;
using Engine.Audio;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Game;

/// <summary>
/// The control beside the bet that chooses how many hands a round is played on (1, 3, 5 or 10, in
/// turn). Like the bet it changes between rounds only; the choice is kept in the saved game with
/// the other settings, and the bet read-out and pay table follow it as they follow the bet.
/// </summary>
public sealed class HandsChoice : Component
{
    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    [EditorField]
    private Text? caption;

    /// <summary>{0} is the number of hands.</summary>
    [EditorField]
    private string captionFormat = "HANDS: {0} (M)";

    [EditorField]
    private AudioSource? acceptSound;

    [EditorField]
    private AudioSource? refusalSound;

    private int _shown;

    /// <summary>The control's press: the next number of hands, or the refusal sound during a round.</summary>
    public void Cycle()
    {
        if (!BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable))
        {
            Play(refusalSound);
            return;
        }

        RoundRules.ChooseNextHands(gameStateVariable);
        Show();
        Play(acceptSound);

        // The total at stake changed as a bet change does.
        EventCoins.CoinsBetChanged.Raise();
        EventData.SaveDataRequest.Raise();
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        // A reset or a loaded game may change the hands without this control.
        if (_shown != gameStateVariable.Hands)
        {
            Show();
        }
    }

    private void Show()
    {
        _shown = gameStateVariable.Hands;
        if (caption is not null)
        {
            caption.Value = string.Format(CultureInfo.InvariantCulture, captionFormat, RoundRules.ValidHands(_shown));
        }
    }

    private static void Play(AudioSource? sound)
    {
        if (AudioListener.Volume != 0f)
        {
            sound?.Play();
        }
    }
}
