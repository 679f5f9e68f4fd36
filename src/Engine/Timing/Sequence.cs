/*
 * Runs nested iterators as one sequence that pauses on yielded values. The scheduler calls Step
 * once at the start, then again in a later frame once IsReady reports that the wait is over. Step
 * drops the old wait, advances the iterator on top of the stack and either records a new wait and
 * returns, or carries on in the same frame. The sequence ends when the stack runs empty, a step
 * throws or Stop is called.
 */
using System.Collections;
using Engine.Scenes;

namespace Engine.Timing;

/// <summary>A running timed sequence: a stack of iterators and the wait it is paused on.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> _stack = new();
    private double _resumeAt;
    private int _resumeFrame;
    private Func<bool>? _until;
    private Sequence? _awaited;

    internal Sequence(Component? owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// The scheduler skips a sequence whose value equals the current frame, so one already stepped
    /// in this frame is not stepped twice.
    /// </summary>
    internal int LastStepFrame { get; private set; } = -1;

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
    }

    internal bool IsReady(Clock clock)
    {
        // A sequence that was stopped or that faulted counts as over too, so its waiter goes on.
        if (_awaited is not null)
        {
            return !_awaited.IsRunning;
        }

        if (_until is not null)
        {
            return _until();
        }

        // The small tolerance absorbs rounding in the summed frame times, which could otherwise
        // cost an extra frame.
        return clock.FrameCount >= _resumeFrame && clock.Time + 1e-7 >= _resumeAt;
    }

    /// <summary>Runs steps until the sequence waits or ends.</summary>
    internal void Step(Clock clock, SequenceScheduler scheduler)
    {
        LastStepFrame = clock.FrameCount;
        _until = null;
        _awaited = null;
        _resumeAt = double.NegativeInfinity;
        _resumeFrame = 0;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                scheduler.Fault(this, ex);
                return;
            }

            if (!moved)
            {
                // A last step that hid its own object has stopped the sequence and emptied the stack.
                if (_stack.Count > 0)
                {
                    _stack.Pop();
                }

                continue;
            }

            switch (top.Current)
            {
                case null:
                    _resumeFrame = clock.FrameCount + 1;
                    return;
                case Wait.SecondsWait s when s.Duration > 0f:
                    // At time 10, a wait of 0.5 resumes once time reaches 10.5, and not before the
                    // next frame; with a time scale of 0 it stays paused.
                    _resumeAt = clock.Time + s.Duration;
                    _resumeFrame = clock.FrameCount + 1;
                    return;
                case Wait.SecondsWait:
                    continue;
                case Wait.FramesWait f when f.Count > 0:
                    // In frame 10, a count of 3 resumes in frame 13.
                    _resumeFrame = clock.FrameCount + f.Count;
                    return;
                case Wait.FramesWait:
                    continue;
                case Wait.UntilWait u:
                    if (u.Condition())
                    {
                        continue;
                    }

                    _until = u.Condition;
                    return;
                case Sequence other:
                    if (!other.IsRunning)
                    {
                        continue;
                    }

                    _awaited = other;
                    return;
                case IEnumerator nested:
                    // The nested iterator starts in this frame; its parent continues once it is
                    // popped.
                    _stack.Push(nested);
                    continue;
                default:
                    _resumeFrame = clock.FrameCount + 1;
                    return;
            }
        }

        IsRunning = false;
        scheduler.Forget(this);
    }
}
