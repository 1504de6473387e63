using System.Collections.Concurrent;
using System.Reflection;
using Tesvalk.Lua.Binding;

namespace Tesvalk.Lua.Callables;

/// <summary>
/// The target of every delegate made from a Lua function: it holds the function in the registry
/// and counts as a live callable of its environment until released (explicitly through
/// <see cref="LuaEnv.Release"/>, or by the next tick after the delegate was collected).
/// </summary>
internal abstract class LuaCallable
{
    private int _ref;
    private readonly bool _counted;
    // Holders sharing this callable: every conversion of the same function to the same shape hands
    // out this one delegate (so a listener added and later removed with the same function matches).
    // Each holder counts as a live callable of the environment, and an explicit release lets go of
    // the function only once the last holder has released it.
    private int _holders = 1;

    /// <param name="counted">Whether it holds up disposal: delegates do; routines, which the engine drops when it stops them, do not.</param>
    protected LuaCallable(LuaEnv env, int reference, bool counted = true)
    {
        Env = env;
        _ref = reference;
        _counted = counted;
        if (counted)
        {
            env.OnCallableCreated();
            env.NoteCallable(this);
        }
    }

    /// <summary>Whether the callable still holds its function: neither released nor dropped and finalized (its reference then goes with the next tick).</summary>
    internal bool IsHeld => _ref != 0 && !_finalized;

    private volatile bool _finalized;

    internal LuaEnv Env { get; }

    internal void PushFunction(LuaStack s)
    {
        if (_ref == 0) throw new LuaBindingException("attempt to use a released callable");
        s.Reserve(1);
        s.PushRef(_ref);
    }

    public void Release()
    {
        if (_ref == 0) return;
        if (--_holders > 0)
        {
            Env.OnCallableShareReleased();
            return;
        }
        int r = _ref;
        _ref = 0;
        if (_counted) Env.ReleaseCallableRef(r);
        else Env.ReleaseTableRef(r);
        GC.SuppressFinalize(this);
    }

    /// <summary>Counts one more holder; false once released.</summary>
    internal bool TryShare()
    {
        if (_ref == 0 || !_counted) return false;
        _holders++;
        Env.OnCallableCreated();
        return true;
    }

    ~LuaCallable()
    {
        if (_ref == 0) return;
        _finalized = true;
        if (_counted) Env.QueueDroppedCallable(_ref, _holders);
        else Env.QueueDroppedTable(_ref);
    }

    /// <summary>Pushes handler and function; returns the top to restore.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    protected LuaStack Begin(int nargs, out int top)
    {
        if (_ref == 0) throw new ObjectDisposedException(nameof(LuaCallable), "the callable was released");
        Env.ThrowIfDisposed();
        var s = Env.Stack;
        top = s.Top;
        s.Reserve(nargs + 3);
        Env.PushHandlerOnly(s);
        s.PushRef(_ref);
        return s;
    }

    protected void Call(LuaStack s, int top, int nargs, int nresults)
    {
        try
        {
            Env.ProtectedCall(s, top + 1, nargs, nresults);
        }
        catch
        {
            s.SetTop(top);
            throw;
        }
    }

