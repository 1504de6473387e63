using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tesvalk.Lua.Binding;
using Tesvalk.Lua.Native;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua;

public sealed unsafe partial class LuaEnv
{
    internal static delegate* unmanaged[Cdecl]<nint, int> DispatchPtr => &Dispatch;
    internal static delegate* unmanaged[Cdecl]<nint, int> GcPtr => &CollectUserdata;

    /// <summary>
    /// Entry point of every host function called from Lua (upvalue 1 is its index). It must never
    /// let Lua raise: failures come back as (ERR, message, level) for the Lua wrapper to raise.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Dispatch(nint L)
    {
        LuaEnv env;
        try
        {
            env = FromState(L);
        }
        catch
        {
            return 0; // a state we do not know; nothing sensible to report into it
        }
        var s = new LuaStack(L);
        s.TryToInteger(lua_upvalueindex(1), out long id);
        nint prevState = env.CurrentState;
        env.CurrentState = L;
        var alloc = env._alloc.Ptr;
        int entered = LuaAllocator.HostEnter(alloc);
        env._hostCalls++;
        try
        {
            // Lua entered from host code that was itself called by Lua: the stack may be short.
            if (env._hostDepth > 1 && !StackRemains()) throw new LuaBindingException(NestedTooDeeply);
            int results = env.Functions[(int)id].Invoke(env, s);
            Debug.Assert(results <= s.Top, "host function returned more results than it pushed");
            return results;
        }
        catch (Exception ex)
        {
            try
            {
                return env.PushError(s, ex);
            }
            catch
            {
                // Even the report failed (the message could not be pushed): return the bare sentinel.
                s.SetTop(0);
                s.PushLightUserdata(env.ErrSentinel);
                return 1;
            }
        }
        finally
        {
            env._hostCalls--;
            env.CurrentState = prevState;
            LuaAllocator.HostExit(alloc, entered);
        }
    }

    /// <summary>__gc of host-object userdata: frees the object's slot (only if the slot still belongs to this userdata).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CollectUserdata(nint L)
    {
        try
        {
            LuaEnv env = FromState(L);
            env.Objects.OnCollected(new LuaStack(L).ToUserdata(1));
        }
        catch
        {
            // Nothing may escape into Lua; a slot left behind is only a leak.
        }
        return 0;
    }

    /// <summary>Receives each unexpected host exception that a script call turned into a Lua error, with its stack.</summary>
    public Action<Exception>? HostFaultSink { get; set; }

    private int PushError(LuaStack s, Exception ex)
    {
        string message;
        int level = 2;
        if (ex is LuaScriptException kept && kept.ValueSerial != 0)
        {
            // A table (or nil, or a number) raised by a script through this host call goes on as itself.
            s.SetTop(0);
            s.PushLightUserdata(ErrSentinel);
            if (TryPushErrorValue(s, kept))
            {
                s.PushInteger(0);
                return 3;
            }
            s.SetTop(0);
        }
        switch (ex)
        {
            case LuaScriptException lse:
                // Already a Lua error (with its own position); pass it on unchanged.
                message = lse.LuaMessage;
                level = 0;
                break;
            case LuaBindingException or LuaArgumentException:
                message = ex.Message;
                break;
            case LuaStackOverflowException:
                message = "stack overflow";
                break;
            case ArgumentException or InvalidOperationException:
                // A bad argument or a call at the wrong time: the message names the member; the type says nothing more to a script.
                message = ex.Message;
                break;
            default:
                // A fault of the host: its type stays in the message, and the whole of it goes to the host's log.
                message = $"{ex.GetType().FullName}: {ex.Message}";
                HostFaultSink?.Invoke(ex);
                break;
        }
        s.SetTop(0);
        s.PushLightUserdata(ErrSentinel);
        s.PushString(message);
        s.PushInteger(level);
        return 3;
    }

    /// <summary>Registers a host function and returns its index (the Dispatch upvalue).</summary>
    internal int Register(HostFunction fn)
    {
        fn.Id = Functions.Count;
        Functions.Add(fn);
        return fn.Id;
    }

    /// <summary>Pushes the bare C closure of a host function (returns ERR triples on failure).</summary>
    internal void PushRawFunction(LuaStack s, HostFunction fn)
    {
        if (fn.Id < 0) Register(fn);
        s.PushInteger(fn.Id);
        // The sentinel marks the closure as the host's, whose upvalues the library guard hides.
        s.PushLightUserdata(ErrSentinel);
        s.PushCClosure(DispatchPtr, 2);
    }

    internal enum WrapKind { NoResult, OneResult, AnyResults }

    /// <summary>
    /// Pushes a Lua function that calls the host function and raises its failure. With a fixed
    /// <paramref name="arity"/> (at most one result) the wrapper takes exactly that many arguments.
    /// </summary>
    internal void PushWrappedFunction(LuaStack s, HostFunction fn, WrapKind kind, int arity = -1)
    {
        s.Reserve(6);
        int h = PushHandler(s);
        bool fixedArity = arity >= 0 && kind != WrapKind.AnyResults;
        s.PushRef(fixedArity ? FixedRef : kind switch { WrapKind.NoResult => Wrap0Ref, WrapKind.OneResult => Wrap1Ref, _ => WrapNRef });
        PushRawFunction(s, fn);
        if (fixedArity)
        {
            s.PushInteger(arity);
            s.PushBoolean(kind == WrapKind.OneResult);
        }
        ProtectedCall(s, h, fixedArity ? 3 : 1, 1);
        s.Insert(h);
        s.Pop(1);
    }

    /// <summary>Calls a prelude factory (registry ref) with the values on top of the stack and leaves its one result.</summary>
    internal void CallFactory(LuaStack s, int factoryRef, int nargs)
    {
        s.Reserve(2);
        s.PushRef(factoryRef);
        s.Insert(-nargs - 1);
        PushHandler(s);
        s.Insert(-nargs - 2);
        int h = s.Top - nargs - 1;
        ProtectedCall(s, h, nargs, 1);
        s.Insert(h);
        s.Pop(1);
    }
}

/// <summary>A host operation callable from Lua through <c>Dispatch</c>. Returns the number of results it pushed.</summary>
internal abstract class HostFunction
{
    public int Id = -1;

    public abstract int Invoke(LuaEnv env, LuaStack s);
}

/// <summary>A failure the binding reports to scripts in its own words (no exception type prefix).</summary>
internal sealed class LuaBindingException(string message) : Exception(message);

/// <summary>A module loader: name in, loaded chunk (or nil) out.</summary>
internal sealed class LoaderFunction(Func<string, byte[]?> loader, Func<string, string>? chunkName = null) : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        string? name = s.ToStringRaw(1);
        if (name is null) return 0;
        byte[]? source = loader(name);
        if (source is null)
        {
            s.PushNil();
            return 1;
        }
        int status = s.Load(source, "@" + (chunkName?.Invoke(name) ?? name));
        if (status != LUA_OK)
            throw new LuaScriptException($"error loading module '{name}': {s.ToStringRaw(-1) ?? "not enough memory"}");
        return 1;
    }
}

/// <summary>The preload function of a module built by host code.</summary>
internal sealed class ModuleOpener(Func<LuaEnv, object?> open) : HostFunction
{
    public override int Invoke(LuaEnv env, LuaStack s)
    {
        object? module = open(env);
        LuaMarshal.PushObject(env, s, module);
        return 1;
    }
}
