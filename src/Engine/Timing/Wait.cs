namespace Engine.Timing;

/// <summary>
/// Values a sequence yields to pause. Yielding null waits one frame; yielding another
/// <see cref="System.Collections.IEnumerator"/> runs it to its end first.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes at the first frame whose scaled time has moved on by at least the given seconds.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Resumes after the given number of frames.</summary>
    public static Wait Frames(int frames) => new FramesWait(frames);

    /// <summary>Resumes at the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class FramesWait(int frames) : Wait
    {
        public int Count { get; } = frames;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
