/*
 * Filters a signal one sample at a time, using the last two inputs and outputs. The factory
 * methods go through Make, which fixes the kind and calls Tune for the coefficients; Process then
 * applies them. Tune leaves the history alone, so a filter can be swept while it runs, but each
 * separate signal needs its own instance.
 */
namespace ArtGen.Sound;

/// <summary>
/// A second-order filter (the well-known cookbook forms). Coefficients can be
/// retuned per sample, which is how the swept noise of a card swish is made.
/// </summary>
internal sealed class Biquad
{
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    private enum Kind
    {
        LowPass,
        HighPass,
        BandPass,
    }

    private Kind kind;

    public static Biquad LowPass(double frequency, double q = 0.707) => Make(Kind.LowPass, frequency, q);

    public static Biquad HighPass(double frequency, double q = 0.707) => Make(Kind.HighPass, frequency, q);

    /// <summary>Band-pass with 0 dB gain at the centre, so sweeping it keeps the level steady.</summary>
    public static Biquad BandPass(double frequency, double q) => Make(Kind.BandPass, frequency, q);

    public void Tune(double frequency, double q)
    {
        // Caps the frequency at 45 percent of the sample rate, keeping the angle at or below 0.9
        // pi and so short of the half-rate limit.
        var w0 = 2.0 * Math.PI * Math.Min(frequency, WavWriter.SampleRate * 0.45) / WavWriter.SampleRate;
        var cos = Math.Cos(w0);
        var alpha = Math.Sin(w0) / (2.0 * q);
        double n0, n1, n2;
        switch (kind)
        {
            case Kind.LowPass:
                n0 = (1 - cos) / 2;
                n1 = 1 - cos;
                n2 = n0;
                break;
            case Kind.HighPass:
                n0 = (1 + cos) / 2;
                n1 = -(1 + cos);
                n2 = n0;
                break;
            default:
                n0 = alpha;
                n1 = 0;
                n2 = -alpha;
                break;
        }

        // Dividing by a0 here lets Process work without a division per sample.
        var a0 = 1 + alpha;
        b0 = n0 / a0;
        b1 = n1 / a0;
        b2 = n2 / a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value must move first, or x2 and y2 would receive the new sample.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    public void ProcessInPlace(double[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    private static Biquad Make(Kind kind, double frequency, double q)
    {
        // The kind must be set before Tune, which chooses its formula by it.
        var filter = new Biquad { kind = kind };
        filter.Tune(frequency, q);
        return filter;
    }
}
