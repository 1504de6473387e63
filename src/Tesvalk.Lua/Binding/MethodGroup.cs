using System.Reflection;
using System.Text;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua.Binding;

/// <summary>Reads its arguments from the stack, calls the host member, pushes the results; returns their count.</summary>
internal delegate int Invoker(LuaEnv env, LuaStack s, int nargs);

/// <summary>One overload: its compiled invoker and what it accepts.</summary>
internal sealed class Overload
{
    private Invoker? _invoker;

    /// <summary>Compiles the invoker on first use: binding many types stays cheap at start-up.</summary>
    public required Func<Invoker> Build;

    public Invoker Invoker => _invoker ??= Build();

    /// <summary>Types of the parameters that take a Lua argument, in order (out parameters left out).</summary>
    public required Type[] ArgTypes;
    public required int Required;
    public required bool HasParams;
    public Type? ParamsElement;
    /// <summary>Values pushed: the return value (if any), then out and ref parameters.</summary>
    public int Results;

    public int Max => HasParams ? int.MaxValue : ArgTypes.Length;

    public int Score(LuaEnv env, LuaStack s, int argBase, int nargs)
    {
        int total = 1;
        int fixedCount = HasParams ? ArgTypes.Length - 1 : ArgTypes.Length;
        for (int i = 0; i < nargs; i++)
        {
            Type t = i < fixedCount ? ArgTypes[i] : ParamsElement!;
            int sc = LuaMarshal.Score(env, s, argBase + i, t);
            if (sc == 0)
            {
                // A single table may also be the params array itself.
                if (HasParams && i == fixedCount && nargs == fixedCount + 1 && s.TypeAt(argBase + i) == LUA_TTABLE) { total += 1; continue; }
                return 0;
            }
            total += sc;
        }
        return total;
    }
}

/// <summary>
/// A named set of overloads (a method, a constructor, an operator, an indexer accessor). With one
/// overload the invoker runs at once and a failed conversion is reported afterwards; with several,
/// each is scored by argument count and Lua types and the best one runs.
/// </summary>
internal sealed class MethodGroup(string owner, string name, int argBase, Overload[] overloads, bool isConstructor = false, bool isInstance = false) : HostFunction
{
    public string Owner { get; } = owner;
    public string Name { get; } = name;
    public int ArgBase { get; } = argBase;
    public Overload[] Overloads { get; } = overloads;

    /// <summary>"Owner.Name", for callables made from this member's arguments.</summary>
    private readonly string _fullName = owner + "." + name;

    public override int Invoke(LuaEnv env, LuaStack s)
    {
        int nargs = s.Top - (ArgBase - 1);
        if (nargs < 0) nargs = 0;
        Overload? chosen = null;
        if (Overloads.Length == 1)
        {
            Overload o = Overloads[0];
            if (nargs >= o.Required && nargs <= o.Max) chosen = o;
        }
        else
        {
            int best = 0;
            foreach (Overload o in Overloads)
            {
                if (nargs < o.Required || nargs > o.Max) continue;
                int score = o.Score(env, s, ArgBase, nargs);
                if (score > best)
                {
                    best = score;
                    chosen = o;
                }
            }
        }
        if (chosen is null)
        {
            if (isInstance && !LuaMarshal.TryReadHostObject(env, s, 1, out _))
                throw new LuaBindingException(new MemberInfoText(Owner, Name, false).SelfMissing(env, s));
            throw new LuaBindingException(NoOverload(env, s));
        }
        env.CallingMember = _fullName;
        try
        {
            return chosen.Invoker(env, s, nargs);
        }
        catch (LuaConversionException e)
        {
            if (e.Detail is null) throw new LuaBindingException(NoOverload(env, s));
            throw new LuaBindingException($"bad argument #{e.Index - ArgBase + 1} to '{Owner}.{Name}' ({e.Detail})");
        }
        finally
        {
            env.CallingMember = null;
        }
    }

    private string NoOverload(LuaEnv env, LuaStack s)
    {
        var sb = new StringBuilder();
        sb.Append(isConstructor ? $"no constructor of {Owner} takes (" : $"no overload of {Owner}.{Name} takes (");
        int top = s.Top;
        for (int i = ArgBase; i <= top; i++)
        {
            if (i > ArgBase) sb.Append(", ");
            sb.Append(LuaMarshal.DescribeLuaType(env, s, i));
        }
        return sb.Append(')').ToString();
    }
}

/// <summary>Unary operator metamethods receive the operand twice; drop the copy.</summary>
internal sealed class UnaryOperator(MethodGroup group) : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        s.SetTop(1);
        return group.Invoke(env, s);
    }
}

/// <summary>A getter or setter of a property or field (self at 1, value at 2).</summary>
internal sealed class Accessor(Func<Invoker> build, string owner, string name) : HostFunction
{
    private Invoker? _invoker;
    private readonly string _fullName = owner + "." + name;

    public override int Invoke(LuaEnv env, LuaStack s)
    {
        env.CallingMember = _fullName;
        try
        {
            return (_invoker ??= build())(env, s, 0);
        }
        catch (LuaConversionException e)
        {
            string got = LuaMarshal.DescribeLuaType(env, s, e.Index);
            throw new LuaBindingException(e.Detail is null
                ? $"cannot assign {got} to '{owner}.{name}'"
                : $"cannot assign to '{owner}.{name}' ({e.Detail})");
        }
        finally
        {
            env.CallingMember = null;
        }
    }
}

