using System.Collections;
using Engine.Scenes;

namespace Engine.Timing;

/// <summary>Keeps the running sequences and resumes each once per frame when its wait is over.</summary>
public sealed class SequenceScheduler
{
    private readonly List<Sequence> _running = [];
    private readonly List<Sequence> _walk = [];
    private readonly Clock _clock;
    private readonly Action<Sequence, Exception> _onFault;

    internal SequenceScheduler(Clock clock, Action<Sequence, Exception> onFault)
    {
        _clock = clock;
        _onFault = onFault;
    }

    public int RunningCount => _running.Count;

    /// <summary>Starts a sequence; its first step runs before this call returns.</summary>
    public Sequence Start(Component? owner, IEnumerator steps)
    {
        var sequence = new Sequence(owner, steps);
        if (owner is not null && !owner.ShouldBeEnabled)
        {
            // An inactive or destroyed component cannot run sequences.
            sequence.Stop();
            return sequence;
        }

        _running.Add(sequence);
        sequence.Step(_clock, this);
        return sequence;
    }

    public void StopAll(Component owner)
    {
        foreach (var s in _running.ToArray())
        {
            if (s.Owner == owner)
            {
                s.Stop();
            }
        }

        _running.RemoveAll(s => !s.IsRunning);
    }

    internal void Forget(Sequence sequence) => _running.Remove(sequence);

    /// <summary>A step threw: that sequence is over, the others run on.</summary>
    internal void Fault(Sequence sequence, Exception ex)
    {
        sequence.Stop();
        Forget(sequence);
        _onFault(sequence, ex);
    }

    /// <summary>Resumes every sequence whose wait is over, each at most once in this frame.</summary>
    internal void Tick()
    {
        if (_running.Count == 0)
        {
            return;
        }

        // Sequences started meanwhile wait for the next frame; the copy is reused so a frame allocates nothing.
        _walk.Clear();
        _walk.AddRange(_running);
        foreach (var s in _walk)
        {
            try
            {
                if (s.IsRunning && s.LastStepFrame != _clock.FrameCount && s.IsReady(_clock))
                {
                    s.Step(_clock, this);
                }
            }
            catch (Exception ex) when (s.IsRunning)
            {
                // A wait condition threw; a step that threw has already stopped its sequence.
                Fault(s, ex);
            }
        }

        _walk.Clear();
        _running.RemoveAll(s => !s.IsRunning);
    }
}
