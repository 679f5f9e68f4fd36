using System.Collections;
using DeucesWild.Events;
using Engine.Audio;
using Engine.Scenes;
using Engine.Timing;
using Kelvo.Common;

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

    private long _usedBetControl => gameStateVariable?.BetIncrement ?? 0;

    public void IncreaseBet()
    {
        if (!BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable) || gameStateVariable is not { } state)
        {
            return;
        }

        if (RaisedBet(state) is { } raised)
        {
            Accept(state, raised);
        }
        else
        {
            Refuse();
        }
    }

    /// <summary>
    /// The bet one increase step sets, or null when the step is refused. It never lowers the bet: a bet
    /// already at or above what the balance covers on every hand (or the upper limit) stays, and the
    /// increase control is greyed. With less than the lowest bet left there is nothing to stake.
    /// </summary>
    public long? RaisedBet(GameStateVariable state)
    {
        var top = RoundRules.HighestBet(state);
        if (state.Bet >= maximumBet || state.Bet >= top || state.Balance < state.LowestBet)
        {
            return null;
        }

        var candidate = Saturating.Add(state.Bet, _usedBetControl);
        if (candidate > top)
        {
            // A step past the balance goes all in, but not past the limit: then it is refused.
            if (top > maximumBet)
            {
                return null;
            }

            candidate = top;
        }
        else if (candidate > maximumBet)
        {
            candidate = maximumBet;
        }

        return candidate > state.Bet ? candidate : null;
    }

    public void DecreaseBet()
    {
        if (!BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable) || gameStateVariable is not { } state)
        {
            return;
        }

        // Down reaches the same lowest bet as the number pad, whatever the step.
        var lowest = state.LowestBet;
        var candidate = Saturating.Subtract(state.Bet, _usedBetControl);
        if (candidate >= lowest)
        {
            Accept(state, candidate);
        }
        else if (state.Bet > lowest)
        {
            Accept(state, lowest);
        }
        else
        {
            Refuse();
        }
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

    private void Accept(GameStateVariable state, long bet)
    {
        state.Bet = bet;
        EventCoins.CoinsBetChanged.Raise();
        Play(betOK);
    }

    private void Refuse() => Play(betNO);

    private static void Play(AudioSource? sound)
    {
        if (AudioListener.Volume != 0f)
        {
            sound?.Play();
        }
    }
}
