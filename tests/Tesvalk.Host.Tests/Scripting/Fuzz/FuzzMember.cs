using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tesvalk.Host.Tests.Scripting.Fuzz;

internal enum FuzzMemberKind
{
    Constructor,
    Method,
    Getter,
    Setter,
    IndexGetter,
    IndexSetter,
}

/// <summary>One script-callable member of an exported type, and how a script reaches it.</summary>
internal sealed record FuzzMember(Type Owner, FuzzMemberKind Kind, string Name, bool IsStatic, Type[] Parameters)
{
    public string Label => $"{LuaName(Owner)}{(IsStatic ? "." : ":")}{Name}[{Kind}]({string.Join(",", Parameters.Select(p => p.Name))})";

    /// <summary>The Lua text of a call with the given argument expressions; the receiver is the global FZ_self.</summary>
    /// <param name="inCoroutine">Runs the call inside a coroutine, where the host works on the coroutine's stack.</param>
    public string Chunk(IReadOnlyList<string> args, bool inCoroutine = false)
    {
        if (inCoroutine) return $"local co = coroutine.create(function() {Chunk(args)} end) local ok, err = coroutine.resume(co) if not ok then error(err, 0) end";
        string target = IsStatic ? "CS." + LuaName(Owner) : "FZ_self";
        string list = string.Join(", ", args);
        string first = args.Count > 0 ? args[0] : "nil";
        string second = args.Count > 1 ? args[1] : "nil";
        return Kind switch
        {
            FuzzMemberKind.Constructor => Results($"CS.{LuaName(Owner)}({list})"),
            FuzzMemberKind.Method => Results(IsStatic ? $"{target}.{Name}({list})" : $"{target}:{Name}({list})"),
            FuzzMemberKind.Getter => Results($"{target}.{Name}"),
            FuzzMemberKind.Setter => $"{target}.{Name} = {first}",
            FuzzMemberKind.IndexGetter => Results($"{target}[{first}]"),
            _ => $"{target}[{first}] = {second}",
        };
    }

    // Results are turned to text too: a returned object's ToString is host code as well.
    private static string Results(string call) => $"local r = table.pack({call}) for i = 1, r.n do local _ = tostring(r[i]) end";

    /// <summary>Scripts' name of a type: dotted full name, nested types joined by '.', generic arguments after '_'.</summary>
    public static string LuaName(Type t)
    {
        static string Strip(string n) => n.IndexOf('`') is var i and >= 0 ? n[..i] : n;
        string suffix = t.IsGenericType ? string.Concat(t.GetGenericArguments().Select(a => "_" + Strip(a.Name))) : "";
        if (t.IsNested) return LuaName(t.DeclaringType!) + "." + Strip(t.Name) + suffix;
        return (t.Namespace is null ? "" : t.Namespace + ".") + Strip(t.Name) + suffix;
    }

    /// <summary>
    /// Every member scripts can reach on <paramref name="t"/>: public constructors, methods, properties,
    /// indexers and fields. Inherited members are listed with the exported type that declares them,
    /// so each is fuzzed once.
    /// </summary>
    public static IEnumerable<FuzzMember> Of(Type t, ISet<Type> exported)
    {
        bool Own(MemberInfo m) => m.DeclaringType == t || m.DeclaringType is null || !exported.Contains(m.DeclaringType);

        if (!t.IsAbstract && !t.IsInterface)
        {
            foreach (var c in t.GetConstructors(BindingFlags.Public | BindingFlags.Instance))
                if (Bindable(c.GetParameters())) yield return new(t, FuzzMemberKind.Constructor, "new", true, Types(c.GetParameters()));
            if (t.IsValueType) yield return new(t, FuzzMemberKind.Constructor, "new", true, []);
        }
        foreach (bool isStatic in new[] { true, false })
        {
            var flags = BindingFlags.Public | (isStatic ? BindingFlags.Static | BindingFlags.FlattenHierarchy : BindingFlags.Instance);
            if (isStatic && t.IsInterface) continue;
            foreach (var m in t.GetMethods(flags))
            {
                if (m.IsSpecialName || !Own(m) || m.IsGenericMethodDefinition || m.ContainsGenericParameters || m.ReturnType.IsByRef) continue;
                if (m.GetCustomAttribute<ObsoleteAttribute>() is { IsError: true } || !Bindable(m.GetParameters()) || !BindableType(m.ReturnType)) continue;
                yield return new(t, FuzzMemberKind.Method, m.Name, isStatic, Types(m.GetParameters()));
            }
            foreach (var p in t.GetProperties(flags))
            {
                if (!Own(p) || p.PropertyType.IsByRef || !BindableType(p.PropertyType)) continue;
                var index = p.GetIndexParameters();
                if (index.Length > 0)
                {
                    if (isStatic || !Bindable(index)) continue;
                    if (p.GetMethod is { IsPublic: true }) yield return new(t, FuzzMemberKind.IndexGetter, "Item", false, Types(index));
                    if (p.SetMethod is { IsPublic: true }) yield return new(t, FuzzMemberKind.IndexSetter, "Item", false, [.. Types(index), p.PropertyType]);
                    continue;
                }
                if (p.GetMethod is { IsPublic: true }) yield return new(t, FuzzMemberKind.Getter, p.Name, isStatic, []);
                if (p.SetMethod is { IsPublic: true }) yield return new(t, FuzzMemberKind.Setter, p.Name, isStatic, [p.PropertyType]);
            }
            foreach (var f in t.GetFields(flags))
            {
                if (!Own(f) || !BindableType(f.FieldType) || t.IsEnum) continue;
                yield return new(t, FuzzMemberKind.Getter, f.Name, isStatic, []);
                if (!f.IsInitOnly && !f.IsLiteral) yield return new(t, FuzzMemberKind.Setter, f.Name, isStatic, [f.FieldType]);
            }
        }
    }

