using System.Globalization;
using Engine.Services;

namespace DeucesWild.Settings;

/// <summary>
/// Every setting of the settings file, in one value: read whole with <see cref="Of"/>, changed with
/// <c>with</c> and written back with <see cref="Store"/>. Each is an integer under its key, a switch 1
/// when on, as every earlier version wrote them; a value out of range (a hand-edited file) reads as not
/// stored. It is read wherever it is needed, so a change made on any screen, or kept in memory during
/// practice, is seen at once; a value type, so a frame that reads it allocates nothing. The look and the
/// layout are not here: they travel in the saved game.
/// </summary>
public readonly record struct PlaySettings
{
    public const string MutedKey = "AudioSettingMute";

    public const string TrainerKey = "TrainerMode";

    /// <summary>The trainer's threshold in hundredths of a coin per coin bet, 1 to 100.</summary>
    public const string TrainerThresholdKey = "TrainerThreshold";

    public const string DoubleUpKey = "DoubleUp";

    public const string NextHandKey = "NextHandInOnePress";

    /// <summary>The pay table chosen, numbered by <see cref="PayTableChoice.StoredOf"/>.</summary>
    public const string PayTableKey = "PayTable";

    /// <summary>Followed by the pay's position in the table, 0 (natural royal) to 9 (three of a kind).</summary>
    public const string CustomPayKeyPrefix = "CustomPay";

    /// <summary>Each setting's key, its stored integer (null: leave the key as it is) and how a stored integer reads.</summary>
    private static readonly Entry[] Entries =
    [
        new(MutedKey, s => Switch(s.Muted), (s, v) => s with { Muted = v != 0 }),
        new(TrainerKey, s => Switch(s.Trainer), (s, v) => s with { Trainer = v != 0 }),
        new(TrainerThresholdKey, s => s.TrainerThreshold, (s, v) => s with { TrainerThreshold = v is >= 1 and <= 100 ? v : 0 }),
        new(DoubleUpKey, s => Switch(s.DoubleUp), (s, v) => s with { DoubleUp = v != 0 }),
        new(NextHandKey, s => Switch(s.NextHandInOnePress), (s, v) => s with { NextHandInOnePress = v != 0 }),
        new(PayTableKey, s => PayTableChoice.StoredOf(s.PayTable), (s, v) => s with { PayTable = PayTableChoice.ChoiceOf(v) ?? 0 }),
        .. Enumerable.Range(0, CustomPays.Length).Select(CustomPay),
    ];

    /// <summary>Sound off.</summary>
    public bool Muted { get; init; }

    /// <summary>The trainer asks before a costly draw. Off by default.</summary>
    public bool Trainer { get; init; }

    /// <summary>The trainer's threshold the player chose, in hundredths, 1 to 100; 0 when none was chosen.</summary>
    public int TrainerThreshold { get; init; }

    /// <summary>A won round offers double-up. Off by default, so a win pays at once, as the player learnt it.</summary>
    public bool DoubleUp { get; init; }

    /// <summary>The big button of a finished round starts the new game and deals it at once. Off by default.</summary>
    public bool NextHandInOnePress { get; init; }

    /// <summary>The index of the listed table chosen, or <see cref="PayTableChoice.Custom"/>; 0, the authored table, by default.</summary>
    public int PayTable { get; init; }

    public CustomPays CustomPays { get; init; }

    public static PlaySettings Of(IStoredSettings settings)
    {
        var read = default(PlaySettings);
        foreach (var entry in Entries)
        {
            if (settings.HasKey(entry.Key))
            {
                read = entry.Read(read, settings.GetInt(entry.Key, 0));
            }
        }

        return read;
    }

    /// <summary>
    /// Writes each setting whose stored integer differs from this value's, and flushes once when any did, so
    /// a look at a screen leaves the data folder alone; whether anything was written. A key that is absent
    /// holds the default; one that a hand-edited file held out of range is written over with what it read as.
    /// </summary>
    public bool Store(IStoredSettings settings)
    {
        var changed = false;
        foreach (var entry in Entries)
        {
            var stored = settings.HasKey(entry.Key) ? settings.GetInt(entry.Key, 0) : entry.Stored(default);
            if (entry.Stored(this) is { } value && value != stored)
            {
                settings.SetInt(entry.Key, value);
                changed = true;
            }
        }

        if (changed)
        {
            settings.Flush();
        }

        return changed;
    }

    private static int Switch(bool on) => on ? 1 : 0;

    private static Entry CustomPay(int position) => new(
        CustomPayKeyPrefix + position.ToString(CultureInfo.InvariantCulture),
        s => s.CustomPays[position],
        (s, v) =>
        {
            var pays = s.CustomPays;
            pays[position] = PayTableChoice.IsPay(v) ? v : null;
            return s with { CustomPays = pays };
        });

    private sealed record Entry(string Key, Func<PlaySettings, int?> Stored, Func<PlaySettings, int, PlaySettings> Read);
}
