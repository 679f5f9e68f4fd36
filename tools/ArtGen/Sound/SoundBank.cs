using ArtGen.Common;

namespace ArtGen.Sound;

/// <summary>Recipes for every sound effect of the game, each synthesised from tones and filtered noise.</summary>
internal static class SoundBank
{
    private const double PeakDb = -3.0;

    private static readonly (double, double)[] Sine = [(1.0, 1.0)];

    /// <summary>A bell-like set of partials: bright but with the upper ones kept low so it never stings.</summary>
    private static readonly (double, double)[] Bell = [(1.0, 1.0), (2.0, 0.28), (3.0, 0.1), (4.16, 0.05)];

    /// <summary>Name, recipe and tail fade: ringing notes need a long fade, transients have decayed already.</summary>
    public static IReadOnlyList<(string Name, Func<double[]> Make, double FadeOut)> All { get; } =
    [
        ("card_flip", CardFlip, 0.006),
        ("shuffle_1", () => Shuffle(11, 0.46, 34, accelerate: true, bridge: false), 0.02),
        ("shuffle_2", () => Shuffle(22, 0.52, 40, accelerate: false, bridge: false), 0.02),
        ("shuffle_3", () => Shuffle(33, 0.58, 44, accelerate: true, bridge: true), 0.02),
        ("hold", Hold, 0.006),
        ("win", Win, 0.16),
        ("lose", Lose, 0.1),
        ("bet_ok", BetOk, 0.02),
        ("bet_no", BetNo, 0.03),
        ("click", Click, 0.004),
    ];

    public static void WriteAll(string folder)
    {
        foreach (var (name, make, fadeOut) in All)
        {
            var samples = make();
            Signal.RemoveOffset(samples);
            Signal.Fade(samples, 0.0015, fadeOut);
            Signal.Normalise(samples, PeakDb);
            WavWriter.Write(Path.Combine(folder, name + ".wav"), samples);
        }
    }

    /// <summary>A short swish as the card slides, then the snap as it lands face up.</summary>
    private static double[] CardFlip()
    {
        var rng = new DetRandom(1);
        var buffer = Signal.Silence(0.08);
        var swish = Biquad.BandPass(1500, 1.4);
        var end = Signal.At(0.05);
        for (var i = 0; i < end; i++)
        {
            var t = (double)i / end;
            swish.Tune(1500 + 3000 * t, 1.4);
            buffer[i] += 0.35 * Math.Sin(Math.PI * t) * swish.Process(rng.Signed());
        }

        Signal.AddNoiseBurst(buffer, 0.046, 1.0, 0.0008, 0.009, 3200, 0.9, rng);
        Signal.AddNoiseBurst(buffer, 0.046, 0.5, 0.0008, 0.012, 900, 1.2, rng);
        Signal.AddTone(buffer, 0.046, 190, 0.25, 0.001, 0.01, Sine);
        return Soften(buffer, 9000);
    }

    /// <summary>
    /// A riffle: dozens of tiny card-edge ticks over a soft bed of air, the tick rate
    /// rising or steady, optionally ending with the bridge as the halves are squared.
    /// </summary>
    private static double[] Shuffle(ulong seed, double seconds, int ticks, bool accelerate, bool bridge)
    {
        var rng = new DetRandom(seed);
        var buffer = Signal.Silence(seconds);
        var riffle = seconds - (bridge ? 0.12 : 0.05);
        var bed = Biquad.BandPass(2400, 0.6);
        var riffleEnd = Signal.At(riffle);
        for (var i = 0; i < riffleEnd; i++)
        {
            var t = (double)i / riffleEnd;
            var env = Math.Sin(Math.PI * Math.Min(1.0, t * 1.15)) * 0.12;
            buffer[i] += env * bed.Process(rng.Signed());
        }

        for (var k = 0; k < ticks; k++)
        {
            var u = (k + rng.NextDouble() * 0.6) / ticks;
            var when = (accelerate ? Math.Sqrt(u) : u) * riffle * 0.95;
            var level = rng.Range(0.35f, 1f) * Math.Sin(Math.PI * Math.Min(1.0, u * 1.05 + 0.04));
            Signal.AddNoiseBurst(buffer, when, level, 0.0004, rng.Range(0.0025f, 0.0045f), rng.Range(2600f, 4800f), 1.6, rng);
        }

        if (bridge)
        {
            Signal.AddNoiseBurst(buffer, riffle + 0.01, 0.9, 0.004, 0.03, 700, 0.8, rng);
            Signal.AddNoiseBurst(buffer, riffle + 0.01, 0.4, 0.002, 0.02, 2500, 1.0, rng);
            Signal.AddTone(buffer, riffle + 0.01, 110, 0.25, 0.003, 0.025, Sine);
        }

        return Soften(buffer, 8500);
    }

