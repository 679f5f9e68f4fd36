/*
 * Runs eight writer threads against two raising threads on one ParameterEvent and then checks
 * which listeners are left. A barrier releases the threads together, and the raisers go on until
 * the last writer has reported. After the threads are joined, the counters are cleared and one
 * quiet raise shows exactly who is still registered.
 */
using Kelvo.Events;

namespace Kelvo.Tests.Events;

/// <summary>Adds and removes from many threads, racing each other and raises, lose no update.</summary>
public sealed class ConcurrencyTests
{
    private sealed class Counter
    {
        public int Calls;

        /// <summary>
        /// Two threads raise at once, so the same counter can be hit by both and needs an atomic
        /// increment.
        /// </summary>
        public void Hear(EventParameter param) => Interlocked.Increment(ref Calls);
    }

    [Fact]
    public void Concurrent_adds_and_removes_end_with_exactly_the_listeners_left_registered()
    {
        const int Writers = 8;
        const int PerWriter = 2000;
        var e = new ParameterEvent();
        var counters = Enumerable.Range(0, Writers).Select(_ => Enumerable.Range(0, PerWriter).Select(_ => new Counter()).ToArray()).ToArray();
        // Counts eight writers and two raisers; nobody passes until all ten have arrived.
        var start = new Barrier(Writers + 2);
        var writersDone = 0;
        var failures = new List<Exception>();

        // Each writer adds all of its listeners and removes every odd one soon after adding it.
        void Write(Counter[] own)
        {
            start.SignalAndWait();
            for (var i = 0; i < own.Length; i++)
            {
                e.AddListener(own[i].Hear);
                if (i % 2 == 1)
                {
                    // Every listener has its own Counter, so this removal can match only the entry
                    // added just above.
                    e.RemoveListener(own[i].Hear);
                }
            }

            Interlocked.Increment(ref writersDone);
        }

        void RaiseUntilDone()
        {
            start.SignalAndWait();
            try
            {
                while (Volatile.Read(ref writersDone) < Writers)
                {
                    e.Raise();
                }
            }
            catch (Exception ex)
            {
                lock (failures)
                {
                    // An exception left unhandled on a plain thread would end the process, so it
                    // is kept here and checked after the joins.
                    failures.Add(ex);
                }
            }
        }

        var threads = counters.Select(own => new Thread(() => Write(own)))
            .Concat(Enumerable.Range(0, 2).Select(_ => new Thread(RaiseUntilDone)))
            .ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Empty(failures);

        foreach (var c in counters.SelectMany(c => c))
        {
            // How often a listener ran during the race depends on timing, so only the raise below
            // is counted.
            c.Calls = 0;
        }

        e.Raise();

        for (var w = 0; w < Writers; w++)
        {
            for (var i = 0; i < PerWriter; i++)
            {
                // Even listeners were kept and must run once; 0 would mean a lost add and 2 a
                // doubled entry. Odd ones were removed, so 1 would mean a lost removal.
                Assert.Equal(i % 2 == 0 ? 1 : 0, counters[w][i].Calls);
            }
        }
    }
}
