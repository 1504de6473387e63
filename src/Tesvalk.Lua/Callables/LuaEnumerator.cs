using System.Collections;
using Tesvalk.Lua.Binding;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua.Callables;

/// <summary>
/// A Lua value standing in for a frame-stepped routine (<see cref="IEnumerator"/>).
/// <list type="bullet">
/// <item>A table: each <c>MoveNext()</c> calls <c>t:MoveNext()</c>; a truthy result continues and
/// <c>Current</c> is then <c>t.Current</c>. <c>Reset()</c> calls <c>t:Reset()</c>.</item>
/// <item>A function or a coroutine: each <c>MoveNext()</c> resumes it; a <c>coroutine.yield(v)</c>
/// continues with <c>Current = v</c>; returning ends the routine. A function is wrapped into a
/// new coroutine first.</item>
/// </list>
/// A yielded table with <c>MoveNext</c>, function or coroutine becomes a nested routine; host objects
/// (wait objects) are passed as they are; nil waits one frame. Errors surface as
/// <see cref="LuaScriptException"/>. The Lua value is released when the routine ends; a routine does
/// not hold up disposal of its environment (stepping it afterwards throws <see cref="ObjectDisposedException"/>).
/// </summary>
internal sealed class LuaEnumerator : LuaCallable, IEnumerator, IDisposable
{
    private readonly bool _isTable;

    private LuaEnumerator(LuaEnv env, int reference, bool isTable) : base(env, reference, counted: false) => _isTable = isTable;

    public object? Current { get; private set; }

    public static LuaEnumerator FromStack(LuaEnv env, LuaStack s, int idx)
    {
        env.ThrowIfClosing();
        int t = s.TypeAt(idx);
        s.Reserve(2);
        if (t == LUA_TFUNCTION) env.PushNewCoroutine(s, idx);
        else s.PushCopy(idx);
        return new LuaEnumerator(env, s.Ref(), t == LUA_TTABLE);
    }

    public bool MoveNext()
    {
        var s = Begin(1, out int top);
        // [handler][own value]: call the step helper with it.
        s.PushRef(_isTable ? Env.TableStepRef : Env.CoStepRef);
        s.Insert(-2);
        Call(s, top, 1, 3);
        try
        {
            int first = top + 2;
            if (s.TypeAt(first) == LUA_TNIL && !_isTable)
            {
                string msg = s.ToStringRaw(first + 1) ?? "error in routine";
                string? tb = LuaEnv.HostFramesAsC(s.ToStringRaw(first + 2));
                Release();
                throw new LuaScriptException(msg, tb);
            }
            if (!s.ToBoolean(first))
            {
                Current = null;
                Release();
                return false;
            }
            Current = ReadCurrent(s, first + 1);
            return true;
        }
        finally
        {
            s.SetTop(top);
        }
    }

    private object? ReadCurrent(LuaStack s, int idx)
    {
        switch (s.TypeAt(idx))
        {
            case LUA_TFUNCTION:
            case LUA_TTHREAD:
                return FromStack(Env, s, idx);
            case LUA_TTABLE:
                if (IsRoutineTable(s, idx)) return FromStack(Env, s, idx);
                break;
        }
        return LuaMarshal.ReadResultObject(Env, s, idx);
    }

    private bool IsRoutineTable(LuaStack s, int idx)
    {
        idx = s.AbsIndex(idx);
        s.PushString("MoveNext");
        Env.ProtectedGet(s, idx, -1);
        bool yes = s.TypeAt(-1) == LUA_TFUNCTION;
        s.Pop(2);
        return yes;
    }

    public void Reset()
    {
        if (!_isTable) throw new NotSupportedException("a coroutine routine cannot be reset");
        var s = Begin(1, out int top);
        s.PushString("Reset");
        Env.ProtectedGet(s, top + 2, -1);
        s.Insert(top + 2);
        s.Pop(1);
        Call(s, top, 1, 0);
        s.SetTop(top);
    }

    public void Dispose() => Release();
}
