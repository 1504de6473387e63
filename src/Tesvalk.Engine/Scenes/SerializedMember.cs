/*
 * Lists by reflection the members of a type that are stored, and reads or writes each on a given
 * object. For walks the type's inheritance chain once, wraps each accepted field or property, and
 * caches the array in a dictionary shared under a lock; Find searches that array by name. Get and
 * Set then go through whichever of the two reflection handles the instance was built with.
 */
using System.Reflection;

namespace Tesvalk.Engine;

/// <summary>
/// A stored member of a component or serializable class: public instance fields (not read-only, not
/// marked <see cref="NotSerializedAttribute"/>, not delegates) and fields or properties marked <see cref="SerializedAttribute"/>.
/// </summary>
internal sealed class SerializedMember
{
    private static readonly Dictionary<Type, SerializedMember[]> s_cache = new();

    /// <summary>
    /// Exactly one of these two is set, by the constructor used; Get and Set rely on it.
    /// </summary>
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private SerializedMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    private SerializedMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }
    public Type Type { get; }

    public object? Get(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    /// <summary>
    /// On a boxed struct this changes the box only, so the caller must store it back.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    /// <summary>
    /// Callers share the cached array and must not modify it.
    /// </summary>
    public static SerializedMember[] For(Type type)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue(type, out var members)) return members;
            var list = new List<SerializedMember>();
            // A name is taken once, base type first: if a base and a derived class both declare a
            // stored "speed", only the base one is listed.
            var seen = new HashSet<string>();
            // Base types first so that a file lists fields in the order a reader expects.
            var chain = new List<Type>();
            for (var t = type; t is not null && t != typeof(object) && t != typeof(EngineObject); t = t.BaseType) chain.Add(t);
            chain.Reverse();
            // DeclaredOnly keeps inherited members from appearing twice, and visiting each type in
            // turn also reaches private fields of base classes.
            const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var t in chain)
            {
                foreach (var f in t.GetFields(declared).OrderBy(f => f.MetadataToken))
                {
                    if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NotSerializedAttribute))) continue;
                    if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue; // callbacks are code, not data
                    if (f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                    bool stored = f.IsPublic || f.IsDefined(typeof(SerializedAttribute));
                    if (stored && seen.Add(f.Name)) list.Add(new SerializedMember(f));
                }
                foreach (var p in t.GetProperties(declared).OrderBy(p => p.MetadataToken))
                {
                    // Indexers are left out because Get and Set pass no index. The name is claimed
                    // last, so a rejected property does not block a later one.
                    if (p.IsDefined(typeof(SerializedAttribute)) && p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0 && seen.Add(p.Name))
                        list.Add(new SerializedMember(p));
                }
            }
            members = list.ToArray();
            s_cache[type] = members;
            return members;
        }
    }

    public static SerializedMember? Find(Type type, string name)
    {
        foreach (var m in For(type))
        {
            if (m.Name == name) return m;
        }
        return null;
    }
}
