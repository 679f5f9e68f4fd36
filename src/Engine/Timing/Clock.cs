namespace Engine.Timing;

/// <summary>The frame clock. Scaled time drives sequences and waits; the runner advances it once per frame.</summary>
public sealed class Clock
{
    /// <summary>Scaled seconds since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the runtime started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames stepped so far; the first stepped frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Factor from real to scaled time; 0 pauses sequences that wait for seconds.</summary>
    public float TimeScale { get; set; } = 1f;

    internal void Advance(float unscaledDelta)
    {
        var dt = Math.Max(0f, unscaledDelta);
        UnscaledDeltaTime = dt;
        UnscaledTime += dt;
        DeltaTime = dt * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
