/*
 * Verifies the order in which script hooks run as objects are created, switched on and off,
 * stepped and destroyed. Probe scripts write entries such as "a.Awake" to the Journal, and tests
 * compare it with an expected sequence; Step advances the engine by frames. Most cases are a named
 * scenario paired with an expected line, where a bar separates setup from the action under test.
 * The second half uses Seeker to check what a script can already find in the scene when its Awake
 * runs.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Objects;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// Each scenario is looked up by name from Cases, so the keys in both tables must match
    /// exactly; a scenario without a row there is not run. The actions are static and take the test
    /// instance as a parameter, so each run writes to its own Journal.
    /// </summary>
    private static readonly Dictionary<string, Action<LifecycleTests>> Scenarios = new()
    {
        ["add to active object"] = t => t.Mark(() => new SceneObject("a").AddComponent<Probe>()),
        ["add to active object, one frame"] = t =>
        {
            new SceneObject("a").AddComponent<Probe>();
            // The bar goes in after AddComponent, showing that Awake and OnEnable run inside that
            // call while Start waits for the next frame.
            t.Mark();
            t.Step();
        },
        ["add to inactive object"] = t =>
        {
            var o = new SceneObject("a");
            // The object is switched off before the component is added; otherwise Awake would run
            // at once inside AddComponent.
            o.SetActive(false);
            o.AddComponent<Probe>();
            t.Mark();
            t.Step();
        },
        ["add to inactive object, then activate"] = t =>
        {
            var o = new SceneObject("a");
            o.SetActive(false);
            o.AddComponent<Probe>();
            t.Mark(() => o.SetActive(true));
        },
        ["disabled script wakes without enabling, then enable"] = t =>
        {
            var o = new SceneObject("a");
            o.SetActive(false);
            // Disabling the script does not stop Awake, which depends on the object being active.
            // OnEnable and Start wait until the script itself is enabled.
            o.AddComponent<Probe>().enabled = false;
            t.Mark(() => o.SetActive(true));
            t.Journal.Add("enable");
            o.GetComponent<Probe>()!.enabled = true;
            t.Step();
        },
        ["deactivate after start, reactivate"] = t =>
        {
            var o = new SceneObject("a");
            o.AddComponent<Probe>();
            // This step lets Start run before the object is switched off, so the expected line can
            // show that reactivation repeats OnEnable but not Start.
            t.Step();
            t.Mark(() => o.SetActive(false));
            t.Step();
            o.SetActive(true);
            t.Step();
        },
        ["deactivate parent, child hierarchy"] = t =>
        {
            var parent = new SceneObject("p");
            parent.AddComponent<Probe>();
            var child = new SceneObject("c");
            child.AddComponent<Probe>();
            // Both objects are already awake, and attaching one active object to another adds no
            // hooks.
            child.transform.SetParent(parent.transform);
            t.Mark(() => parent.SetActive(false));
            parent.SetActive(true);
        },
        ["activate inactive parent with inactive child"] = t =>
        {
            var parent = new SceneObject("p");
            parent.SetActive(false);
            parent.AddComponent<Probe>();
            var child = new SceneObject("c");
            child.transform.SetParent(parent.transform);
            child.AddComponent<Probe>();
            // The child's own switch is off, so it stays asleep when the parent is activated, and
            // only the parent's hooks appear.
            child.SetActive(false);
            t.Mark(() => parent.SetActive(true));
        },
        ["deferred destroy"] = t =>
        {
            var o = new SceneObject("a");
            o.AddComponent<Probe>();
            t.Step();
            // Destroy only queues the object. It still gets Update and LateUpdate in the next
            // step, and OnDisable and OnDestroy run after them in that same step.
            t.Mark(() => EngineObject.Destroy(o));
            t.Journal.Add($"IsDestroyed={o.IsDestroyed}");
            t.Step();
            t.Journal.Add($"IsDestroyed={o.IsDestroyed}");
            // A further step proves that a destroyed object receives no more hooks.
            t.Step();
        },
        ["immediate destroy"] = t =>
        {
            var o = new SceneObject("a");
            o.AddComponent<Probe>();
            // Here the teardown hooks run inside the call, so IsDestroyed is already true on the
            // next line, before a frame has passed.
            t.Mark(() => EngineObject.DestroyImmediate(o));
            t.Journal.Add($"IsDestroyed={o.IsDestroyed}");
            t.Step();
        },
        ["destroy parent with child: disable all, then destroyed hooks"] = t =>
        {
            var parent = new SceneObject("p");
            parent.AddComponent<Probe>();
            var child = new SceneObject("c");
            child.AddComponent<Probe>();
            child.transform.SetParent(parent.transform);
            // The whole tree is disabled, parent first, before OnDestroy runs on either object, so
            // no OnDestroy here finds a script in the tree still enabled.
            t.Mark(() => EngineObject.DestroyImmediate(parent));
            t.Journal.Add($"child.IsDestroyed={child.IsDestroyed}");
        },
        ["destroy component only"] = t =>
        {
            var o = new SceneObject("a");
            var p = o.AddComponent<Probe>();
            t.Mark(() => EngineObject.Destroy(p));
            t.Step();
            // Destroying a component leaves its object alive; the count is read after the step
            // that removes the Probe.
            t.Journal.Add($"components={o.componentCount}");
        },
        ["destroy never-woken component"] = t =>
        {
            var o = new SceneObject("a");
            o.SetActive(false);
            o.AddComponent<Probe>();
            // A script that never had Awake gets neither OnDisable nor OnDestroy, so nothing
            // follows the bar.
            t.Mark(() => EngineObject.DestroyImmediate(o));
        },
        ["destroyed at once before its first frame never starts"] = t =>
        {
            var o = new SceneObject("a");
            o.AddComponent<Probe>();
            t.Mark(() => EngineObject.DestroyImmediate(o));
            t.Step();
        },
    };

    /// <summary>
    /// An expected line is the whole Journal joined by single spaces. Entries before the bar come
    /// from setup, those after it from the marked action and whatever follows. Words such as
    /// "enable" or "IsDestroyed=False" are written by the scenario itself, to fix a point in time
    /// between hooks.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "add to active object", "| a.Awake a.OnEnable" },
        { "add to active object, one frame", "a.Awake a.OnEnable | a.Start a.Update a.LateUpdate" },
        { "add to inactive object", "|" },
        { "add to inactive object, then activate", "| a.Awake a.OnEnable" },
        { "disabled script wakes without enabling, then enable", "| a.Awake enable a.OnEnable a.Start a.Update a.LateUpdate" },
        { "deactivate after start, reactivate", "a.Awake a.OnEnable a.Start a.Update a.LateUpdate | a.OnDisable a.OnEnable a.Update a.LateUpdate" },
        { "deactivate parent, child hierarchy", "p.Awake p.OnEnable c.Awake c.OnEnable | p.OnDisable c.OnDisable p.OnEnable c.OnEnable" },
        { "activate inactive parent with inactive child", "| p.Awake p.OnEnable" },
        { "deferred destroy", "a.Awake a.OnEnable a.Start a.Update a.LateUpdate | IsDestroyed=False a.Update a.LateUpdate a.OnDisable a.OnDestroy IsDestroyed=True" },
        { "immediate destroy", "a.Awake a.OnEnable | a.OnDisable a.OnDestroy IsDestroyed=True" },
        { "destroy parent with child: disable all, then destroyed hooks", "p.Awake p.OnEnable c.Awake c.OnEnable | p.OnDisable c.OnDisable p.OnDestroy c.OnDestroy child.IsDestroyed=True" },
        { "destroy component only", "a.Awake a.OnEnable | a.Start a.Update a.LateUpdate a.OnDisable a.OnDestroy components=1" },
        { "destroy never-woken component", "|" },
        { "destroyed at once before its first frame never starts", "a.Awake a.OnEnable | a.OnDisable a.OnDestroy" },
    };

    /// <summary>
    /// Writes the bar before invoking the action, so hooks that run inside the action land after
    /// it. Without an action it only marks the spot.
    /// </summary>
    private void Mark(Action? then = null)
    {
        Journal.Add("|");
        then?.Invoke();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_run_in_order(string scenario, string expected)
    {
        Scenarios[scenario](this);
        Assert.Equal(expected, string.Join(' ', Journal));
    }

    [Fact]
    public void First_frame_step_runs_before_first_per_frame_step_when_added_during_update()
    {
        var spawner = new SceneObject("s").AddComponent<Probe>();
        spawner.OnUpdateDo = p =>
        {
            // The condition holds in one frame only, so a single newcomer is created, from inside
            // another script's Update.
            if (Time.frameCount == 2) new SceneObject("n").AddComponent<Probe>();
        };
        Step(3);
        // Entries before the newcomer's first hook are dropped, leaving the rest of frame 2 and
        // all of frame 3. The newcomer wakes at once but gets no Update or LateUpdate in frame 2;
        // its Start opens frame 3, ahead of the other script's Update.
        var newcomer = Journal.SkipWhile(j => !j.StartsWith("n.")).ToList();
        Assert.Equal(["n.Awake", "n.OnEnable", "s.LateUpdate", "n.Start", "s.Update", "n.Update", "s.LateUpdate", "n.LateUpdate"], newcomer);
    }

    [Fact]
    public void Exception_in_one_hook_is_logged_with_stack_trace_and_the_next_component_still_runs()
    {
        var first = new SceneObject("first").AddComponent<Probe>();
        // The exception is caught around the single hook, so the second object's Update still runs
        // in the same frame. It is logged once, with its type and message as the text.
        first.OnUpdateDo = _ => throw new InvalidOperationException("boom");
        new SceneObject("second").AddComponent<Probe>();
        Step();

        Assert.Contains("second.Update", Journal);
        var line = Assert.Single(Logs, l => l.Type == LogType.Exception);
        Assert.Equal("InvalidOperationException: boom", line.Text);
        Assert.Contains("LifecycleTests", line.Trace);
    }

    [Fact]
    public void Component_added_in_awake_of_another_wakes_at_once()
    {
        var o = new SceneObject("a");
        o.SetActive(false);
        // The second script is added while the first is still inside Awake. Entries carry only the
        // object's name, so the two scripts look alike; what the list proves is that both Awakes
        // come before either OnEnable.
        o.AddComponent<Probe>().OnAwakeDo = p => p.sceneObject.AddComponent<FullProbe>();
        o.SetActive(true);
        Assert.Equal(["a.Awake", "a.Awake", "a.OnEnable", "a.OnEnable"], Journal);
    }

    [Fact]
    public void Scripts_without_per_frame_hooks_are_not_on_the_per_frame_list()
    {
        var o = new SceneObject("a");
        for (int i = 0; i < 10; i++) o.AddComponent<Empty>();
        o.AddComponent<Probe>();
        Step();
        // Eleven scripts are attached but only the Probe has per-frame hooks, so scripts without
        // them add nothing to the cost of a frame.
        Assert.Equal(1, Engine.UpdatingScriptCount);
    }

    [Fact]
    public void Destroying_twice_in_a_frame_runs_the_hooks_once()
    {
        var o = new SceneObject("a");
        o.AddComponent<Probe>();
        EngineObject.Destroy(o);
        EngineObject.Destroy(o);
        Step();
        // The object is already gone by now, so this third request must do nothing: neither throw
        // nor run OnDestroy again.
        EngineObject.DestroyImmediate(o);
        Assert.Single(Journal, "a.OnDestroy");
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        var o = new SceneObject("a");
        EngineObject.Destroy(o, 0.1f);
        // Half the delay has passed, so the object survives. The second half brings the time to
        // 0.1, and the object is destroyed within that step, not a frame later.
        Engine.Step(0.05f);
        Assert.False(o.IsDestroyed);
        Engine.Step(0.05f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Application_pause_reaches_active_enabled_scripts_only()
    {
        new SceneObject("on").AddComponent<FullProbe>();
        var off = new SceneObject("off");
        off.AddComponent<FullProbe>();
        off.SetActive(false);
        // Clearing drops the waking and disabling entries, leaving only what the pause triggers.
        Journal.Clear();
        Engine.SetApplicationPaused(true);
        Assert.Equal(["on.OnApplicationPause(True)"], Journal);
    }
}

/// <summary>Notes, in its creation hook, what of the hierarchy that is waking it can already see.</summary>
public sealed class Seeker : ScriptBehaviour
{
    /// <summary>
    /// Static because the engine creates the scripts, leaving the test no chance to hand them a
    /// list. While it is null, Awake records nothing.
    /// </summary>
    public static List<string>? Seen;

    /// <summary>
    /// Only the child carries an Empty, so finding one proves the child is already attached. The
    /// script's own name comes first, which tells a clone from its template.
    /// </summary>
    protected override void Awake() =>
        Seen?.Add($"{name}: child={GetComponentInChildren<Empty>()?.name ?? "none"} other={SceneObject.Find("Other")?.name ?? "none"}");
}

/// <summary>
/// Brings the same small tree to life in four ways and expects the same view each time: when Root's
/// Awake runs, its child and the unrelated root Other can already be found.
/// </summary>
public sealed class WakingHierarchyTests : EngineTest
{
    /// <summary>
    /// Root is switched off before Seeker is added, so its Awake waits until the caller activates a
    /// finished tree. Adding Seeker to an active Root would run Awake before Child exists.
    /// </summary>
    private static SceneObject Tree(bool active)
    {
        var root = new SceneObject("Root");
        if (!active) root.SetActive(false);
        root.AddComponent<Seeker>();
        var child = new SceneObject("Child");
        child.AddComponent<Empty>();
        child.transform.SetParent(root.transform);
        return root;
    }

    private static readonly Dictionary<string, Action<WakingHierarchyTests>> Scenarios = new()
    {
        ["activate"] = t =>
        {
            var root = Tree(active: false);
            new SceneObject("Other");
            root.SetActive(true);
        },
        ["instantiate"] = t =>
        {
            var template = Tree(active: false);
            new SceneObject("Other");
            // A clone of an inactive template starts inactive, so it is this SetActive that wakes
            // it. The template stays asleep and records nothing.
            EngineObject.Instantiate(template).SetActive(true);
        },
        ["instantiate active"] = t =>
        {
            var template = Tree(active: false);
            template.SetActive(true);
            // Activating the template has already made its own Seeker write an entry. Clearing it
            // leaves only the entry of the clone, which wakes inside Instantiate.
            Seeker.Seen!.Clear();
            new SceneObject("Other");
            EngineObject.Instantiate(template);
        },
        ["scene load"] = t =>
        {
            // Other is listed after Root, so the expected result requires every object in the
            // scene to exist before the first Awake runs. Types are given by full name, namespace
            // included.
            t.Files.Add("Scenes/Main.scene", """
            { "objects": [
              { "name": "Root", "components": [ { "type": "Tesvalk.Engine.Tests.Objects.Seeker" } ],
                "children": [ { "name": "Child", "components": [ { "type": "Tesvalk.Engine.Tests.Empty" } ] } ] },
              { "name": "Other" } ] }
            """);
            // The scene is listed by its path without the extension, then loaded by its last part
            // alone.
            t.Engine.SceneList.Add("Scenes/Main");
            t.Engine.LoadSceneNow("Main");
        },
    };

    [Theory]
    [InlineData("activate", "Root: child=Child other=Other")]
    [InlineData("instantiate", "Root(Clone): child=Child other=Other")]
    [InlineData("instantiate active", "Root(Clone): child=Child other=Other")]
    [InlineData("scene load", "Root: child=Child other=Other")]
    public void Creation_hook_sees_the_active_children_and_the_other_roots(string scenario, string expected)
    {
        // The list must exist before the scenario starts, since Awake runs during it. The finally
        // block clears it even when the assertion fails, so Seekers created later do not write to
        // an old list.
        Seeker.Seen = new();
        try
        {
            Scenarios[scenario](this);
            // Comparing the whole list also proves that Awake ran exactly once.
            Assert.Equal([expected], Seeker.Seen);
        }
        finally
        {
            Seeker.Seen = null;
        }
    }
}
