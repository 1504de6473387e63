/*
 * Checks how scene objects are found, searched, switched off, destroyed and sent messages. The
 * constructor builds one chain, root over child over hidden, with only the last inactive, and
 * xUnit makes a new instance for each test case, so a test may destroy or rearrange the chain
 * freely. Expected failures are read back from the log that the base class captures, through
 * LogTexts and Logs, because the engine reports them there instead of throwing. The path test
 * builds a second tree of its own.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Objects;

public sealed class SceneObjectTests : EngineTest
{
    private sealed class Other : ScriptBehaviour
    {
    }

    /// <summary>
    /// Has two OnResponse overloads so that a message must choose between them: sent with a value
    /// it has to reach the string one, never the one that adds "none". The methods are private, so
    /// delivery can't depend on access. Got records which method ran and with what text.
    /// </summary>
    private sealed class Receiver : ScriptBehaviour
    {
        public List<string> Got = new();
        private void OnResponse(string text) => Got.Add("text " + text);
        private void OnResponse() => Got.Add("none");
        private void Ping() => Got.Add("ping");
        private void Fail(string _) => throw new InvalidOperationException("receiver failed");
    }

    private readonly SceneObject _root;
    private readonly SceneObject _child;
    private readonly SceneObject _hidden;

    public SceneObjectTests()
    {
        _root = new SceneObject("root", typeof(Probe));
        _child = new SceneObject("child", typeof(Other));
        _child.transform.SetParent(_root.transform);
        _hidden = new SceneObject("hidden", typeof(Other));
        _hidden.transform.SetParent(_child.transform);
        // Switched off last, once it hangs below child. Its own flag is the only one cleared, so
        // the tests can tell an object that is inactive itself from one with an inactive ancestor.
        _hidden.SetActive(false);
    }

    /// <summary>
    /// A bare name matches at any depth, as "child" is no root object, while a name with slashes is
    /// followed from the root down. The hidden object is missed both ways.
    /// </summary>
    [Theory]
    [InlineData("root", "root")]
    [InlineData("child", "child")]
    [InlineData("hidden", null)]
    [InlineData("root/child", "child")]
    [InlineData("root/child/hidden", null)]
    [InlineData("nobody", null)]
    public void Find_sees_active_objects_only(string name, string? expected) =>
        Assert.Equal(expected, SceneObject.Find(name)?.name);

    /// <summary>
    /// Four siblings are called "panel", so the search has to back up and try the next when one
    /// leads nowhere. For "menu/panel/button" the first panel is inactive, the second has only an
    /// inactive button, and the third gives the answer. For "menu/panel/button/label" the third
    /// panel's buttons have no label, so the match lies under the fourth. A leading slash changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("menu/panel/button", "third panel's first button")]
    [InlineData("/menu/panel/button", "third panel's first button")]
    [InlineData("menu/panel", "second panel")]
    [InlineData("menu/panel/button/label", "label")]
    [InlineData("menu/panel/none", null)]
    public void Find_by_path_passes_over_inactive_objects_of_the_same_name(string path, string? expected)
    {
        var menu = new SceneObject("menu");
        SceneObject Add(string name, SceneObject parent, bool active = true)
        {
            var o = new SceneObject(name);
            o.transform.SetParent(parent.transform);
            o.SetActive(active);
            return o;
        }
        // Names repeat in this tree, so a label identifies the object instead. Objects that must
        // not be found get no label, and looking one up throws and fails the test.
        var labels = new Dictionary<SceneObject, string>();
        Add("button", Add("panel", menu, active: false)); // active itself, but under an inactive panel
        var second = Add("panel", menu);
        labels[second] = "second panel";
        Add("button", second, active: false);
        var third = Add("panel", menu);
        var button = Add("button", third);
        labels[button] = "third panel's first button";
        Add("button", third);
        labels[Add("label", Add("button", Add("panel", menu)))] = "label";

        var found = SceneObject.Find(path);

        Assert.Equal(expected, found is null ? null : labels[found]);
    }

    /// <summary>
    /// A component answers to its full type name, its short one and that of a base class, so
    /// ScriptBehaviour finds the Probe. "Other" gives null because only the child and the hidden
    /// object carry it, and GetComponent doesn't look below the object it is called on.
    /// </summary>
    [Theory]
    [InlineData("Tesvalk.Engine.Tests.Probe", "root")]
    [InlineData("Probe", "root")]
    [InlineData("Tesvalk.Engine.ScriptBehaviour", "root")]
    [InlineData("Tesvalk.Engine.Transform", "root")]
    [InlineData("Other", null)]
    public void Components_by_type_name(string typeName, string? owner) =>
        Assert.Equal(owner, _root.GetComponent(typeName)?.name);

    [Fact]
    public void Searching_children_and_parents_skips_inactive_objects_unless_asked()
    {
        Assert.Same(_child.GetComponent<Other>(), _root.GetComponentInChildren<Other>());
        Assert.Single(_root.GetComponentsInChildren<Other>());
        Assert.Equal(2, _root.GetComponentsInChildren<Other>(includeInactive: true).Length);
        Assert.Same(_root.GetComponent<Probe>(), _hidden.GetComponentInParent<Probe>(includeInactive: true));
        Assert.Same(_child.GetComponent<Other>(), _hidden.GetComponentInParent<Other>()); // its own is on an inactive object
        Assert.Same(_hidden.GetComponent<Other>(), _hidden.GetComponentInParent<Other>(includeInactive: true));
    }

    [Fact]
    public void Active_in_hierarchy_needs_every_ancestor_active()
    {
        _hidden.SetActive(true);
        Assert.True(_hidden.activeInHierarchy);
        _root.SetActive(false);
        // The hidden object keeps its own flag set while the inactive root still makes it inactive
        // in the hierarchy.
        Assert.Equal((false, true, false), (_hidden.activeInHierarchy, _hidden.activeSelf, _child.activeInHierarchy));
    }

    [Fact]
    public void A_destroyed_object_reports_it_and_refuses_use()
    {
        // Destroying the root takes its descendants along, two levels down, and leaves the active
        // scene without root objects.
        EngineObject.DestroyImmediate(_root);
        Assert.True(_root.IsDestroyed);
        Assert.True(_hidden.IsDestroyed);
        Assert.True(_child.GetComponent<Other>() is null || _child.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => _root.AddComponent<Other>());
        Assert.Empty(Engine.ActiveScene.GetRootObjects());
    }

    [Fact]
    public void The_transform_can_not_be_destroyed()
    {
        EngineObject.DestroyImmediate(_root.transform);
        Assert.False(_root.transform.IsDestroyed);
        Assert.Equal(["Destroying the transform of 'root' is not allowed; destroy the scene object instead."], LogTexts(LogType.Error));
    }

    [Fact]
    public void Survive_marker_only_takes_root_objects()
    {
        // The refused call logs a warning and moves nothing. The second call moves the root to the
        // persistent scene, and the child below it stays active.
        EngineObject.DontDestroyOnLoad(_child);
        Assert.Equal(["DontDestroyOnLoad only works for root scene objects"], LogTexts(LogType.Warning));
        EngineObject.DontDestroyOnLoad(_root);
        Assert.Same(Engine.PersistentScene, _root.scene);
        Assert.True(_child.activeInHierarchy);
    }

    /// <summary>
    /// A null value still selects the string overload and adds nothing after "text ". Ping takes no
    /// parameter, so the value is dropped. An exception in the receiver ends up in the log and
    /// doesn't reach the sender.
    /// </summary>
    [Theory]
    [InlineData("OnResponse", "ok", "text ok", "")]
    [InlineData("OnResponse", null, "text ", "")]
    [InlineData("Ping", "ignored", "ping", "")]
    [InlineData("Fail", "x", "", "InvalidOperationException: receiver failed")]
    [InlineData("Nobody", "x", "", "SendMessage Nobody has no receiver on 'root'.")]
    public void Messages_reach_methods_by_name(string method, string? value, string got, string logged)
    {
        var receiver = _root.AddComponent<Receiver>();
        _root.SendMessage(method, value, requireReceiver: true);
        Assert.Equal(got, string.Join(",", receiver.Got));
        // Joins log entries of any type, so the successful cases also prove that nothing was
        // logged.
        Assert.Equal(logged, string.Join(",", Logs.Select(l => l.Text)));
    }
}
