namespace Kelvo.Events;

/// <summary>
/// Lock-free edits of an immutable listener array: each edit builds a new array and installs it only
/// if nobody else installed one meanwhile, otherwise it starts again from the newer array. A raise
/// that already holds the old array goes on with it untouched. No listener is kept as null, never as
/// an empty array.
/// </summary>
internal static class ListenerList
{
    public static void Add<T>(ref T[]? location, T listener)
        where T : Delegate
    {
        var current = Volatile.Read(ref location);
        while (true)
        {
            T[] next;
            if (current is null)
            {
                next = [listener];
            }
            else
            {
                next = new T[current.Length + 1];
                Array.Copy(current, next, current.Length);
                next[^1] = listener;
            }

            var seen = Interlocked.CompareExchange(ref location, next, current);
            if (ReferenceEquals(seen, current))
            {
                return;
            }

            current = seen;
        }
    }

    /// <summary>Removes the last entry equal to <paramref name="listener"/>; nothing when none is.</summary>
    public static void Remove<T>(ref T[]? location, T listener)
        where T : Delegate
    {
        var current = Volatile.Read(ref location);
        while (true)
        {
            if (current is null)
            {
                return;
            }

            var index = Array.LastIndexOf(current, listener);
            if (index < 0)
            {
                return;
            }

            T[]? next = null;
            if (current.Length > 1)
            {
                next = new T[current.Length - 1];
                Array.Copy(current, next, index);
                Array.Copy(current, index + 1, next, index, current.Length - index - 1);
            }

            var seen = Interlocked.CompareExchange(ref location, next, current);
            if (ReferenceEquals(seen, current))
            {
                return;
            }

            current = seen;
        }
    }
}
