/*
 * Works out by reflection which ScriptBehaviour hooks a concrete type overrides and packs the
 * answer into bit flags. The ScriptBehaviour constructor stores the result of For in its Hooks
 * field, and Invoke returns early when a hook's bit is clear. A new hook therefore needs an enum
 * bit, a row in the table and a case in Invoke.
 */
using System.Reflection;

namespace Tesvalk.Engine;

/// <summary>Which lifecycle hooks a script type overrides.</summary>
[Flags]
internal enum ScriptHooks
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    FixedUpdate = 1 << 4,
    LateUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    OnApplicationPause = 1 << 8,
    OnGUI = 1 << 9,
    OnRectTransformDimensionsChange = 1 << 10,
    OnTransformParentChanged = 1 << 11,
    OnTransformChildrenChanged = 1 << 12,
}

/// <summary>
/// Detects overridden hooks once per type, so that a script without <c>Update</c> is never put on the
/// per-frame list and an empty component costs nothing per frame.
/// </summary>
internal static class ScriptHookTable
{
    private static readonly Dictionary<Type, ScriptHooks> s_cache = new();
    /// <summary>
    /// Args pins the exact signature, so an overload such as Update(int) is not taken for the hook.
    /// </summary>
    private static readonly (ScriptHooks Flag, string Name, Type[] Args)[] s_hooks =
    [
        (ScriptHooks.Awake, "Awake", Type.EmptyTypes),
        (ScriptHooks.OnEnable, "OnEnable", Type.EmptyTypes),
        (ScriptHooks.Start, "Start", Type.EmptyTypes),
        (ScriptHooks.Update, "Update", Type.EmptyTypes),
        (ScriptHooks.FixedUpdate, "FixedUpdate", Type.EmptyTypes),
        (ScriptHooks.LateUpdate, "LateUpdate", Type.EmptyTypes),
        (ScriptHooks.OnDisable, "OnDisable", Type.EmptyTypes),
        (ScriptHooks.OnDestroy, "OnDestroy", Type.EmptyTypes),
        (ScriptHooks.OnApplicationPause, "OnApplicationPause", [typeof(bool)]),
        (ScriptHooks.OnGUI, "OnGUI", Type.EmptyTypes),
        (ScriptHooks.OnRectTransformDimensionsChange, "OnRectTransformDimensionsChange", Type.EmptyTypes),
        (ScriptHooks.OnTransformParentChanged, "OnTransformParentChanged", Type.EmptyTypes),
        (ScriptHooks.OnTransformChildrenChanged, "OnTransformChildrenChanged", Type.EmptyTypes),
    ];

    public static ScriptHooks For(Type type)
    {
        lock (s_cache)
        {
            // On a miss, hooks is left at None, and the loop below adds to it.
            if (s_cache.TryGetValue(type, out var hooks)) return hooks;
            foreach (var (flag, name, args) in s_hooks)
            {
                MethodInfo? m;
                try
                {
                    m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
                }
                catch (AmbiguousMatchException)
                {
                    // An unclear lookup counts as overridden: at worst Invoke makes a needless
                    // virtual call, whereas a clear bit would silence a real hook.
                    hooks |= flag;
                    continue;
                }
                // GetBaseDefinition rejects a same-named method declared with new, and the second
                // test rejects the inherited empty body. ParticleSystem overrides Awake, Update
                // and OnDisable, giving 1 + 8 + 64 = 73.
                if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(ScriptBehaviour) && m.DeclaringType != typeof(ScriptBehaviour))
                    hooks |= flag;
            }
            s_cache[type] = hooks;
            return hooks;
        }
    }
}
