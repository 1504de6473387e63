/*
 * Checks IEventEmitter, which keeps its listeners by event name, through a small subclass,
 * together with EventParams and the EventCenter singleton. The first subscription under a name
 * decides which listener type that name accepts, and later calls with another type fail with
 * InvalidCastException. Removing the listeners keeps that decision, while Clear forgets it.
 * Emitting or removing under a name without an entry does nothing.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.Messaging;

public sealed class EventEmitterTests
{
    private sealed class Emitter : IEventEmitter
    {
        /// <summary>
        /// Shows the names that have an entry, so a test can tell an ignored call from one that
        /// created an entry without listeners.
        /// </summary>
        public IReadOnlyCollection<string> Names => m_eventCntr.Keys;
    }

    private sealed class Owner
    {
        public readonly List<string> Calls = [];

        public void Plain() => Calls.Add("plain");

        public void Number(int n) => Calls.Add("number " + n);
    }

    [Fact]
    public void UnsubscribedName_EmitRemoveAndRemoveListenerDoNothingAndCreateNoEntry()
    {
        var emitter = new Emitter();

        emitter.Emit("N", [1]);
        emitter.RemoveAllListeners("N");
        emitter.RemoveListener("N", (Action)(() => { }));

        Assert.Empty(emitter.Names);
    }

    [Fact]
    public void FirstSubscriptionFixesTheListenerShapeUntilClear()
    {
        var emitter = new Emitter();
        var owner = new Owner();
        emitter.On("N", owner.Plain);

        Assert.Throws<InvalidCastException>(() => emitter.On("N", owner.Number));
        Assert.Throws<InvalidCastException>(() => emitter.RemoveListener("N", owner.Number));
        emitter.Emit("N", null);
        emitter.RemoveAllListeners("N");
        emitter.Emit("N", null);
        // The name has no listeners by now, yet it still refuses another shape: RemoveAllListeners
        // drops the listeners and keeps the entry.
        Assert.Throws<InvalidCastException>(() => emitter.Once("N", owner.Number));

        // Drops the entry itself, so the next On counts as a first subscription and may choose
        // Action<int>.
        emitter.Clear();
        emitter.On("N", owner.Number);
        emitter.Emit("N", [3]);

        Assert.Equal(["plain", "number 3"], owner.Calls);
    }

    [Fact]
    public void Once_RunsOnceAndRemoveByObjReachesEveryName()
    {
        var emitter = new Emitter();
        var owner = new Owner();
        var other = new Owner();
        emitter.Once("once", owner.Plain);
        emitter.On("a", owner.Plain);
        emitter.On("b", owner.Number);
        emitter.On("b", other.Number);

        emitter.Emit("once", null);
        emitter.Emit("once", null);
        // Takes owner out of both a and b; the other instance keeps its registration on b, so the
        // last emission reaches it alone.
        emitter.RemoveAllListenersByObj(owner);
        emitter.Emit("a", null);
        emitter.Emit("b", [1]);

        Assert.Equal(["plain"], owner.Calls);
        Assert.Equal(["number 1"], other.Calls);
    }

    [Fact]
    public void EachListenerShape_GetsItsConvertedArgument()
    {
        var emitter = new Emitter();
        var seen = new List<object?>();
        var bag = new EventParams();
        var json = new JsonObject { ["k"] = 1 };
        emitter.On("params", (EventParams p) => seen.Add(p));
        emitter.On("int", (int n) => seen.Add(n));
        var target = new SceneObject("target");
        emitter.On("string", (string s) => seen.Add(s));
        emitter.On("object", (SceneObject o) => seen.Add(o));
        emitter.On("json", (JsonObject j) => seen.Add(j));

        emitter.Emit("params", [bag]);
        emitter.Emit("int", [7]);
        // Null is valid for a reference-typed parameter and reaches the listener as null.
        emitter.Emit("string", [null]);
        emitter.Emit("object", [target]);
        emitter.Emit("json", [json]);

        Assert.Equal([bag, 7, null, target, json], seen);
        // Conversion errors come out as they are, without the wrapping that a listener's own
        // exception gets.
        Assert.Throws<InvalidCastException>(() => emitter.Emit("object", ["not an object"]));
        Assert.Throws<InvalidCastException>(() => emitter.Emit("json", [new JsonArray()]));
    }

    [Fact]
    public void SceneObjectListeners_SubscribeOnceAndRemoveUnderTheirOwnShape()
    {
        var emitter = new Emitter();
        var seen = new List<string>();
        Action<SceneObject> persistent = o => seen.Add("on " + o.name);
        Action<SceneObject> once = o => seen.Add("once " + o.name);
        emitter.On("picked", persistent);
        emitter.Once("picked", once);

        emitter.Emit("picked", [new SceneObject("a")]);
        // The one-shot has already used up its registration, so with persistent removed the
        // emission of b reaches nobody.
        emitter.RemoveListener("picked", persistent);
        emitter.Emit("picked", [new SceneObject("b")]);

        Assert.Equal(["on a", "once a"], seen);
        Assert.Throws<InvalidCastException>(() => emitter.On("picked", (string _) => { }));
        emitter.On("text", (string _) => { });
        // Removal checks the shape as well, instead of silently ignoring a listener that could not
        // have been registered there.
        Assert.Throws<InvalidCastException>(() => emitter.RemoveListener("text", persistent));
    }

    [Fact]
    public void ListenerError_ReachesTheCallerWrapped()
    {
        var emitter = new Emitter();
        emitter.On("N", (Action)(() => throw new InvalidOperationException("bad")));

        Exception e = Assert.Throws<Exception>(() => emitter.Emit("N", null));

        Assert.StartsWith("Error emit event bad ", e.Message);
        // A null name is an error, unlike an unknown name, which is ignored.
        Assert.Throws<ArgumentNullException>(() => emitter.Emit(null!, null));
    }

    [Fact]
    public void EventParams_SharesItsDictionaryAndReadsMissingKeysAsNull()
    {
        var shared = new Dictionary<object, object?> { ["a"] = 1 };
        var bag = new EventParams(shared);

        // The write must show up in shared, which holds only if the bag keeps the given dictionary
        // instead of copying it.
        bag["b"] = 2;

        // The typed indexer of Dictionary throws for a missing key; the bag answers null with
        // either kind of store.
        Assert.Null(bag["missing"]);
        Assert.Null(new EventParams()["missing"]);
        Assert.Equal(2, shared["b"]);
        Assert.IsType<Hashtable>(new EventParams().m_param);
    }

    [Fact]
    public void EventCenter_IsOneInstanceUntilSingletonsAreDestroyed()
    {
        EventCenter first = EventCenter.GetInstance();
        first.On("N", (Action)(() => { }));

        Assert.Same(first, EventCenter.GetInstance());
        SingletonManager.DestroyAllSingleton();
        // The destroyed instance must not be handed out again; a new one is made on demand.
        EventCenter second = EventCenter.GetInstance();

        Assert.NotSame(first, second);
    }
}
