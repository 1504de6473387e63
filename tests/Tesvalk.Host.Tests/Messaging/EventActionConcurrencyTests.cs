/*
 * Stresses one EventAction from several threads and checks that no registration is lost, doubled
 * or left behind. The workers change registrations while the test thread does the emitting, so
 * probes are called from that one thread and their plain counters need no locking. Each emission
 * carries its own number as argument, which lets a probe tell two calls of one emission from calls
 * of two emissions.
 */
namespace Tesvalk.Host.Tests.Messaging;

public sealed class EventActionConcurrencyTests
{
    private sealed class Probe
    {
        /// <summary>
        /// Starts at -1 because emissions are numbered from 0, so a first hit cannot count as a
        /// repeat.
        /// </summary>
        private int _lastEmission = -1;
        public int Calls;
        public int Repeats;

        public void Hit(int emission)
        {
            if (_lastEmission == emission)
            {
                Repeats++;
            }

            _lastEmission = emission;
            Calls++;
        }
    }

    private const int Workers = 4;
    private const int Rounds = 2000;

    /// <summary>
    /// Four threads churn registrations (on, once, remove) while one thread emits without pause:
    /// every listener meant to stay is there afterwards, every removed one is gone, no emission calls a
    /// registration twice, and each one-shot listener runs exactly once.
    /// </summary>
    [Fact]
    public void ListenersChangedFromSeveralThreadsWhileEmitting_AreNeitherLostNorCalledTwice()
    {
        var action = new EventAction<int>();
        var keepers = new Probe[Workers][];
        var transients = new Probe[Workers][];
        var oneShots = new Probe[Workers][];
        for (int w = 0; w < Workers; w++)
        {
            // Every tenth round uses one keeper and one one-shot at index i / 10, so 2000 / 10 =
            // 200 probes of each kind per worker are registered once each.
            keepers[w] = NewProbes(Rounds / 10);
            transients[w] = NewProbes(8);
            oneShots[w] = NewProbes(Rounds / 10);
        }

        // The extra participant is the test thread, so emitting begins together with the churn.
        using var start = new Barrier(Workers + 1);
        int running = Workers;
        var threads = Enumerable.Range(0, Workers).Select(w => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < Rounds; i++)
            {
                Action<int> transient = transients[w][i % 8].Hit;
                action.On(transient);
                if (i % 10 == 0)
                {
                    action.On((Action<int>)keepers[w][i / 10].Hit);
                    action.Once((Action<int>)oneShots[w][i / 10].Hit);
                }

                action.RemoveListener(transient);
            }

            Interlocked.Decrement(ref running);
        })).ToList();
        threads.ForEach(t => t.Start());

        start.SignalAndWait();
        int emission = 0;
        object?[] args = new object?[1];
        while (Volatile.Read(ref running) > 0)
        {
            args[0] = emission++;
            action.Emit(args);
        }

        threads.ForEach(t => t.Join());
        // The loop hits a keeper an unpredictable number of times, so the check is on growth: the
        // next emission must add exactly 1, where a lost registration adds 0 and a doubled one 2.
        var beforeLast = keepers.SelectMany(p => p).Select(p => p.Calls).ToArray();
        args[0] = emission;
        // Also runs the one-shots registered after the loop's last emission, which would otherwise
        // still stand at 0 calls.
        action.Emit(args);

        Assert.All(keepers.SelectMany(p => p).Zip(beforeLast), k => Assert.Equal(k.Second + 1, k.First.Calls));
        Assert.All(oneShots.SelectMany(p => p), p => Assert.Equal(1, p.Calls));
        Assert.All(transients.SelectMany(p => p).Concat(keepers.SelectMany(p => p)), p => Assert.Equal(0, p.Repeats));
        int transientCalls = transients.SelectMany(p => p).Sum(p => p.Calls);
        // The transients were counted after the previous emission, so a registration left behind
        // would raise the sum here.
        action.Emit([emission + 1]);
        Assert.Equal(transientCalls, transients.SelectMany(p => p).Sum(p => p.Calls));
    }

    /// <summary>Concurrent removals of a listener registered once per thread each take their own registration.</summary>
    [Fact]
    public void ConcurrentRemovalsOfOneListener_EachTakeOneRegistration()
    {
        for (int attempt = 0; attempt < 200; attempt++)
        {
            var action = new EventAction<int>();
            var probe = new Probe();
            Action<int> listener = probe.Hit;
            // Gives 8 registrations, 4 one-shot and 4 persistent; 4 removals must leave 4, so one
            // emission makes 4 calls whichever kind was taken.
            for (int i = 0; i < Workers; i++)
            {
                action.Once(listener);
                action.On(listener);
            }

            using var start = new Barrier(Workers);
            var threads = Enumerable.Range(0, Workers).Select(_ => new Thread(() =>
            {
                start.SignalAndWait();
                action.RemoveListener(listener);
            })).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());

            action.Emit([1]);
            Assert.Equal(Workers, probe.Calls);
        }
    }

    private static Probe[] NewProbes(int count) => Enumerable.Range(0, count).Select(_ => new Probe()).ToArray();
}