/// <summary>
/// What indexing finds when no named member matches: an indexer for non-string keys (or for string
/// keys when an indexer takes strings), otherwise an error naming the member and the type.
/// </summary>
internal sealed class IndexFallback(string owner, MethodGroup? indexer, bool indexerTakesStrings, bool isSet) : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        bool stringKey = s.TypeAt(2) == LUA_TSTRING;
        if (indexer is not null && (!stringKey || indexerTakesStrings))
        {
            int n = indexer.Invoke(env, s);
            return isSet ? 0 : n;
        }
        string key = stringKey ? s.ToStringRaw(2)! : LuaMarshal.DescribeLuaType(env, s, 2);
        throw new LuaBindingException(isSet
            ? $"'{key}' is not a writable member of {owner}"
            : $"'{key}' is not a member of {owner}");
    }
}

/// <summary>__tostring of host objects. Default object text would name the runtime type; scripts see the exported name instead.</summary>
internal sealed class ToStringFunction : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        if (!LuaMarshal.TryReadHostObject(env, s, 1, out object? o) || o is null)
        {
            s.PushString("host object (released)");
            return 1;
        }
        string? text = o.ToString();
        TypeBinding b = env.Types.BindingFor(o.GetType());
        if (text is null || text == o.GetType().ToString()) text = b.LuaName;
        s.PushString(text);
        return 1;
    }
}

/// <summary>__eq for value types without an equality operator, and for enums.</summary>
internal sealed class EqualsFunction : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        LuaMarshal.TryReadHostObject(env, s, 1, out object? a);
        LuaMarshal.TryReadHostObject(env, s, 2, out object? b);
        s.PushBoolean(a is not null && a.Equals(b));
        return 1;
    }
}

/// <summary>__lt / __le for enums, by underlying value.</summary>
internal sealed class EnumCompare(bool orEqual) : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        if (!LuaMarshal.TryReadHostObject(env, s, 1, out object? a) || !LuaMarshal.TryReadHostObject(env, s, 2, out object? b) ||
            a is not Enum ea || b is not Enum eb || ea.GetType() != eb.GetType())
            throw new LuaBindingException("attempt to compare values of different enumerations");
        int c = Convert.ToInt64(ea).CompareTo(Convert.ToInt64(eb));
        s.PushBoolean(orEqual ? c <= 0 : c < 0);
        return 1;
    }
}

/// <summary>The integer value of an enum (<c>e.value</c>).</summary>
internal sealed class EnumValue : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        LuaMarshal.TryReadHostObject(env, s, 1, out object? o);
        if (o is not Enum e) throw new LuaBindingException("bad self for enum value");
        s.PushInteger(Convert.ToInt64(e));
        return 1;
    }
}

/// <summary>An error raised when a path under <c>CS</c> names nothing exported.</summary>
internal sealed class NamespaceMiss(string path) : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        string key = s.ToStringRaw(2) ?? LuaMarshal.DescribeLuaType(env, s, 2);
        string full = path.Length == 0 ? key : path + "." + key;
        throw new LuaBindingException($"'{full}' is not an exported type");
    }
}

/// <summary>Writing to a namespace or type table is refused.</summary>
internal sealed class ReadOnlyTable(string what) : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        string key = s.ToStringRaw(2) ?? LuaMarshal.DescribeLuaType(env, s, 2);
        throw new LuaBindingException($"cannot assign '{key}' in {what}");
    }
}

/// <summary>Calling the type table of a delegate type converts a Lua function to that delegate.</summary>
internal sealed class DelegateFactory(Type delegateType) : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        if (s.TypeAt(2) != LUA_TFUNCTION)
            throw new LuaBindingException($"{env.Types.NameOf(delegateType)} expects a function, got {LuaMarshal.DescribeLuaType(env, s, 2)}");
        Delegate d = Callables.LuaCallable.Create(env, s, 2, delegateType);
        // The script gets its function back; the host keeps nothing, so neither may the count.
        LuaMarshal.PushObject(env, s, d);
        env.Release(d);
        return 1;
    }
}

internal static class ReflectionFilters
{
    public static bool IsBindableType(Type t) =>
        !t.IsPointer && !t.IsByRefLike && !t.ContainsGenericParameters && t != typeof(TypedReference) &&
        !typeof(Type).IsAssignableFrom(t) && !typeof(MemberInfo).IsAssignableFrom(t) && t != typeof(void*) &&
        t.Namespace != "System.Reflection" && t.Namespace != "System.Reflection.Emit";

    public static bool IsBindableParameterType(Type t)
    {
        if (t.IsByRef) t = t.GetElementType()!;
        if (t.IsPointer || t.IsByRefLike || t.ContainsGenericParameters || t == typeof(TypedReference)) return false;
        // Reflection objects never cross, except System.Type which travels as a type table.
        return t == typeof(Type) || (!typeof(MemberInfo).IsAssignableFrom(t) && t != typeof(Assembly) && t != typeof(Module));
    }
}
