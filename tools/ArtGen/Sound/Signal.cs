namespace ArtGen.Sound;

/// <summary>Buffer-level building blocks: tones, bursts, fades and level control.</summary>
internal static class Signal
{
    private const double Rate = WavWriter.SampleRate;

    public static double[] Silence(double seconds) => new double[(int)Math.Round(seconds * Rate)];

    public static int At(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// Adds a decaying tone made of partials (frequency ratio, level) from a start time.
    /// A short attack keeps the onset soft; the exponential tail is what a struck object does.
    /// </summary>
    public static void AddTone(double[] buffer, double start, double frequency, double level, double attack, double decay, (double Ratio, double Level)[] partials, double glide = 0)
    {
        var first = At(start);
        var phases = new double[partials.Length];
        for (var i = first; i < buffer.Length; i++)
        {
            var t = (i - first) / Rate;
            var env = Math.Min(1.0, t / attack) * Math.Exp(-t / decay);
            if (env < 1e-5 && t > attack)
            {
                break;
            }

            var f = frequency * (1 + glide * t);
            var sum = 0.0;
            for (var p = 0; p < partials.Length; p++)
            {
                phases[p] += 2 * Math.PI * f * partials[p].Ratio / Rate;
                sum += partials[p].Level * Math.Sin(phases[p]);
            }

            buffer[i] += level * env * sum;
        }
    }

    /// <summary>Adds a band-passed noise burst: the basis of every paper and card sound.</summary>
    public static void AddNoiseBurst(double[] buffer, double start, double level, double attack, double decay, double centre, double q, Common.DetRandom rng)
    {
        var first = At(start);
        var filter = Biquad.BandPass(centre, q);
        for (var i = first; i < buffer.Length; i++)
        {
            var t = (i - first) / Rate;
            var env = Math.Min(1.0, t / attack) * Math.Exp(-t / decay);
            if (env < 1e-5 && t > attack)
            {
                break;
            }

            buffer[i] += level * env * filter.Process(rng.Signed());
        }
    }

    /// <summary>Raised-cosine fades at both ends so no file starts or stops with a click.</summary>
    public static void Fade(double[] buffer, double fadeIn, double fadeOut)
    {
        var n = At(fadeIn);
        for (var i = 0; i < n && i < buffer.Length; i++)
        {
            buffer[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / n);
        }

        var m = At(fadeOut);
        for (var i = 0; i < m && i < buffer.Length; i++)
        {
            buffer[buffer.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / m);
        }
    }

    /// <summary>Scales to a peak level in dBFS, so every effect sits at the same loudness ceiling.</summary>
    public static void Normalise(double[] buffer, double peakDb)
    {
        var peak = buffer.Max(Math.Abs);
        if (peak <= 0)
        {
            return;
        }

        var gain = Math.Pow(10, peakDb / 20) / peak;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    /// <summary>Removes any DC offset that filtering or asymmetric envelopes left behind.</summary>
    public static void RemoveOffset(double[] buffer)
    {
        var filter = Biquad.HighPass(25);
        filter.ProcessInPlace(buffer);
    }
}