    /// <summary>A soft wooden tap with a little downward pitch, like a finger on a button.</summary>
    private static double[] Hold()
    {
        var rng = new DetRandom(5);
        var buffer = Signal.Silence(0.06);
        Signal.AddTone(buffer, 0, 1150, 0.8, 0.0015, 0.011, [(1.0, 1.0), (2.7, 0.15)], glide: -3.0);
        Signal.AddTone(buffer, 0, 420, 0.4, 0.002, 0.014, Sine);
        Signal.AddNoiseBurst(buffer, 0, 0.25, 0.0005, 0.003, 3000, 1.0, rng);
        return Soften(buffer, 7000);
    }

    /// <summary>A bright rising major arpeggio that rings out into its chord.</summary>
    private static double[] Win()
    {
        var buffer = Signal.Silence(0.7);
        double[] notes = [1046.50, 1318.51, 1567.98, 2093.00];
        for (var i = 0; i < notes.Length; i++)
        {
            var start = i * 0.085;
            var last = i == notes.Length - 1;
            Signal.AddTone(buffer, start, notes[i], last ? 0.9 : 0.7, 0.004, last ? 0.32 : 0.24, Bell);
            Signal.AddTone(buffer, start, notes[i] * 0.5, 0.25, 0.006, 0.2, Sine);
        }

        // A quiet octave sparkle on top of the final note.
        Signal.AddTone(buffer, 0.3, 3135.96, 0.12, 0.01, 0.18, Sine);
        return Soften(buffer, 10000);
    }

    /// <summary>Two soft low notes falling a minor third: a gentle "not this time".</summary>
    private static double[] Lose()
    {
        var buffer = Signal.Silence(0.4);
        (double, double)[] mellow = [(1.0, 1.0), (2.0, 0.18), (3.0, 0.05)];
        Signal.AddTone(buffer, 0, 220.0, 0.8, 0.012, 0.12, mellow);
        Signal.AddTone(buffer, 0.17, 185.0, 0.85, 0.014, 0.16, mellow, glide: -0.08);
        return Soften(buffer, 2500);
    }

    /// <summary>Two small coins touching: inharmonic metal partials, the second hit softer.</summary>
    private static double[] BetOk()
    {
        var buffer = Signal.Silence(0.12);
        (double, double)[] coin = [(1.0, 1.0), (1.41, 0.6), (1.93, 0.35), (2.57, 0.18)];
        Signal.AddTone(buffer, 0.0, 2600, 0.8, 0.0008, 0.035, coin);
        Signal.AddTone(buffer, 0.032, 3050, 0.5, 0.0008, 0.03, coin);
        return Soften(buffer, 9000);
    }

    /// <summary>A dull low thud with a short buzz, clearly "no" without being harsh.</summary>
    private static double[] BetNo()
    {
        var buffer = Signal.Silence(0.15);
        Signal.AddTone(buffer, 0, 98, 0.8, 0.006, 0.07, [(1.0, 1.0), (3.0, 0.33), (5.0, 0.2), (7.0, 0.12)]);
        Signal.AddTone(buffer, 0, 62, 0.6, 0.003, 0.04, Sine, glide: -1.5);
        return Soften(buffer, 700);
    }

    /// <summary>A tiny, crisp interface click.</summary>
    private static double[] Click()
    {
        var rng = new DetRandom(9);
        var buffer = Signal.Silence(0.04);
        Signal.AddTone(buffer, 0, 1900, 0.7, 0.0006, 0.004, [(1.0, 1.0), (2.3, 0.2)]);
        Signal.AddNoiseBurst(buffer, 0, 0.3, 0.0003, 0.002, 4500, 1.2, rng);
        return Soften(buffer, 9000);
    }

    /// <summary>A gentle low-pass on the finished sound takes the edge off the highest frequencies.</summary>
    private static double[] Soften(double[] buffer, double cutoff)
    {
        Biquad.LowPass(cutoff).ProcessInPlace(buffer);
        return buffer;
    }
}