    /// <summary>
    /// Pushes one argument. Pushes of plain values cannot fail and stay outside any exception
    /// region, so their native calls are inlined; anything else restores the stack if it throws.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    protected void PushArg<T>(LuaStack s, int top, T value)
    {
        if (LuaMarshal.PushCannotFail<T>()) LuaMarshal.Push(Env, s, value);
        else PushArgGuarded(s, top, value);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void PushArgGuarded<T>(LuaStack s, int top, T value)
    {
        try
        {
            LuaMarshal.Push(Env, s, value);
        }
        catch
        {
            s.SetTop(top);
            throw;
        }
    }

    /// <summary>Calls with the handler at top + 1; a failure leaves the stack at <paramref name="top"/> and throws.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    protected void CallNoResult(LuaStack s, int top, int nargs)
    {
        Env.ProtectedCall(s, top + 1, nargs, 0);
        s.SetTop(top);
    }

    /// <summary>Calls for one result, converts it and restores the stack to <paramref name="top"/>.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    protected TR CallOneResult<TR>(LuaStack s, int top, int nargs)
    {
        Env.ProtectedCall(s, top + 1, nargs, 1);
        if (LuaMarshal.TryReadPlain(s, top + 2, out TR value))
        {
            s.SetTop(top);
            return value;
        }
        return ReadResultGuarded<TR>(s, top);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private TR ReadResultGuarded<TR>(LuaStack s, int top)
    {
        try
        {
            return LuaMarshal.Read<TR>(Env, s, top + 2);
        }
        catch (LuaConversionException e)
        {
            throw BadResult<TR>(s, top + 2, e);
        }
        finally
        {
            s.SetTop(top);
        }
    }

    /// <summary>A result that does not convert, reported like any failure of the call.</summary>
    protected LuaScriptException BadResult<TR>(LuaStack s, int idx, LuaConversionException e) =>
        new(e.Detail is null
            ? $"result of the Lua function is {LuaMarshal.DescribeLuaType(Env, s, idx)}, expected {TypeNames.Display(typeof(TR))}"
            : $"result of the Lua function: {e.Detail}");

    // ---- construction ------------------------------------------------------------------------

    private sealed record Factory(Type TargetType, MethodInfo Invoke);

    private static readonly ConcurrentDictionary<Type, Factory?> s_factories = new();

    public static D Create<D>(LuaEnv env, LuaStack s, int idx) where D : Delegate => (D)Create(env, s, idx, typeof(D));

    /// <summary>A delegate of <paramref name="delegateType"/> calling the Lua function at idx; only listed shapes convert.</summary>
    public static Delegate Create(LuaEnv env, LuaStack s, int idx, Type delegateType)
    {
        env.ThrowIfClosing();
        Factory? f = env.Types.IsShape(delegateType) ? s_factories.GetOrAdd(delegateType, BuildFactory) : null;
        if (f is null)
            throw new LuaConversionException(idx, $"no converter from a Lua function to delegate type {TypeNames.Display(delegateType)}");
        // While a callable lives it holds its function, so the function's address cannot be reused.
        var key = (s.ToPointer(idx), delegateType);
        if (env.CallableCache.TryGetValue(key, out var cached) && cached.TryGetTarget(out Delegate? existing)
            && existing.Target is LuaCallable shared && shared.TryShare())
            return existing;
        s.Reserve(1);
        s.PushCopy(idx);
        int reference = s.Ref();
        var target = (LuaCallable)Activator.CreateInstance(f.TargetType, env, reference)!;
        Delegate made = Delegate.CreateDelegate(delegateType, target, f.Invoke);
        env.CallableCache[key] = new WeakReference<Delegate>(made);
        return made;
    }

    private static Factory? BuildFactory(Type delegateType)
    {
        MethodInfo? invoke = delegateType.GetMethod("Invoke");
        if (invoke is null) return null;
        ParameterInfo[] ps = invoke.GetParameters();
        if (ps.Length > 4 || ps.Any(p => p.ParameterType.IsByRef || p.ParameterType.IsPointer || p.ParameterType.IsByRefLike)) return null;
        Type[] args = ps.Select(p => p.ParameterType).ToArray();
        bool isVoid = invoke.ReturnType == typeof(void);
        Type open = (isVoid, ps.Length) switch
        {
            (true, 0) => typeof(LuaAction),
            (true, 1) => typeof(LuaAction<>),
            (true, 2) => typeof(LuaAction<,>),
            (true, 3) => typeof(LuaAction<,,>),
            (true, 4) => typeof(LuaAction<,,,>),
            (false, 0) => typeof(LuaFunc<>),
            (false, 1) => typeof(LuaFunc<,>),
            (false, 2) => typeof(LuaFunc<,,>),
            (false, 3) => typeof(LuaFunc<,,,>),
            _ => typeof(LuaFunc<,,,,>),
        };
        Type[] typeArgs = isVoid ? args : [.. args, invoke.ReturnType];
        Type closed = typeArgs.Length == 0 ? open : open.MakeGenericType(typeArgs);
        return new Factory(closed, closed.GetMethod("Invoke")!);
    }
}

internal sealed class LuaAction(LuaEnv env, int reference) : LuaCallable(env, reference)
{
    public void Invoke()
    {
        var s = Begin(0, out int top);
        CallNoResult(s, top, 0);
    }
}

internal sealed class LuaAction<T1>(LuaEnv env, int reference) : LuaCallable(env, reference)
{
    public void Invoke(T1 a1)
    {
        var s = Begin(1, out int top);
        PushArg(s, top, a1);
        CallNoResult(s, top, 1);
    }
}

internal sealed class LuaAction<T1, T2>(LuaEnv env, int reference) : LuaCallable(env, reference)
{
    public void Invoke(T1 a1, T2 a2)
    {
        var s = Begin(2, out int top);
        PushArg(s, top, a1);
        PushArg(s, top, a2);
        CallNoResult(s, top, 2);
    }
}

internal sealed class LuaAction<T1, T2, T3>(LuaEnv env, int reference) : LuaCallable(env, reference)
{
    public void Invoke(T1 a1, T2 a2, T3 a3)
    {
        var s = Begin(3, out int top);
        PushArg(s, top, a1);
        PushArg(s, top, a2);
        PushArg(s, top, a3);
        CallNoResult(s, top, 3);
    }
}

internal sealed class LuaAction<T1, T2, T3, T4>(LuaEnv env, int reference) : LuaCallable(env, reference)
{
    public void Invoke(T1 a1, T2 a2, T3 a3, T4 a4)
    {
        var s = Begin(4, out int top);
        PushArg(s, top, a1);
        PushArg(s, top, a2);
        PushArg(s, top, a3);
        PushArg(s, top, a4);
        CallNoResult(s, top, 4);
    }
}

internal sealed class LuaFunc<TR>(LuaEnv env, int reference) : LuaCallable(env, reference)
{
    public TR Invoke()
    {
        var s = Begin(0, out int top);
        return CallOneResult<TR>(s, top, 0);
    }
}

internal sealed class LuaFunc<T1, TR>(LuaEnv env, int reference) : LuaCallable(env, reference)
{
    public TR Invoke(T1 a1)
    {
        var s = Begin(1, out int top);
        PushArg(s, top, a1);
        return CallOneResult<TR>(s, top, 1);
    }
}

internal sealed class LuaFunc<T1, T2, TR>(LuaEnv env, int reference) : LuaCallable(env, reference)
{
    public TR Invoke(T1 a1, T2 a2)
    {
        var s = Begin(2, out int top);
        PushArg(s, top, a1);
        PushArg(s, top, a2);
        return CallOneResult<TR>(s, top, 2);
    }
}

internal sealed class LuaFunc<T1, T2, T3, TR>(LuaEnv env, int reference) : LuaCallable(env, reference)
{
    public TR Invoke(T1 a1, T2 a2, T3 a3)
    {
        var s = Begin(3, out int top);
        PushArg(s, top, a1);
        PushArg(s, top, a2);
        PushArg(s, top, a3);
        return CallOneResult<TR>(s, top, 3);
    }
}

internal sealed class LuaFunc<T1, T2, T3, T4, TR>(LuaEnv env, int reference) : LuaCallable(env, reference)
{
    public TR Invoke(T1 a1, T2 a2, T3 a3, T4 a4)
    {
        var s = Begin(4, out int top);
        PushArg(s, top, a1);
        PushArg(s, top, a2);
        PushArg(s, top, a3);
        PushArg(s, top, a4);
        return CallOneResult<TR>(s, top, 4);
    }
}
