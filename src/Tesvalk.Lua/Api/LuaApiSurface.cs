/*
 * Builds a reflection-based description of what scripts can reach, then names host types in
 * annotation form. Describe picks the bindable types, gathers their extension methods once, and
 * has DescribeType fill one member list per type through the Add helpers, which append to that
 * shared list and so depend on the order they run in. Classifier works separately: its constructor
 * turns the configuration into lookup sets, and Name walks a fixed sequence of tests over them,
 * calling itself for element, key, value and delegate types. A null from Name means that no form
 * was found.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tesvalk.Lua.Binding;

namespace Tesvalk.Lua.Api;

/// <summary>What a member of the script surface is.</summary>
public enum LuaApiMemberKind { Constructor, Method, Property, Field, Indexer, Call }

/// <summary>One parameter of a bound member.</summary>
public sealed record LuaApiParameter(string Name, Type Type, bool Optional);

/// <summary>
/// One bound member as scripts reach it: on the type table when static (constructors through the
/// call of the type table), on instances otherwise.
/// </summary>
public sealed record LuaApiMember(
    string Name, LuaApiMemberKind Kind, bool IsStatic, Type? ResultType, IReadOnlyList<LuaApiParameter> Parameters,
    bool CanRead, bool CanWrite, MemberInfo Source);

/// <summary>One exported type: its script name, members, and for enumerations the value names.</summary>
public sealed record LuaApiType(Type Type, string LuaName, IReadOnlyList<LuaApiMember> Members, IReadOnlyList<string> EnumNames);

/// <summary>
/// The script surface an export configuration gives, member by member, computed with the same
/// filters the binding uses when it builds the type tables; the API reference and the surface
/// checks read it, so what they report is what scripts get.
/// </summary>
public static class LuaApiSurface
{
    private const BindingFlags InstanceFlags = BindingFlags.Public | BindingFlags.Instance;
    /// <summary>
    /// FlattenHierarchy brings in the public static members of base classes, which reflection
    /// otherwise leaves out of a static lookup.
    /// </summary>
    private const BindingFlags StaticFlags = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>The exported types in script-name order, each with its bound members.</summary>
    public static IReadOnlyList<LuaApiType> Describe(LuaExportConfig config)
    {
        // The pattern also rejects null entries. Open generics such as List<> get no entry of
        // their own here; Classifier keeps them to recognise their constructed forms. Distinct
        // gives a type configured twice one entry.
        var types = config.ExportedTypes
            .Where(t => t is { IsGenericTypeDefinition: false } && ReflectionFilters.IsBindableType(t))
            .Distinct().ToList();
        var extensions = new List<MethodInfo>();
        // Static classes are abstract and sealed in metadata, and the compiler marks those holding
        // extension methods with ExtensionAttribute, so other types are skipped without scanning
        // their methods.
        foreach (Type t in types.Where(t => t.IsAbstract && t.IsSealed && t.IsDefined(typeof(ExtensionAttribute), false)))
            foreach (MethodInfo found in t.GetMethods(BindingFlags.Public | BindingFlags.Static))
            {
                // The tests below and the stored entry use the method returned here, not the one
                // found. The attribute test comes before the first parameter is read, because an
                // extension method has at least one. Receivers passed by reference are left out.
                MethodInfo m = TypeRegistry.CloseOverConstraints(found);
                if (m.IsDefined(typeof(ExtensionAttribute), false) && TypeRegistry.IsBindableMethod(m, t) && !m.GetParameters()[0].ParameterType.IsByRef)
                    extensions.Add(m);
            }
        // Ordinal comparison keeps the order independent of the machine's culture.
        return types.Select(t => DescribeType(config, t, extensions)).OrderBy(t => t.LuaName, StringComparer.Ordinal).ToList();
    }

    private static LuaApiType DescribeType(LuaExportConfig config, Type t, List<MethodInfo> extensions)
    {
        var members = new List<LuaApiMember>();
        string[] enumNames = t.IsEnum ? Enum.GetNames(t) : [];
        if (typeof(Delegate).IsAssignableFrom(t))
        {
            // A delegate type is described by its Invoke alone, as a Call member. The early return
            // keeps its constructor and inherited methods out of the list.
            if (t.GetMethod("Invoke") is { } invoke && TypeRegistry.IsBindableMethod(invoke, t))
                members.Add(Method(invoke, LuaApiMemberKind.Call, false, "Invoke", skipFirst: false));
            return new LuaApiType(t, TypeNames.LuaName(t), members, enumNames);
        }
        if (!t.IsEnum)
        {
            // Interfaces and static classes are abstract too, so they get no constructor. One
            // unbindable parameter drops the whole constructor. Reflection doesn't list a struct's
            // implicit parameterless constructor, so a struct that declares none shows none.
            if (!t.IsAbstract)
                foreach (ConstructorInfo c in t.GetConstructors(InstanceFlags))
                    if (c.GetParameters().All(p => ReflectionFilters.IsBindableParameterType(p.ParameterType)) && !TypeRegistry.IsExcluded(config, t, c, c.GetParameters()))
                        members.Add(new LuaApiMember("new", LuaApiMemberKind.Constructor, true, t, Parameters(c.GetParameters(), false), true, false, c));
            AddMethods(config, t, members, t.GetMethods(StaticFlags), isStatic: true);
            IEnumerable<MethodInfo> instanceMethods = t.GetMethods(InstanceFlags);
            IEnumerable<PropertyInfo> props = t.GetProperties(InstanceFlags);
            if (t.IsInterface)
            {
                // Reflection on an interface returns only what it declares itself, so inherited
                // interface members are added by hand here and for properties below.
                instanceMethods = instanceMethods.Concat(t.GetInterfaces().SelectMany(i => i.GetMethods(InstanceFlags)));
                props = props.Concat(t.GetInterfaces().SelectMany(i => i.GetProperties(InstanceFlags)));
            }
            AddMethods(config, t, members, instanceMethods, isStatic: false);
            // An extension is listed on each described type its receiver accepts, with the
            // receiver dropped: Foo(this Base b, int n) appears on Derived as Foo(n).
            foreach (MethodInfo m in extensions.Where(m => m.GetParameters()[0].ParameterType.IsAssignableFrom(t)))
                members.Add(Method(m, LuaApiMemberKind.Method, false, m.Name, skipFirst: true));
            AddProperties(config, t, members, t.GetProperties(StaticFlags), isStatic: true);
            AddProperties(config, t, members, props, isStatic: false);
            // Fields must come last, because AddFields checks their names against the members
            // already in the list.
            AddFields(config, t, members, t.GetFields(StaticFlags), isStatic: true);
            AddFields(config, t, members, t.GetFields(InstanceFlags), isStatic: false);
        }
        return new LuaApiType(t, TypeNames.LuaName(t), members, enumNames);
    }

    private static void AddMethods(LuaExportConfig config, Type t, List<LuaApiMember> into, IEnumerable<MethodInfo> methods, bool isStatic)
    {
        foreach (MethodInfo found in methods.Distinct())
        {
            MethodInfo m = TypeRegistry.CloseOverConstraints(found);
            // Property accessors and operators carry the special-name flag and are skipped;
            // properties are listed by AddProperties. Overloads stay as separate entries.
            if (m.IsSpecialName || !TypeRegistry.IsBindableMethod(m, t) || TypeRegistry.IsExcluded(config, t, m, m.GetParameters())) continue;
            into.Add(Method(m, LuaApiMemberKind.Method, isStatic, m.Name, skipFirst: false));
        }
    }

    private static void AddProperties(LuaExportConfig config, Type t, List<LuaApiMember> into, IEnumerable<PropertyInfo> props, bool isStatic)
    {
        var seen = new HashSet<string>();
        // Properties with the same name from different declaring types, such as two inherited
        // interfaces, pass this key; the seen set then keeps the first of them.
        foreach (PropertyInfo p in props.DistinctBy(p => (p.Name, p.DeclaringType)))
        {
            // Filtering comes before the name is recorded in seen, so a rejected property doesn't
            // block a usable one with the same name.
            if (p.PropertyType.IsByRef || !ReflectionFilters.IsBindableParameterType(p.PropertyType) || TypeRegistry.IsExcluded(config, t, p, null)) continue;
            ParameterInfo[] index = p.GetIndexParameters();
            if (index.Length > 0)
            {
                if (isStatic) continue;
                // The script name is Item even where the host type names its indexer differently.
                // Indexers bypass the seen set.
                into.Add(new LuaApiMember("Item", LuaApiMemberKind.Indexer, false, p.PropertyType, Parameters(index, false),
                    p.GetMethod is { IsPublic: true }, p.SetMethod is { IsPublic: true }, p));
                continue;
            }
            if (!seen.Add(p.Name)) continue;
            // Only public accessors count: a property with a public get and a private set is
            // readable and not writable.
            into.Add(new LuaApiMember(p.Name, LuaApiMemberKind.Property, isStatic, p.PropertyType, [],
                p.GetMethod is { IsPublic: true }, p.SetMethod is { IsPublic: true }, p));
        }
    }

    private static void AddFields(LuaExportConfig config, Type t, List<LuaApiMember> into, IEnumerable<FieldInfo> fields, bool isStatic)
    {
        foreach (FieldInfo f in fields)
        {
            if (!ReflectionFilters.IsBindableParameterType(f.FieldType) || TypeRegistry.IsExcluded(config, t, f, null)) continue;
            // A name already taken on the same side wins over the field, but a static and an
            // instance member may share a name.
            if (into.Any(m => m.IsStatic == isStatic && m.Name == f.Name)) continue;
            // Constants (literal) and readonly fields are reported as not writable.
            into.Add(new LuaApiMember(f.Name, LuaApiMemberKind.Field, isStatic, f.FieldType, [], true, !f.IsInitOnly && !f.IsLiteral, f));
        }
    }

    /// <summary>
    /// A void return becomes a null ResultType, which callers must test before naming the result.
    /// </summary>
    private static LuaApiMember Method(MethodInfo m, LuaApiMemberKind kind, bool isStatic, string name, bool skipFirst) =>
        new(name, kind, isStatic, m.ReturnType == typeof(void) ? null : m.ReturnType, Parameters(m.GetParameters(), skipFirst), true, false, m);

    /// <summary>
    /// Position counts in the host method, so with the receiver skipped the first unnamed parameter
    /// becomes arg1, not arg0. A params array counts as optional, since a call may omit it.
    /// </summary>
    private static LuaApiParameter[] Parameters(ParameterInfo[] ps, bool skipFirst) =>
        ps.Skip(skipFirst ? 1 : 0)
            .Select(p => new LuaApiParameter(p.Name ?? "arg" + p.Position, p.ParameterType, p.IsOptional || p.IsDefined(typeof(ParamArrayAttribute))))
            .ToArray();

    /// <summary>
    /// The type a script sees for a host type, in the annotation language of Lua language servers,
    /// or null when scripts can do nothing with it: it has no form a script could pass
    /// (<paramref name="asParameter"/>) or use (a result, a property or field value).
    /// </summary>
    public static string? ScriptTypeName(Type t, bool asParameter, LuaExportConfig config) =>
        new Classifier(config).Name(t, asParameter, 0);

    /// <summary>Answers <see cref="ScriptTypeName"/> for many types of one configuration.</summary>
    public sealed class Classifier(LuaExportConfig config)
    {
        private readonly HashSet<Type> _exported = [.. config.ExportedTypes.Where(t => t is not null)];
        private readonly HashSet<Type> _definitions = [.. config.ExportedTypes.Where(t => t is { IsGenericTypeDefinition: true })];
        private readonly HashSet<Type> _shapes = [.. config.CallableShapes];

        public string? Name(Type t, bool asParameter, int depth = 0)
        {
            // Ends recursion on delegates that mention themselves. Four nested int arrays give
            // integer[][][][]; with a fifth the element is reached at depth 5 and the whole name
            // is null.
            if (depth > 4) return null;
            if (t.IsByRef) t = t.GetElementType()!;
            if (t == typeof(void)) return "nil";
            if (Nullable.GetUnderlyingType(t) is { } u) return Name(u, asParameter, depth + 1) is { } n ? n + "?" : null;
            if (t == typeof(object)) return "any";
            // byte[] has to be caught before the array test, which would name it integer[].
            if (t == typeof(string) || t == typeof(byte[])) return "string";
            if (t == typeof(bool)) return "boolean";
            // Must precede the type-code switch, because an enumeration reports the code of its
            // underlying number and would end there even when exported.
            if (t.IsEnum) return IsExported(t) ? "CS." + TypeNames.LuaName(t) : "integer";
            switch (Type.GetTypeCode(t))
            {
                case TypeCode.Int32: case TypeCode.Int64: case TypeCode.Int16: case TypeCode.Byte: case TypeCode.SByte:
                case TypeCode.UInt16: case TypeCode.UInt32: case TypeCode.UInt64: case TypeCode.Char:
                    return "integer";
                case TypeCode.Double: case TypeCode.Single: case TypeCode.Decimal:
                    return "number";
            }
            if (t == typeof(LuaTable)) return "table";
            if (t == typeof(Type)) return "table";
            if (t == typeof(IEnumerator)) return asParameter ? "table|function|thread" : "userdata";
            // Tested before the export check, so an exported delegate is written as its signature
            // and not as a CS name.
            if (typeof(Delegate).IsAssignableFrom(t))
            {
                // Results come back callable (a script's own function as itself); parameters need a shape.
                if (!asParameter || _shapes.Contains(t) || IsExported(t)) return DelegateName(t, depth);
                return null;
            }
            // Export wins over the collection forms below: an exported List<int> keeps its CS name
            // instead of becoming integer[].
            if (IsExported(t)) return "CS." + TypeNames.LuaName(t);
            // Only one-dimensional arrays match. An int[,] result with no exported base or
            // interface falls through to any[].
            if (t.IsArray && t.GetArrayRank() == 1) return Name(t.GetElementType()!, asParameter, depth + 1) is { } e ? e + "[]" : null;
            if (asParameter)
            {
                if (LuaMarshal.IsSequenceType(t)) return Name(t.GetGenericArguments()[0], true, depth + 1) is { } e ? e + "[]" : null;
                if (LuaMarshal.IsMapType(t)) return MapName(t.GetGenericArguments(), true, depth);
                if (t == typeof(IDictionary)) return "table<any, any>";
                // A host object of an exported type that is one of these passes as itself.
                return _exported.Any(e => !e.IsGenericTypeDefinition && t.IsAssignableFrom(e)) ? "CS." + TypeNames.LuaName(t) : null;
            }
            // The name written is the type's own, not that of the exported ancestor.
            if (HasExportedAncestor(t)) return "CS." + TypeNames.LuaName(t);
            if (typeof(IEnumerable).IsAssignableFrom(t))
            {
                // Dictionaries are also sequences of key-value pairs, so they are tested first:
                // Dictionary<string, int> gives table<string, integer>.
                if ((Generic(t, typeof(IDictionary<,>)) ?? Generic(t, typeof(IReadOnlyDictionary<,>))) is { } kv) return MapName(kv, false, depth);
                if (typeof(IDictionary).IsAssignableFrom(t)) return "table<any, any>";
                if (Generic(t, typeof(IEnumerable<>)) is { } e) return Name(e[0], false, depth + 1) is { } n ? n + "[]" : null;
                return "any[]";
            }
            return null;
        }

        /// <summary>
        /// A constructed generic counts as exported when either it or its open definition is
        /// configured.
        /// </summary>
        private bool IsExported(Type t) =>
            _exported.Contains(t) || (t.IsConstructedGenericType && _definitions.Contains(t.GetGenericTypeDefinition()));

        private bool HasExportedAncestor(Type t)
        {
            // The walk stops before object, so exporting object doesn't make every class match.
            for (Type? b = t.BaseType; b is not null && b != typeof(object); b = b.BaseType)
                if (IsExported(b)) return true;
            return t.GetInterfaces().Any(IsExported);
        }

        private string? MapName(Type[] kv, bool asParameter, int depth) =>
            Name(kv[0], asParameter, depth + 1) is { } k && Name(kv[1], asParameter, depth + 1) is { } v ? $"table<{k}, {v}>" : null;

        private string DelegateName(Type t, int depth)
        {
            MethodInfo invoke = t.GetMethod("Invoke")!;
            // Direction flips inside a callback: its arguments reach the script like results,
            // while its return value is passed back like a parameter. Func<int, bool> gives
            // fun(arg: integer): boolean. An unnameable part becomes any instead of voiding the
            // signature.
            string args = string.Join(", ", invoke.GetParameters().Select(p => $"{p.Name}: {Name(p.ParameterType, false, depth + 1) ?? "any"}"));
            string result = invoke.ReturnType == typeof(void) ? "" : ": " + (Name(invoke.ReturnType, true, depth + 1) ?? "any");
            return $"fun({args}){result}";
        }

        private static Type[]? Generic(Type t, Type definition)
        {
            // GetInterfaces doesn't include the type itself, so a type that is the wanted
            // interface is checked first.
            if (t.IsGenericType && t.GetGenericTypeDefinition() == definition) return t.GetGenericArguments();
            return t.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == definition)?.GetGenericArguments();
        }
    }
}
