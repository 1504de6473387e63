using System.Collections;
using System.Reflection;
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.Scripting.Fuzz;

/// <summary>
/// Live objects of exported types for receivers and well-formed arguments: a component on a fresh
/// object, a singleton's instance, a value's default, or the result of the simplest constructor or
/// factory that works. Scene objects made here are destroyed by <see cref="DestroyMade"/>.
/// </summary>
internal sealed class FuzzObjects(IReadOnlyList<Type> exported, string folder)
{
    private readonly List<SceneObject> _made = [];

    public object? Make(Type t, int depth = 0)
    {
        try
        {
            return MakeUnchecked(t, depth);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    private object? MakeUnchecked(Type t, int depth)
    {
        if (depth > 3) return null;
        if (Nullable.GetUnderlyingType(t) is { } inner) return Make(inner, depth + 1);
        if (Plain(t) is { } plain) return plain;
        if (t == typeof(DirectoryInfo) || t == typeof(FileSystemInfo)) return new DirectoryInfo(Path.Combine(folder, "dir"));
        if (t == typeof(SceneObject) || t == typeof(EngineObject)) return NewObject();
        // Singletons are used as they are: a second manager (and its teardown) is not what scripts get.
        if (t.GetMethod("GetInstance", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes) is { } single && t.IsAssignableFrom(single.ReturnType))
            return single.Invoke(null, null);

        if (typeof(Component).IsAssignableFrom(t))
        {
            var concrete = t.IsAbstract ? Concrete(t, typeof(Component)) : t;
            if (concrete is null) return null;
            var obj = NewObject();
            if (concrete == typeof(Transform)) return obj.transform;
            return obj.GetComponent(concrete) ?? obj.AddComponent(concrete);
        }
        if (t.IsEnum) return Enum.GetValues(t).GetValue(0);
        // The default fraction is 0/0, which every operation refuses; a well-formed one is 1/1.
        if (t == typeof(VFactor)) return VFactor.one;
        if (t.IsValueType) return Activator.CreateInstance(t);
        if (t.IsArray) return Array.CreateInstance(t.GetElementType()!, 0);
        if ((Special(t) ?? Owned(t)) is { } special) return special;
        if (typeof(Delegate).IsAssignableFrom(t)) return null;
        if (t.IsGenericType && t.IsInterface && t.GetGenericArguments() is [var element] && t.IsAssignableFrom(element.MakeArrayType()))
            return Array.CreateInstance(element, 0);
        if (t.IsAbstract || t.IsInterface)
            return Concrete(t, null) is { } c ? Make(c, depth + 1) : FromFactory(t, depth);
        foreach (var c in t.GetConstructors().OrderBy(c => c.GetParameters().Length))
        {
            // Optional parameters keep their defaults: a made-up name for an optional reference rarely resolves.
            var args = c.GetParameters().Select(p => p.HasDefaultValue ? p.DefaultValue : Make(p.ParameterType, depth + 1)).ToArray();
            if (c.GetParameters().Where((p, i) => args[i] is null && !p.HasDefaultValue).Any()) continue;
            return c.Invoke(args);
        }
        return FromFactory(t, depth);
    }

    /// <summary>Well-formed values of the plain types, as the host side makes them.</summary>
    public static object? Plain(Type t) =>
        t == typeof(string) ? "fuzz" : t == typeof(bool) ? true : t == typeof(int) ? 1 : t == typeof(long) ? 1L :
        t == typeof(float) ? 0.5f : t == typeof(double) ? 0.5 : t == typeof(byte) ? (byte)1 : t == typeof(uint) ? 1u :
        t == typeof(short) ? (short)1 : t == typeof(ulong) ? 1ul : t == typeof(char) ? 'f' : t == typeof(object) ? "fuzz" :
        t == typeof(byte[]) ? "fuzz"u8.ToArray() : t == typeof(Type) ? typeof(Vector3) : t == typeof(MemoryStream) ? new MemoryStream() :
        t == typeof(IEnumerator) ? Array.Empty<object>().GetEnumerator() : null;

    /// <summary>Types whose simplest constructor or factory takes values the plain ones do not satisfy.</summary>
    private static object? Special(Type t) =>
        t == typeof(Shader) ? new Shader("fuzz", []) :
        t == typeof(AnimatorController) ? new AnimatorController("fuzz", []) :
        t == typeof(AudioClip) ? AudioClip.Create("fuzz", 4, 1, 8000) :
        t == typeof(Uri) ? new Uri("http://127.0.0.1/fuzz") :
        t == typeof(Action) ? new Action(() => { }) :
        t == typeof(Action<string>) ? new Action<string>(_ => { }) :
        t == typeof(Action<byte[]>) ? new Action<byte[]>(_ => { }) : null;

    /// <summary>Types that only an engine object or a call hands out: an animation's state, a routine, a sensor, a font face, a match's groups, an answer.</summary>
    private object? Owned(Type t)
    {
        if (t == typeof(AnimationState))
        {
            var animation = NewObject().AddComponent<LegacyAnimation>();
            animation.AddClip(new AnimationClip("fuzz", 1f), "fuzz");
            return animation["fuzz"];
        }
        if (t == typeof(Routine)) return NewObject().AddComponent<LegacyAnimation>().StartRoutine(new object[] { 1, 2 }.GetEnumerator());
        if (t == typeof(IAccelerationSource)) return new Tesvalk.Engine.UI.ManualInputSource();
        if (t == typeof(FontFace)) return NewObject().AddComponent<Tesvalk.Engine.UI.Text>().fontFace;
        if (t == typeof(CustomYieldInstruction)) return new WaitUntil(() => true);
        if (t == typeof(System.Text.RegularExpressions.GroupCollection)) return System.Text.RegularExpressions.Regex.Match("fuzz", "(?<f>f)uzz").Groups;
        if (t == typeof(global::Http.HttpResponse)) return new global::Http.HttpResponse(200, "OK", new() { ["content-type"] = ["text/plain"] }, "fuzz"u8.ToArray());
        return null;
    }

    private SceneObject NewObject()
    {
        var obj = new SceneObject("fuzz");
        _made.Add(obj);
        return obj;
    }

    private Type? Concrete(Type t, Type? within) =>
        exported.FirstOrDefault(e => t.IsAssignableFrom(e) && !e.IsAbstract && !e.IsInterface && e != t && (within is null || within.IsAssignableFrom(e)))
        ?? (t == typeof(Behaviour) || t == typeof(ScriptBehaviour) || t == typeof(ILuaComponent) ? typeof(LuaComponent) : null);

    private object? FromFactory(Type t, int depth)
    {
        foreach (var owner in exported)
        foreach (var m in owner.GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => t.IsAssignableFrom(m.ReturnType) && !m.ContainsGenericParameters).OrderBy(m => m.GetParameters().Length))
        {
            var args = m.GetParameters().Select(p => p.HasDefaultValue ? p.DefaultValue : Make(p.ParameterType, depth + 1)).ToArray();
            if (m.GetParameters().Where((p, i) => args[i] is null && !p.HasDefaultValue).Any()) continue;
            try
            {
                if (m.Invoke(null, args) is { } made) return made;
            }
            catch (TargetInvocationException)
            {
            }
        }
        return null;
    }

    public void DestroyMade()
    {
        foreach (var obj in _made)
            if (!obj.IsDestroyed) EngineObject.DestroyImmediate(obj);
        _made.Clear();
    }
}