    /// <summary>Whether the export lists leave this member unbound: scripts never reach it.</summary>
    public bool IsExcluded(IReadOnlyList<IReadOnlyList<string>> excluded)
    {
        string name = Kind == FuzzMemberKind.Constructor ? ".ctor" : Name;
        foreach (var e in excluded)
        {
            if (e.Count < 2 || e[0] != Owner.FullName || e[1] != name) continue;
            if (e.Count == 2 || Kind is not (FuzzMemberKind.Method or FuzzMemberKind.Constructor)) return true;
            if (e.Skip(2).SequenceEqual(Parameters.Select(p => p.FullName ?? p.Name))) return true;
        }
        return false;
    }

    /// <summary>
    /// The exported types as scripts meet them: a generic definition stands for each closed form of it
    /// that an exported type derives from or names in a public signature (UIEvent&lt;int&gt; for a
    /// dropdown's event), since only those are ever bound.
    /// </summary>
    public static IEnumerable<Type> AsMet(IReadOnlyList<Type> exported)
    {
        var definitions = exported.Where(t => t.IsGenericTypeDefinition).ToHashSet();
        var closed = new List<Type>();
        void Note(Type? t)
        {
            if (t is null) return;
            if (t.IsByRef || t.IsArray) t = t.GetElementType()!;
            if (t.IsGenericType && !t.ContainsGenericParameters && definitions.Contains(t.GetGenericTypeDefinition()) && !closed.Contains(t)) closed.Add(t);
        }
        const BindingFlags all = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        foreach (var t in exported.Where(t => !t.IsGenericTypeDefinition))
        {
            for (var b = t.BaseType; b is not null; b = b.BaseType) Note(b);
            foreach (var p in t.GetProperties(all)) Note(p.PropertyType);
            foreach (var f in t.GetFields(all)) Note(f.FieldType);
            foreach (var m in t.GetMethods(all))
            {
                Note(m.ReturnType);
                foreach (var a in m.GetParameters()) Note(a.ParameterType);
            }
        }
        foreach (var t in exported)
        {
            if (!t.IsGenericTypeDefinition) yield return t;
            else foreach (var c in closed.Where(c => c.GetGenericTypeDefinition() == t)) yield return c;
        }
    }

    private static Type[] Types(ParameterInfo[] ps) => ps.Where(p => !p.IsOut).Select(p => p.ParameterType.IsByRef ? p.ParameterType.GetElementType()! : p.ParameterType).ToArray();

    private static bool Bindable(ParameterInfo[] ps) => ps.All(p => BindableType(p.ParameterType));

    private static bool BindableType(Type t)
    {
        if (t == typeof(void)) return true;
        if (t.IsByRef) t = t.GetElementType()!;
        if (t.IsPointer || t.IsByRefLike || t.ContainsGenericParameters || t == typeof(TypedReference)) return false;
        return t == typeof(Type) || (!typeof(MemberInfo).IsAssignableFrom(t) && t != typeof(Assembly) && t != typeof(Module)
            && !t.IsDefined(typeof(CompilerGeneratedAttribute), false));
    }
}
