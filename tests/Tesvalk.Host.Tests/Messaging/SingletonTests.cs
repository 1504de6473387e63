/*
 * Exercises singleton creation and teardown against static state that outlives a single test: the
 * registration list inside SingletonManager and the counter in Counted. Tests that depend on exact
 * counts therefore empty the list first. SingletonBase types register themselves there on
 * creation, while SingletonProvider keeps its instance apart.
 */
namespace Tesvalk.Host.Tests.Messaging;

public sealed class SingletonTests
{
    public sealed class Counted : SingletonBase<Counted>
    {
        public static int Created;

        public Counted()
        {
            Interlocked.Increment(ref Created);
            Thread.Sleep(20); // widens the window in which a second thread could also create one
        }
    }

    public sealed class Provided
    {
    }

    [Fact]
    public void GetInstance_FromSeveralThreadsAtOnce_CreatesAndRegistersOneInstance()
    {
        // An instance left by an earlier test would keep the constructor from running, so teardown
        // has to come before the counter is reset.
        SingletonManager.DestroyAllSingleton();
        Counted.Created = 0;
        var seen = new Counted[8];
        using var start = new Barrier(seen.Length);
        var threads = Enumerable.Range(0, seen.Length).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            seen[i] = Counted.GetInstance();
        })).ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(1, Counted.Created);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        // The count can reach 2 only if the instance had been registered, because teardown must
        // forget it before GetInstance constructs another.
        SingletonManager.DestroyAllSingleton();
        Counted.GetInstance();
        Assert.Equal(2, Counted.Created);
    }

    [Fact]
    public void DestroyAllSingleton_ForgetsEveryInstanceOnceAndLeavesTheProviderAlone()
    {
        Counted old = Counted.GetInstance();
        Provided provided = SingletonProvider<Provided>.Instance;
        int calls = 0;
        SingletonManager.RegSingleton(() => calls++);

        SingletonManager.DestroyAllSingleton();
        // The first call emptied the list, so this one runs nothing and calls stays at 1.
        SingletonManager.DestroyAllSingleton();

        Assert.Equal(1, calls);
        Assert.NotSame(old, Counted.GetInstance());
        Assert.Same(provided, SingletonProvider<Provided>.Instance);
        SingletonProvider<Provided>.Clear();
        Assert.NotSame(provided, SingletonProvider<Provided>.Instance);
    }

    [Fact]
    public void DestroyAllSingleton_StopsAtAFailingCallableAndKeepsTheList()
    {
        SingletonManager.DestroyAllSingleton();
        var calls = new List<string>();
        SingletonManager.RegSingleton(() => calls.Add("first"));
        SingletonManager.RegSingleton(() => throw new InvalidOperationException("stop"));
        SingletonManager.RegSingleton(() => calls.Add("third"));

        // A throw leaves the list as it was, so the second attempt runs "first" again and stops at
        // the same callable before "third".
        Assert.Throws<InvalidOperationException>(SingletonManager.DestroyAllSingleton);
        Assert.Throws<InvalidOperationException>(SingletonManager.DestroyAllSingleton);

        Assert.Equal(["first", "first"], calls);
        ClearRegistrations();
    }

    private static void ClearRegistrations()
    {
        // The throwing callable would break later teardowns, so the list is emptied by reflection.
        // Renaming m_singletonList makes GetField return null and this fail.
        var list = (System.Collections.IList)typeof(SingletonManager)
            .GetField("m_singletonList", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .GetValue(null)!;
        list.Clear();
    }
}
