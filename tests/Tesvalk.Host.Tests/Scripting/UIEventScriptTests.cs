/*
 * Checks that engine events accept Lua functions as listeners. Reflection over the exported types
 * yields "Type.member" names, and a theory takes each name apart again, builds an owner and drives
 * the event from both the host and Lua. The remaining tests use events they pick themselves to
 * cover argument values, a listener of the wrong kind and a listener that throws. Scripts reach
 * the host objects through Lua globals set just before each run.
 */
using System.Reflection;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Host.Tests.Scripting;

public sealed class UIEventScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    /// <summary>
    /// The backtick in the prefix lets through the generic forms whatever their number of type
    /// arguments. The declared type must match exactly, so a member typed as a subclass of UIEvent
    /// is not picked up.
    /// </summary>
    private static bool IsEvent(Type t) =>
        t == typeof(UIEvent) || (t.IsConstructedGenericType && t.GetGenericTypeDefinition().FullName!.StartsWith("Tesvalk.Engine.UI.UIEvent`", StringComparison.Ordinal));

    /// <summary>Every public member of an exported type whose type is an engine event, as "Type.member".</summary>
    public static TheoryData<string> EventMembers() => new(EventMemberNames());

    private static List<string> EventMemberNames()
    {
        var rows = new List<string>();
        // The theory needs an instance of each type, which rules out abstract types and open
        // generics. Distinct keeps a type that is exported twice from giving the same row twice.
        foreach (var type in LuaExportLists.ExportedTypes.Where(t => !t.IsGenericTypeDefinition && !t.IsAbstract).Distinct())
        {
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => IsEvent(p.PropertyType)))
                rows.Add(type.FullName + "." + p.Name);
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => IsEvent(f.FieldType)))
                rows.Add(type.FullName + "." + f.Name);
        }
        return rows;
    }

    /// <summary>
    /// Guards the theory's data: if the reflection stopped matching members, the theory would just
    /// run fewer rows, while this fails.
    /// </summary>
    [Fact]
    public void The_walk_finds_the_controls_value_events() =>
        Assert.Superset(
            new HashSet<string> { "Tesvalk.Engine.UI.InputField.onEndEdit", "Tesvalk.Engine.UI.InputField.onSubmit", "Tesvalk.Engine.UI.Slider.onValueChanged", "Tesvalk.Engine.UI.Button.onClick" },
            EventMemberNames().ToHashSet());

    [Theory]
    [MemberData(nameof(EventMembers))]
    public void Every_exported_event_takes_a_Lua_function_as_listener(string member)
    {
        // The namespace has dots too, so only the last one separates the member:
        // "Tesvalk.Engine.UI.Button.onClick" gives the type "Tesvalk.Engine.UI.Button" and the
        // name "onClick".
        int dot = member.LastIndexOf('.');
        Type type = LuaExportLists.ExportedTypes.First(t => t.FullName == member[..dot]);
        string name = member[(dot + 1)..];
        // A component is created by adding it to a scene object; other owners need a public
        // parameterless constructor.
        object owner = typeof(Component).IsAssignableFrom(type)
            ? new SceneObject("Owner").AddComponent(type)
            : Activator.CreateInstance(type)!;
        object ev = (type.GetProperty(name)?.GetValue(owner) ?? type.GetField(name)!.GetValue(owner))!;
        Type[] argTypes = ev.GetType().IsGenericType ? ev.GetType().GetGenericArguments() : [];
        MethodInfo invoke = ev.GetType().GetMethod("Invoke")!;
        // Passes zeroed values for value types and null for reference types. The Lua side counts
        // with select('#'), which includes nils, so a null argument still counts.
        void InvokeFromHost() => invoke.Invoke(ev, argTypes.Select(t => t.IsValueType ? Activator.CreateInstance(t) : null).ToArray());

        lua.Env.SetGlobal("owner", owner);
        lua.Run($$"""
            calls, argc = 0, -1
            listener = function(...) calls = calls + 1 argc = select('#', ...) end
            owner.{{name}}:AddListener(listener)
            """);
        InvokeFromHost();
        Assert.Equal($"1 {argTypes.Length}", lua.Show("return calls .. ' ' .. argc"));

        // Removing takes the same function; RemoveAllListeners and Invoke are reachable too.
        lua.Run($"owner.{name}:RemoveListener(listener)");
        InvokeFromHost();
        lua.Run($"owner.{name}:AddListener(listener) owner.{name}:RemoveAllListeners()");
        InvokeFromHost();
        // Still 1 from the first call: neither invoke after a removal reached the listener.
        Assert.Equal("1", lua.Show("return calls"));
        Assert.Equal(0, (int)ev.GetType().GetProperty("listenerCount")!.GetValue(ev)!);

        if (owner is Component c) EngineObject.DestroyImmediate(c.sceneObject);
    }

    [Fact]
    public void A_value_event_passes_its_values_to_the_Lua_listener()
    {
        var ev = new UIEvent<string, int, float, bool>();
        lua.Env.SetGlobal("ev", ev);
        // Invoked from Lua, the values cross into the host and back. 0.5 is exact as a float, so
        // it prints unchanged.
        lua.Run("ev:AddListener(function(s, i, f, b) got = s .. ' ' .. i .. ' ' .. f .. ' ' .. tostring(b) end) ev:Invoke('text', 3, 0.5, true)");
        Assert.Equal("text 3 0.5 true", lua.Show("return got"));
        lua.Run("ev:RemoveAllListeners()");
    }

    [Fact]
    public void A_wrong_listener_names_the_member()
    {
        lua.Env.SetGlobal("ev", new UIEvent<string>());
        var e = Assert.Throws<Tesvalk.Lua.LuaScriptException>(() => lua.Run("ev:AddListener(42)"));
        Assert.Contains("AddListener", e.LuaMessage);
    }

    [Fact]
    public void A_failing_Lua_listener_is_logged_with_the_control_its_path_and_the_event()
    {
        var canvas = new SceneObject("Canvas");
        var start = new SceneObject("Start");
        start.transform.SetParent(canvas.transform);
        var button = start.AddComponent<Button>();
        lua.Env.SetGlobal("button", button);
        // The second listener shows that the error in the first does not stop the rest of the
        // invocation.
        lua.Run("button.onClick:AddListener(function() error('boom') end) button.onClick:AddListener(function() after = true end)");

        button.onClick.Invoke();

        Assert.Contains("Exception: LuaScriptException: Button 'Canvas/Start' onClick: test:1: boom", lua.Lines);
        Assert.Equal("true", lua.Show("return after"));
        lua.Run("button.onClick:RemoveAllListeners()");
        EngineObject.DestroyImmediate(canvas);
    }
}
