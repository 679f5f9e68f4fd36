using System.Collections;
using DeucesWild.Events;
using Engine.Audio;
using Engine.Scenes;
using Engine.Timing;

namespace DeucesWild.Game;

/// <summary>
/// The bet's increase and decrease controls: one step at a press and one more every
/// <c>betInterval</c> while the control is held, within what the balance covers on every hand and the upper limit, between
/// rounds only (<see cref="BetWindow"/>).
/// </summary>
public sealed class GameBetManager : Component
{
    [EditorField]
    private GameStateVariable? gameStateVariable;

    [EditorField]
    private long maximumBet;

    [EditorField]
    private AudioSource? betOK;

    [EditorField]
    private AudioSource? betNO;

    [EditorField]
    private float betInterval;

    private bool _betIncrease;
    private bool _betDecrease;

    public void IncreaseBet()
    {
        if (!BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable) || gameStateVariable is not { } state)
        {
            return;
        }

        Answer(BetLimits.Raise(state, maximumBet));
    }

    /// <summary>The bet one step up sets under this control's upper limit, or null where the step is refused (<see cref="BetLimits.Raised"/>).</summary>
    public long? RaisedBet(GameStateVariable state) => BetLimits.Raised(state, maximumBet);

    public void DecreaseBet()
    {
        if (!BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable) || gameStateVariable is not { } state)
        {
            return;
        }

        // Down reaches the same lowest bet as the number pad, whatever the step.
        Answer(BetLimits.Lower(state));
    }

    public void EnableBetIncrease()
    {
        _betIncrease = true;
        StopAllSequences();
        StartSequence(Repeat(() => _betIncrease, IncreaseBet));
    }

    public void DisableBetIncrease() => _betIncrease = false;

    public void EnableBetDecrease()
    {
        _betDecrease = true;
        StopAllSequences();
        StartSequence(Repeat(() => _betDecrease, DecreaseBet));
    }

    public void DisableBetDecrease() => _betDecrease = false;

    protected override void Start()
    {
        _betIncrease = false;
        _betDecrease = false;
    }

    private IEnumerator Repeat(Func<bool> held, Action step)
    {
        while (held())
        {
            step();
            yield return Wait.Seconds(betInterval);
        }
    }

    private void Answer(bool accepted)
    {
        if (accepted)
        {
            EventCoins.CoinsBetChanged.Raise();
        }

        Play(accepted ? betOK : betNO);
    }

    private static void Play(AudioSource? sound)
    {
        if (AudioListener.Volume != 0f)
        {
            sound?.Play();
        }
    }
}
