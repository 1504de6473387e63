/*
 * Decides how host types look to Lua and builds the tables for it. Build takes the configured
 * types, gathers their extension methods, puts the CS root into the globals and runs CreateBinding
 * for the exported types; a type met later goes through BindingFor, which caches its answer in
 * _byType. CreateBinding registers the binding under its id, then BuildMetatable reflects the
 * instance side and, for exported types, BuildTypeTable the static side, with InvokerCompiler
 * making the callables. The finished tables are kept as Lua references in the binding, _statics
 * and _namespaces. Build has to run before PushRootProxy has a table to push.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua.Binding;

/// <summary>
/// The exported types and their Lua faces: the <c>CS</c> tree of namespace and type tables, one
/// metatable per bound type, and the resolution of any runtime type to the binding scripts may
/// see (its nearest exported base class or interface, or an opaque binding without members).
/// </summary>
internal sealed unsafe class TypeRegistry(LuaEnv env)
{
    private const BindingFlags InstanceFlags = BindingFlags.Public | BindingFlags.Instance;
    private const BindingFlags StaticFlags = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// A binding's Id is its index here. Index 0 is taken by null, so an id of 0 resolves to no
    /// binding.
    /// </summary>
    private readonly List<TypeBinding?> _byId = [null];
    /// <summary>
    /// A key need not equal the Type of its binding: BindingFor also caches the binding of an
    /// exported base class or interface under the runtime type. Code that needs the type itself
    /// must compare b.Type with the key.
    /// </summary>
    private readonly Dictionary<Type, TypeBinding> _byType = [];
    /// <summary>
    /// Inline bindings indexed by TypeTraits&lt;T&gt;.Slot, which spares InlineBinding a dictionary
    /// lookup. CreateBinding grows it on demand.
    /// </summary>
    private TypeBinding?[] _inline = new TypeBinding?[64];
    private readonly HashSet<Type> _exported = [];
    // Generic definitions listed as exported (UIEvent<>): each of their closed forms is exported when first met.
    private readonly HashSet<Type> _exportedDefinitions = [];
    /// <summary>
    /// Delegate types for which IsShape answers true: those from the configuration, plus the ones
    /// ExportClosedForm finds in method parameters.
    /// </summary>
    private readonly HashSet<Type> _shapes = [];
    /// <summary>
    /// Extension methods keyed by the type of their first parameter. BuildMetatable reads this, so
    /// Build fills it before it creates a binding.
    /// </summary>
    private readonly Dictionary<Type, List<MethodInfo>> _extensions = [];
    /// <summary>
    /// Dotted path to the Lua reference of the contents table, not of the proxy scripts see; the
    /// empty path is the root.
    /// </summary>
    private readonly Dictionary<string, int> _namespaces = [];
    /// <summary>
    /// Lua references of the raw statics tables, through which a nested type gets into its
    /// declaring type's table.
    /// </summary>
    private readonly Dictionary<Type, int> _statics = [];

    /// <summary>
    /// There is no entry for the greater-than operators or for inequality: Lua evaluates a &gt; b
    /// as b &lt; a and a ~= b as the negation of __eq.
    /// </summary>
    private static readonly (string Method, string Event)[] s_binaryOperators =
    [
        ("op_Addition", "__add"), ("op_Subtraction", "__sub"), ("op_Multiply", "__mul"), ("op_Division", "__div"),
        ("op_Modulus", "__mod"), ("op_Equality", "__eq"), ("op_LessThan", "__lt"), ("op_LessThanOrEqual", "__le"),
    ];

    public bool IsShape(Type t) => _shapes.Contains(t);

    /// <summary>
    /// The cast turns a negative id into a large number, so one comparison covers both ends of the
    /// range.
    /// </summary>
    public TypeBinding? ById(int id) => (uint)id < (uint)_byId.Count ? _byId[id] : null;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public TypeBinding? InlineBinding<T>()
    {
        int slot = TypeTraits<T>.Slot;
        TypeBinding?[] arr = _inline;
        TypeBinding? b = (uint)slot < (uint)arr.Length ? arr[slot] : null;
        return b ?? InlineBindingSlow(typeof(T));
    }

    /// <summary>
    /// A type already in _byType gets null, because an inline binding of its own would have been
    /// found in the array. That also keeps the reflection test from running again for it.
    /// </summary>
    private TypeBinding? InlineBindingSlow(Type t) => !_byType.ContainsKey(t) && t.IsValueType && ReflectionFilters.IsBindableType(t) ? BindingFor(t) : null;

    /// <summary>
    /// A type that merely resolves to an exported base must not borrow the base's name, hence the
    /// comparison with b.Type; it gets its display name instead.
    /// </summary>
    public string NameOf(Type t) => _byType.TryGetValue(t, out var b) && b.Exported && b.Type == t ? b.LuaName : TypeNames.Display(t);

    /// <summary>
    /// The order matters: the shapes, the exported set and the extension methods must be complete
    /// before the first CreateBinding, since building a metatable depends on them, and the CS root
    /// must exist before type tables are hung into it.
    /// </summary>
    public void Build()
    {
        foreach (Type t in env.Config.CallableShapes) _shapes.Add(t);
        var order = new List<Type>();
        foreach (Type t in env.Config.ExportedTypes)
        {
            // An open definition has no binding of its own; BindingFor exports its closed forms as
            // they turn up. For other types, null entries and unbindable types are dropped, and
            // the result of Add keeps a type listed twice from being bound twice.
            if (t is { IsGenericTypeDefinition: true }) _exportedDefinitions.Add(t);
            else if (t is not null && ReflectionFilters.IsBindableType(t) && _exported.Add(t)) order.Add(t);
        }

        foreach (Type t in order)
        {
            // A C# static class is both abstract and sealed in metadata, and the compiler marks it
            // with ExtensionAttribute when it holds extension methods.
            if (!(t.IsAbstract && t.IsSealed && t.IsDefined(typeof(ExtensionAttribute), false))) continue;
            foreach (MethodInfo found in t.GetMethods(BindingFlags.Public | BindingFlags.Static))
            {
                // Closing comes first so that the first parameter is a concrete type, which can
                // serve as the key: a method on T where T : Tween is filed under Tween.
                MethodInfo m = CloseOverConstraints(found);
                if (!m.IsDefined(typeof(ExtensionAttribute), false) || !IsBindableMethod(m, t)) continue;
                Type p = m.GetParameters()[0].ParameterType;
                if (p.IsByRef) continue;
                if (!_extensions.TryGetValue(p, out var list)) _extensions[p] = list = [];
                list.Add(m);
            }
        }

        var s = env.Stack;
        s.Reserve(4);
        // Called for its side effect: it creates the root namespace and sets _rootProxyRef, which
        // PushRootProxy needs just below. The contents table it leaves on the stack is dropped.
        PushNamespace(s, "");
        s.Pop(1);
        s.PushRef(env.GlobalsRef);
        PushRootProxy(s);
        s.RawSetField(-2, "CS");
        s.Pop(1);

        // Outer types come before the types nested in them, because BuildTypeTable looks up the
        // declaring type in _statics. The sort is stable, so types of equal depth keep their
        // configured order.
        foreach (Type t in order.OrderBy(NestingDepth)) CreateBinding(t, exported: true);
    }

    private static int NestingDepth(Type t)
    {
        int d = 0;
        for (Type? x = t.DeclaringType; x is not null; x = x.DeclaringType) d++;
        return d;
    }

    /// <summary>
    /// Resolves a runtime type in a fixed order: cached answer, closed form of an exported
    /// definition, delegate, nearest base class, interface, opaque binding. Each outcome ends up in
    /// _byType, so the reflection runs once per type. If C derives from B, B from A, and just A is
    /// exported, C gets A's binding and scripts see A's members.
    /// </summary>
    public TypeBinding BindingFor(Type rt)
    {
        if (_byType.TryGetValue(rt, out var b)) return b;
        if (IsExportedClosedForm(rt)) return ExportClosedForm(rt);
        // A host callable that scripts read back (a listener field set by host code) stays callable.
        if (typeof(Delegate).IsAssignableFrom(rt) && rt != typeof(Delegate) && rt != typeof(MulticastDelegate)) return CreateBinding(rt, exported: false);
        // Walks from the direct base upwards, so the most derived exported class wins.
        for (Type? bt = rt.BaseType; bt is not null; bt = bt.BaseType)
        {
            if (_exported.Contains(bt)) return _byType[rt] = _byType[bt];
            // The recursive call exports the closed base form if it is new, so a class derived
            // from UIEvent<string> shares the binding of UIEvent<string>.
            if (IsExportedClosedForm(bt)) return _byType[rt] = BindingFor(bt);
        }
        // Interfaces are tried when the whole base chain has given nothing, so an exported base
        // class takes precedence over an exported interface.
        foreach (Type i in rt.GetInterfaces())
            if (_exported.Contains(i)) return _byType[rt] = _byType[i];
        // The opaque binding is named "object" and has no members, but its userdata can still be
        // held and passed back to the host.
        return CreateBinding(rt, exported: false);
    }

    /// <summary>
    /// The test for a constructed type must stand before GetGenericTypeDefinition, which throws on
    /// a type that is not generic. The count test comes first to make the common case cheap when no
    /// definition is exported.
    /// </summary>
    private bool IsExportedClosedForm(Type t) =>
        _exportedDefinitions.Count > 0 && t.IsConstructedGenericType && _exportedDefinitions.Contains(t.GetGenericTypeDefinition())
        && ReflectionFilters.IsBindableType(t);

    /// <summary>
    /// Exports a closed form of an exported generic definition (UIEvent&lt;string&gt;), with the
    /// delegate types its members take as callable shapes: a listener of any value type can then be
    /// a Lua function without each closed form being listed.
    /// </summary>
    private TypeBinding ExportClosedForm(Type t)
    {
        _exported.Add(t);
        // The shapes are added before CreateBinding compiles the members, so IsShape already
        // answers true for them at that point. The two abstract delegate bases are left out
        // because they have no signature to call.
        foreach (MethodInfo m in t.GetMethods(InstanceFlags))
            foreach (ParameterInfo p in m.GetParameters())
                if (typeof(Delegate).IsAssignableFrom(p.ParameterType) && p.ParameterType != typeof(Delegate) && p.ParameterType != typeof(MulticastDelegate))
                    _shapes.Add(p.ParameterType);
        return CreateBinding(t, exported: true);
    }

    /// <summary>
    /// Pushes one value when it returns true and nothing when it returns false. A type that only
    /// resolves to an exported base is refused, as is one whose table has not been built yet
    /// (TypeTableRef is still 0).
    /// </summary>
    public bool TryPushTypeTable(LuaStack s, Type t)
    {
        if (!_byType.TryGetValue(t, out var b) || !b.Exported || b.Type != t || b.TypeTableRef == 0) return false;
        s.Reserve(1);
        s.PushRef(b.TypeTableRef);
        return true;
    }

    /// <summary>
    /// Recognizes a type table by looking the table itself up as a key in the TypeOf table, where
    /// BuildTypeTable stores proxy to id. The stack is left as it was found.
    /// </summary>
    public bool TryReadTypeTable(LuaStack s, int idx, out Type? type)
    {
        type = null;
        if (s.TypeAt(idx) != LUA_TTABLE) return false;
        // A relative index would shift with the pushes below: -1 would then mean the TypeOf table
        // instead of the argument.
        idx = s.AbsIndex(idx);
        s.Reserve(2);
        s.PushRef(env.TypeOfRef);
        s.PushCopy(idx);
        s.RawGet(-2);
        // The type test is needed beside the conversion, since a conversion to integer may also
        // accept a numeric string. For an unknown table the lookup gives nil and ok is false.
        bool ok = s.TryToInteger(-1, out long id) && s.TypeAt(-1) == LUA_TNUMBER;
        s.Pop(2);
        if (ok && ById((int)id) is { } b) type = b.Type;
        return type is not null;
    }

    /// <summary>
    /// Afterwards ById returns null for any id until a binding is created again. The Lua references
    /// held by the bindings are not released here.
    /// </summary>
    public void Clear()
    {
        _byId.Clear();
        _byType.Clear();
        Array.Clear(_inline);
    }

    // ---- building ----------------------------------------------------------------------------

    private TypeBinding CreateBinding(Type t, bool exported)
    {
        // Selects the storage: an enum or a struct that InvokerCompiler accepts lives inside the
        // userdata, any other value type is boxed in a slot, and classes, interfaces and delegates
        // are references.
        bool inline = t.IsValueType && (t.IsEnum || InvokerCompiler.IsInlineStruct(t));
        var b = new TypeBinding
        {
            Type = t,
            LuaName = exported ? TypeNames.LuaName(t) : "object",
            Exported = exported,
            Kind = inline ? BindingKind.Inline : t.IsValueType ? BindingKind.Boxed : BindingKind.Reference,
            Id = _byId.Count,
        };
        // Registered before the tables are built, so that a lookup of the same type while its
        // members are compiled finds this object and does not start a second binding.
        _byId.Add(b);
        _byType[t] = b;
        if (inline)
        {
            // T is known only at run time, so the generic helper is closed by reflection once per
            // type; the delegates it returns then work without reflection.
            var helpers = typeof(TypeRegistry).GetMethod(nameof(InlineHelpers), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(t);
            var (slot, size, push, read) = ((int, int, Action<LuaEnv, LuaStack, object>, Func<nint, object>))helpers.Invoke(null, null)!;
            b.PayloadSize = size;
            b.PushBoxedInline = push;
            b.ReadBoxedInline = read;
            // Grows to at least slot + 1, since slots need not arrive in order: with 64 entries,
            // slot 64 gives 128 and slot 200 gives 201.
            if (slot >= _inline.Length)
            {
                var grown = new TypeBinding?[Math.Max(slot + 1, _inline.Length * 2)];
                _inline.CopyTo(grown, 0);
                _inline = grown;
            }
            _inline[slot] = b;
        }
        // BuildTypeTable leaves its statics table and proxy on the stack, so the top is restored
        // here. BuildMetatable goes first, which means MetatableRef is set by the time
        // BuildTypeTable pushes enum values.
        var s = env.Stack;
        int top = s.Top;
        BuildMetatable(s, b);
        if (exported) BuildTypeTable(s, b);
        s.SetTop(top);
        return b;
    }

    /// <summary>
    /// The reader copies unaligned, so p may have any alignment, but Unsafe.SizeOf&lt;T&gt;() bytes
    /// must be readable there.
    /// </summary>
    private static (int, int, Action<LuaEnv, LuaStack, object>, Func<nint, object>) InlineHelpers<T>() =>
        (TypeTraits<T>.Slot, Unsafe.SizeOf<T>(),
            (env, s, o) => LuaMarshal.PushInline(env, s, (T)o),
            p => Unsafe.ReadUnaligned<T>((void*)p)!);

    private bool IsExcluded(Type owner, MemberInfo m, ParameterInfo[]? ps) => IsExcluded(env.Config, owner, m, ps);

    /// <summary>
    /// An entry is a type name, a member name and optionally the full names of the parameter types.
    /// With N.A and Foo, every overload of Foo goes; with System.Int32 as a third item, just
    /// Foo(int). The type may be the one being bound or the one that declares the member.
    /// Constructors are matched under their reflection name, .ctor.
    /// </summary>
    internal static bool IsExcluded(LuaExportConfig config, Type owner, MemberInfo m, ParameterInfo[]? ps)
    {
        foreach (var e in config.ExcludedMembers)
        {
            if (e.Count < 2 || e[1] != m.Name) continue;
            if (e[0] != owner.FullName && e[0] != m.DeclaringType?.FullName) continue;
            // Properties and fields pass null for ps, so for them the two names decide and further
            // items are ignored.
            if (e.Count == 2 || ps is null) return true;
            // The length test also keeps e[i + 2] in range. For a method closed by
            // CloseOverConstraints the compared names are those of the closed parameter types.
            if (ps.Length == e.Count - 2 && ps.Select((p, i) => p.ParameterType.FullName == e[i + 2]).All(x => x)) return true;
        }
        return false;
    }

    /// <summary>
    /// A generic method whose every type parameter is the type of one of its parameters and is bound
    /// by a base-class constraint (<c>T SetEase&lt;T&gt;(this T t, ...) where T : Tween</c>) is bound
    /// closed over that constraint: from Lua the argument decides the object anyway, and the result
    /// is the same object. Any other generic method is returned as it is (and not bound).
    /// </summary>
    internal static MethodInfo CloseOverConstraints(MethodInfo m)
    {
        if (!m.IsGenericMethodDefinition) return m;
        Type[] args = m.GetGenericArguments();
        var closed = new Type[args.Length];
        ParameterInfo[] ps = m.GetParameters();
        for (int i = 0; i < args.Length; i++)
        {
            Type a = args[i];
            // A class, struct or new() constraint rules the method out. Returned open, it is then
            // rejected by IsBindableMethod.
            if ((a.GenericParameterAttributes & GenericParameterAttributes.SpecialConstraintMask) != 0) return m;
            Type[] constraints = a.GetGenericParameterConstraints();
            // An unconstrained T has no constraint at all and leaves here too, as does one bound
            // to an interface or to another type parameter.
            if (constraints.Length != 1 || constraints[0].IsInterface || constraints[0].ContainsGenericParameters) return m;
            // The parameter must be exactly T; a List<T> does not count.
            if (!ps.Any(p => p.ParameterType == a)) return m;
            closed[i] = constraints[0];
        }
        try
        {
            return m.MakeGenericMethod(closed);
        }
        catch (ArgumentException)
        {
            return m;
        }
    }

    /// <summary>
    /// Void is admitted separately because it is not a value to marshal. ObsoleteAttribute blocks a
    /// method only when it is declared as an error; one that merely warns stays bound.
    /// </summary>
    internal static bool IsBindableMethod(MethodInfo m, Type owner) =>
        !m.IsGenericMethodDefinition && !m.ContainsGenericParameters && !m.ReturnType.IsByRef &&
        (m.ReturnType == typeof(void) || ReflectionFilters.IsBindableParameterType(m.ReturnType)) &&
        m.GetParameters().All(p => ReflectionFilters.IsBindableParameterType(p.ParameterType)) &&
        m.GetCustomAttribute<ObsoleteAttribute>() is not { IsError: true };

    /// <summary>
    /// True for engine objects, and also for the base classes and interfaces of EngineObject, since
    /// an instance seen through those may be an engine object at run time. The listed names are
    /// exempt, so they need no live object.
    /// </summary>
    private static bool ChecksDestroyed(Type selfType, string member) =>
        member is not ("IsDestroyed" or "ToString" or "Equals" or "GetHashCode" or "GetType") &&
        (typeof(Engine.EngineObject).IsAssignableFrom(selfType) || selfType.IsAssignableFrom(typeof(Engine.EngineObject)));

    /// <summary>
    /// The wrapper must suit every overload in the group, so the largest result count decides: 0
    /// and 1 give OneResult, 2 gives AnyResults. The list must not be empty, or Max throws.
    /// </summary>
    private static LuaEnv.WrapKind KindFor(IEnumerable<Overload> overloads)
    {
        int max = overloads.Max(o => o.Results);
        return max == 0 ? LuaEnv.WrapKind.NoResult : max == 1 ? LuaEnv.WrapKind.OneResult : LuaEnv.WrapKind.AnyResults;
    }

    /// <summary>
    /// Works in two phases: reflection first fills the dictionaries, then the Lua tables are made
    /// from them. Opaque and delegate types skip the first phase and get empty lookup tables, so
    /// any name on them ends in the fallback. The metatable is popped into MetatableRef at the end,
    /// which leaves the stack balanced.
    /// </summary>
    private void BuildMetatable(LuaStack s, TypeBinding b)
    {
        Type t = b.Type;
        s.Reserve(12);
        var methods = new Dictionary<string, List<Overload>>();
        var getters = new Dictionary<string, HostFunction>();
        var setters = new Dictionary<string, HostFunction>();
        MethodGroup? indexGet = null, indexSet = null;
        bool indexTakesStrings = false;
        bool isDelegate = typeof(Delegate).IsAssignableFrom(t);

        if (b.Exported && !isDelegate)
        {
            IEnumerable<MethodInfo> instanceMethods = t.GetMethods(InstanceFlags);
            IEnumerable<PropertyInfo> props = t.GetProperties(InstanceFlags);
            // Reflection on an interface does not list the members it inherits from other
            // interfaces, so these are added by hand.
            if (t.IsInterface)
            {
                instanceMethods = instanceMethods.Concat(t.GetInterfaces().SelectMany(i => i.GetMethods(InstanceFlags)));
                props = props.Concat(t.GetInterfaces().SelectMany(i => i.GetProperties(InstanceFlags)));
            }
            foreach (MethodInfo found in instanceMethods)
            {
                MethodInfo m = CloseOverConstraints(found);
                // Special names are property accessors and operators, which are handled separately
                // below. The 2 passed to Compile is the stack index of the first argument, self
                // being at 1.
                if (m.IsSpecialName || !IsBindableMethod(m, t) || IsExcluded(t, m, m.GetParameters())) continue;
                var text = new MemberInfoText(b.LuaName, m.Name, ChecksDestroyed(t, m.Name));
                Add(methods, m.Name, InvokerCompiler.Compile(m, t, false, 2, text));
            }
            foreach (var (p, exts) in _extensions)
            {
                // An extension on a base class or interface reaches the types below it. It joins
                // the group of instance methods with the same name, after them.
                if (!p.IsAssignableFrom(t)) continue;
                foreach (MethodInfo m in exts)
                {
                    var text = new MemberInfoText(b.LuaName, m.Name, ChecksDestroyed(p, m.Name));
                    Add(methods, m.Name, InvokerCompiler.Compile(m, null, true, 2, text));
                }
            }
            var indexGetters = new List<Overload>();
            var indexSetters = new List<Overload>();
            foreach (PropertyInfo p in props.DistinctBy(p => (p.Name, p.DeclaringType)))
            {
                if (p.PropertyType.IsByRef || !ReflectionFilters.IsBindableParameterType(p.PropertyType) || IsExcluded(t, p, null)) continue;
                var text = new MemberInfoText(b.LuaName, p.Name, ChecksDestroyed(t, p.Name));
                if (p.GetIndexParameters().Length > 0)
                {
                    if (p.GetMethod is { IsPublic: true } gm) indexGetters.Add(InvokerCompiler.Compile(gm, t, false, 2, text));
                    if (p.SetMethod is { IsPublic: true } sm) indexSetters.Add(InvokerCompiler.Compile(sm, t, false, 2, text));
                    // An untyped key takes texts too (a parameter bag read as p["level"]); members still come first.
                    Type key = p.GetIndexParameters()[0].ParameterType;
                    indexTakesStrings |= key == typeof(string) || key == typeof(object);
                    continue;
                }
                if (getters.ContainsKey(p.Name)) continue; // hidden by a more derived member
                if (p.GetMethod is { IsPublic: true }) getters[p.Name] = new Accessor(InvokerCompiler.CompileGetter(p, t, text), b.LuaName, p.Name);
                if (p.SetMethod is { IsPublic: true }) setters[p.Name] = new Accessor(InvokerCompiler.CompileSetter(p, t, text), b.LuaName, p.Name);
            }
            foreach (FieldInfo f in t.GetFields(InstanceFlags))
            {
                // Properties were entered first, so a field sharing a name with one is skipped.
                if (!ReflectionFilters.IsBindableParameterType(f.FieldType) || IsExcluded(t, f, null) || getters.ContainsKey(f.Name)) continue;
                var text = new MemberInfoText(b.LuaName, f.Name, ChecksDestroyed(t, f.Name));
                getters[f.Name] = new Accessor(InvokerCompiler.CompileGetter(f, t, text), b.LuaName, f.Name);
                // A readonly field gets no setter, so assigning to it falls through to the
                // __newindex fallback.
                if (!f.IsInitOnly) setters[f.Name] = new Accessor(InvokerCompiler.CompileSetter(f, t, text), b.LuaName, f.Name);
            }
            if (indexGetters.Count > 0) indexGet = new MethodGroup(b.LuaName, "Item", 2, indexGetters.ToArray());
            if (indexSetters.Count > 0) indexSet = new MethodGroup(b.LuaName, "Item", 2, indexSetters.ToArray());
        }
        if (t.IsEnum) getters["value"] = new EnumValue();

        // methods, getters, fallback -> __index; setters, fallback -> __newindex
        s.NewTable(); // metatable
        // The absolute index stays valid while tables and functions are pushed above the
        // metatable.
        int mt = s.Top;
        s.NewTable();
        foreach (var (name, list) in methods)
        {
            var group = new MethodGroup(b.LuaName, name, 2, list.ToArray(), isInstance: true);
            // The 1 counts self: an instance method with two required parameters gets arity 3,
            // while overloads or optional arguments give -1.
            env.PushWrappedFunction(s, group, KindFor(list), FixedArity(list, 1));
            s.RawSetField(-2, name);
        }
        s.NewTable();
        foreach (var (name, fn) in getters)
        {
            env.PushRawFunction(s, fn);
            s.RawSetField(-2, name);
        }
        env.PushRawFunction(s, new IndexFallback(b.LuaName, indexGet, indexTakesStrings, false));
        // The factory consumes the three values pushed above (methods, getters, fallback) and
        // leaves one function, which becomes __index.
        env.CallFactory(s, env.IndexRef, 3);
        s.RawSetField(mt, "__index");

        s.NewTable();
        foreach (var (name, fn) in setters)
        {
            env.PushRawFunction(s, fn);
            s.RawSetField(-2, name);
        }
        // A property without a public setter is missing from the table above, so writing to it
        // ends up in this fallback, as does an unknown name.
        env.PushRawFunction(s, new IndexFallback(b.LuaName, indexSet, indexTakesStrings, true));
        env.CallFactory(s, env.NewIndexRef, 2);
        s.RawSetField(mt, "__newindex");

        env.PushWrappedFunction(s, new ToStringFunction(), LuaEnv.WrapKind.OneResult);
        s.RawSetField(mt, "__tostring");
        s.PushString(b.LuaName);
        s.RawSetField(mt, "__name");
        s.PushString("CS." + b.LuaName);
        // With this field set, getmetatable returns the text and setmetatable raises an error, so
        // scripts cannot reach or swap the metatable through them.
        s.RawSetField(mt, "__metatable");
        // Inline values lie in the userdata itself and own no slot. The other two kinds need the
        // finalizer to free theirs.
        if (b.Kind != BindingKind.Inline)
        {
            s.PushCClosure(LuaEnv.GcPtr, 0);
            s.RawSetField(mt, "__gc");
        }

        if (b.Exported)
        {
            bool hasEq = false;
            foreach (var (opName, ev) in s_binaryOperators)
            {
                // Without FlattenHierarchy, reflection returns the static operators declared by t
                // itself and not those of its base classes.
                var ops = t.GetMethods(BindingFlags.Public | BindingFlags.Static)
                    .Where(m => m.Name == opName && m.IsSpecialName && m.GetParameters().Length == 2 && IsBindableMethod(m, t)).ToList();
                if (ops.Count == 0) continue;
                var overloads = ops.Select(m => InvokerCompiler.Compile(m, null, false, 1, new MemberInfoText(b.LuaName, opName, false))).ToArray();
                // Arguments start at 1 because both operands are passed as arguments; there is no
                // self.
                env.PushWrappedFunction(s, new MethodGroup(b.LuaName, opName, 1, overloads), LuaEnv.WrapKind.OneResult, 2);
                s.RawSetField(mt, ev);
                hasEq |= ev == "__eq";
            }
            var neg = t.GetMethods(BindingFlags.Public | BindingFlags.Static)
                .Where(m => m.Name == "op_UnaryNegation" && m.IsSpecialName && m.GetParameters().Length == 1).ToList();
            if (neg.Count > 0)
            {
                var overloads = neg.Select(m => InvokerCompiler.Compile(m, null, false, 1, new MemberInfoText(b.LuaName, "op_UnaryNegation", false))).ToArray();
                // Lua passes the operand of a unary minus twice, whereas the operator takes one
                // argument, hence the UnaryOperator around the group.
                env.PushWrappedFunction(s, new UnaryOperator(new MethodGroup(b.LuaName, "op_UnaryNegation", 1, overloads)), LuaEnv.WrapKind.OneResult);
                s.RawSetField(mt, "__unm");
            }
            if (typeof(IEnumerable).IsAssignableFrom(t) && t != typeof(string) && t != typeof(object))
            {
                env.PushWrappedFunction(s, new PairsFunction(b.LuaName), LuaEnv.WrapKind.AnyResults);
                s.RawSetField(mt, "__pairs");
                // The non-generic ICollection is what counts here: a HashSet<T> can be iterated
                // with pairs but gets no __len.
                if (typeof(ICollection).IsAssignableFrom(t))
                {
                    env.PushWrappedFunction(s, new LengthFunction(), LuaEnv.WrapKind.OneResult);
                    s.RawSetField(mt, "__len");
                }
            }
            // Pushing a value type twice makes two userdata, which Lua would hold unequal by
            // identity. An operator of the type's own takes precedence, recorded in hasEq.
            if (t.IsValueType && !hasEq)
            {
                env.PushWrappedFunction(s, new EqualsFunction(), LuaEnv.WrapKind.OneResult);
                s.RawSetField(mt, "__eq");
            }
            if (t.IsEnum)
            {
                env.PushWrappedFunction(s, new EnumCompare(false), LuaEnv.WrapKind.OneResult);
                s.RawSetField(mt, "__lt");
                env.PushWrappedFunction(s, new EnumCompare(true), LuaEnv.WrapKind.OneResult);
                s.RawSetField(mt, "__le");
            }
        }
        // Applies to delegates that are not exported as well, so a host callable read back from a
        // field can be called. The delegate itself is argument 1, its own arguments start at 2.
        if (isDelegate && t.GetMethod("Invoke") is { } invoke && IsBindableMethod(invoke, t))
        {
            var text = new MemberInfoText(b.LuaName, "Invoke", false);
            var ov = InvokerCompiler.Compile(invoke, t, false, 2, text);
            env.PushWrappedFunction(s, new MethodGroup(b.LuaName, "Invoke", 2, [ov]), KindFor([ov]));
            s.RawSetField(mt, "__call");
        }
        b.MetatableRef = s.Ref();
    }

    /// <summary>Arity for a fixed wrapper: one overload without optional or params arguments; else -1.</summary>
    private static int FixedArity(List<Overload> list, int self) =>
        list.Count == 1 && !list[0].HasParams && list[0].Required == list[0].ArgTypes.Length ? self + list[0].ArgTypes.Length : -1;

    private static void Add(Dictionary<string, List<Overload>> groups, string name, Overload o)
    {
        if (!groups.TryGetValue(name, out var list)) groups[name] = list = [];
        list.Add(o);
    }

    /// <summary>
    /// Builds two tables: the statics table at tt, which holds the entries, and an empty proxy,
    /// which is what scripts get. A read goes from the proxy to tt, then to the getters, then to
    /// the fallback. Both tables remain on the stack for CreateBinding to remove.
    /// </summary>
    private void BuildTypeTable(LuaStack s, TypeBinding b)
    {
        Type t = b.Type;
        s.Reserve(12);
        s.NewTable();
        int tt = s.Top;
        var getters = new Dictionary<string, HostFunction>();
        var setters = new Dictionary<string, HostFunction>();
        bool isDelegate = typeof(Delegate).IsAssignableFrom(t);

        if (t.IsEnum)
        {
            foreach (string name in Enum.GetNames(t))
            {
                // Enums are bound inline without exception, so PushBoxedInline is set. Two names
                // with the same number each get their own userdata and compare equal through __eq.
                b.PushBoxedInline!(env, s, Enum.Parse(t, name));
                s.RawSetField(tt, name);
            }
        }
        else if (!isDelegate)
        {
            var groups = new Dictionary<string, List<Overload>>();
            // StaticFlags flattens the hierarchy, so public statics of base classes appear on this
            // type too. They take arguments from index 1, because they are called with a dot.
            foreach (MethodInfo found in t.GetMethods(StaticFlags))
            {
                MethodInfo m = CloseOverConstraints(found);
                if (m.IsSpecialName || !IsBindableMethod(m, t) || IsExcluded(t, m, m.GetParameters())) continue;
                Add(groups, m.Name, InvokerCompiler.Compile(m, null, false, 1, new MemberInfoText(b.LuaName, m.Name, false)));
            }
            foreach (var (name, list) in groups)
            {
                env.PushWrappedFunction(s, new MethodGroup(b.LuaName, name, 1, list.ToArray()), KindFor(list), FixedArity(list, 0));
                s.RawSetField(tt, name);
            }
            foreach (PropertyInfo p in t.GetProperties(StaticFlags))
            {
                if (p.GetIndexParameters().Length > 0 || p.PropertyType.IsByRef || !ReflectionFilters.IsBindableParameterType(p.PropertyType) || IsExcluded(t, p, null) || getters.ContainsKey(p.Name)) continue;
                var text = new MemberInfoText(b.LuaName, p.Name, false);
                if (p.GetMethod is { IsPublic: true }) getters[p.Name] = new Accessor(InvokerCompiler.CompileGetter(p, null, text), b.LuaName, p.Name);
                if (p.SetMethod is { IsPublic: true }) setters[p.Name] = new Accessor(InvokerCompiler.CompileSetter(p, null, text), b.LuaName, p.Name);
            }
            foreach (FieldInfo f in t.GetFields(StaticFlags))
            {
                if (!ReflectionFilters.IsBindableParameterType(f.FieldType) || IsExcluded(t, f, null) || getters.ContainsKey(f.Name)) continue;
                var text = new MemberInfoText(b.LuaName, f.Name, false);
                getters[f.Name] = new Accessor(InvokerCompiler.CompileGetter(f, null, text), b.LuaName, f.Name);
                // Both tests are needed: a const is literal but not init-only, and neither kind
                // can be assigned.
                if (!f.IsInitOnly && !f.IsLiteral) setters[f.Name] = new Accessor(InvokerCompiler.CompileSetter(f, null, text), b.LuaName, f.Name);
            }
        }

        // The statics table S holds methods, enum values and nested types raw; its metatable finds
        // properties. Scripts get an empty proxy whose __index is S, so nothing in S can be replaced.
        s.NewTable(); // metatable of S
        // The factory expects a methods table as its first argument. Here methods are raw entries
        // of S and are found before __index is asked, so an empty one will do.
        s.NewTable(); // no methods at this level
        s.NewTable();
        foreach (var (name, fn) in getters)
        {
            env.PushRawFunction(s, fn);
            s.RawSetField(-2, name);
        }
        env.PushRawFunction(s, new IndexFallback(b.LuaName, null, false, false));
        env.CallFactory(s, env.IndexRef, 3);
        s.RawSetField(-2, "__index");
        s.SetMetatable(tt);

        s.NewTable(); // the proxy
        int proxy = s.Top;
        s.NewTable(); // metatable of the proxy
        int mt = s.Top;
        s.PushCopy(tt);
        s.RawSetField(mt, "__index");
        // Lua consults __newindex for absent keys only. As the proxy stays empty, assigning to an
        // existing method or enum name lands here as well.
        s.NewTable();
        foreach (var (name, fn) in setters)
        {
            env.PushRawFunction(s, fn);
            s.RawSetField(-2, name);
        }
        env.PushRawFunction(s, new IndexFallback(b.LuaName, null, false, true));
        env.CallFactory(s, env.NewIndexRef, 2);
        s.RawSetField(mt, "__newindex");

        HostFunction? ctor = null;
        // Calling a delegate type in a script goes to a DelegateFactory instead of a constructor.
        if (isDelegate) ctor = new DelegateFactory(t);
        else if (!t.IsAbstract && !t.IsEnum)
        {
            // Arguments start at 2, because __call passes the type table itself as the first.
            var overloads = t.GetConstructors(InstanceFlags)
                .Where(c => c.GetParameters().All(p => ReflectionFilters.IsBindableParameterType(p.ParameterType)) && !IsExcluded(t, c, c.GetParameters()))
                .Select(c => InvokerCompiler.Compile(c, null, false, 2, new MemberInfoText(b.LuaName, "new", false))).ToList();
            // Reflection lists no parameterless constructor for a struct that does not declare
            // one, though C# allows new T(). This overload supplies the default value in that
            // case.
            if (t.IsValueType && !t.GetConstructors().Any(c => c.GetParameters().Length == 0)) overloads.Insert(0, InvokerCompiler.CompileDefaultValue(t));
            if (overloads.Count > 0) ctor = new MethodGroup(b.LuaName, "new", 2, overloads.ToArray(), isConstructor: true);
        }
        // Interfaces, static classes and enums have no constructor here and so no __call; calling
        // their table is a Lua error.
        if (ctor is not null)
        {
            env.PushWrappedFunction(s, ctor, LuaEnv.WrapKind.OneResult);
            s.RawSetField(mt, "__call");
        }
        s.PushString(b.LuaName);
        env.CallFactory(s, env.ConstantRef, 1);
        s.RawSetField(mt, "__tostring");
        s.PushString("CS type");
        s.RawSetField(mt, "__metatable");
        s.SetMetatable(proxy);

        // Registers the proxy under the binding's id, which is how TryReadTypeTable recognizes it
        // when a script passes the type as an argument.
        s.PushRef(env.TypeOfRef);
        s.PushCopy(proxy);
        s.PushInteger(b.Id);
        s.RawSet(-3);
        s.Pop(1);

        // Place it: inside the declaring type's table when that is exported, else under its namespace path.
        string last = b.LuaName[(b.LuaName.LastIndexOf('.') + 1)..];
        // For N.Outer.Inner, last is Inner. If Outer is exported, Inner goes into its statics
        // table; otherwise N.Outer is created as a namespace. A name without a dot goes directly
        // under CS.
        if (t.IsNested && _statics.TryGetValue(t.DeclaringType!, out int parentStatics))
            s.PushRef(parentStatics);
        else
            PushNamespace(s, b.LuaName.Contains('.') ? b.LuaName[..b.LuaName.LastIndexOf('.')] : "");
        s.PushCopy(proxy);
        s.RawSetField(-2, last);
        s.Pop(1);
        s.PushCopy(proxy);
        // Two different tables are kept: the proxy for handing out to scripts, and the raw statics
        // table, so nested types can be added behind the proxy's back.
        b.TypeTableRef = s.Ref();
        s.PushCopy(tt);
        _statics[t] = s.Ref();
    }

    /// <summary>Pushes the namespace table for a dotted path, creating the chain from <c>CS</c> down.</summary>
    private void PushNamespace(LuaStack s, string path)
    {
        s.Reserve(4);
        // A known path costs one push. Either way exactly one value is left on the stack: the
        // contents table.
        if (_namespaces.TryGetValue(path, out int r))
        {
            s.PushRef(r);
            return;
        }
        string display = path.Length == 0 ? "CS" : "CS." + path;
        s.NewTable(); // contents, entries raw; misses raise
        s.NewTable();
        env.PushWrappedFunction(s, new NamespaceMiss(path), LuaEnv.WrapKind.OneResult);
        s.RawSetField(-2, "__index");
        s.SetMetatable(-2);
        s.PushCopy(-1);
        int contentsRef = s.Ref();
        s.NewTable(); // the proxy scripts see
        s.NewTable();
        // The stack holds contents, proxy and metatable, so -3 is the contents table. Reads on the
        // proxy thereby reach the entries, while writes go to ReadOnlyTable.
        s.PushCopy(-3);
        s.RawSetField(-2, "__index");
        env.PushWrappedFunction(s, new ReadOnlyTable(display), LuaEnv.WrapKind.NoResult);
        s.RawSetField(-2, "__newindex");
        s.PushString(display);
        env.CallFactory(s, env.ConstantRef, 1);
        s.RawSetField(-2, "__tostring");
        s.PushString("CS namespace");
        s.RawSetField(-2, "__metatable");
        s.SetMetatable(-2);
        // Swaps the two so that the contents table is on top and can be dropped; contentsRef still
        // holds it.
        s.Insert(-2);
        s.Pop(1); // proxy stays
        _namespaces[path] = contentsRef;
        if (path.Length > 0)
        {
            int dot = path.LastIndexOf('.');
            // Recurses towards the root: for A.B.C it fetches the contents of A.B, creating them
            // if needed, and enters this proxy there as C. The empty path ends the recursion.
            PushNamespace(s, dot < 0 ? "" : path[..dot]);
            s.PushCopy(-2);
            s.RawSetField(-2, dot < 0 ? path : path[(dot + 1)..]);
            s.Pop(1);
        }
        else
        {
            s.PushCopy(-1);
            _rootProxyRef = s.Ref();
        }
        // Callers want the contents table (to add entries), not the proxy.
        s.Pop(1);
        s.PushRef(contentsRef);
    }

    /// <summary>
    /// Set when PushNamespace first builds the empty path, which Build does before it calls
    /// PushRootProxy.
    /// </summary>
    private int _rootProxyRef;

    public void PushRootProxy(LuaStack s) => s.PushRef(_rootProxyRef);
}
