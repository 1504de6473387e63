using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua;

/// <summary>
/// The one gateway to a Lua thread's stack. Every touch of the stack in this assembly goes through
/// here. None of these calls can raise a Lua error into a managed frame: operations that may run
/// metamethods are not offered (the environment runs them through protected Lua helpers), and
/// allocations made here are exempt from the script memory limit (see <see cref="LuaAllocator"/>),
/// so only exhaustion of the process's own memory could make one fail.
/// </summary>
internal readonly unsafe struct LuaStack(nint state)
{
    public readonly nint L = state;

    public int Top
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)] get => lua_gettop(L);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void SetTop(int top) => lua_settop(L, top);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void Pop(int n) => lua_settop(L, -n - 1);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public int AbsIndex(int idx) => lua_absindex(L, idx);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void PushCopy(int idx) => lua_pushvalue(L, idx);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void Insert(int idx) => lua_rotate(L, idx, 1);

    /// <summary>Grows the stack for <paramref name="n"/> more slots; false when Lua's limit is reached.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryReserve(int n) => (ManagedAllocator ? lua_checkstack(L, n) : lua_checkstack_native_alloc(L, n)) != 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Reserve(int n)
    {
        if (!TryReserve(n)) throw new LuaStackOverflowException();
    }

    /// <summary>Set once a state runs on the managed (limited) allocator; stack growth then needs a GC transition.</summary>
    internal static bool ManagedAllocator;

    [MethodImpl(MethodImplOptions.AggressiveInlining)] public int TypeAt(int idx) => lua_type(L, idx);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public bool IsInteger(int idx) => lua_isinteger(L, idx) != 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public bool ToBoolean(int idx) => lua_toboolean(L, idx) != 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public nint ToUserdata(int idx) => lua_touserdata(L, idx);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public nint ToThread(int idx) => lua_tothread(L, idx);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public int RawLength(int idx) => (int)lua_rawlen(L, idx);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public bool RawEqual(int a, int b) => lua_rawequal(L, a, b) != 0;
    /// <summary>The identity of a function, table, thread or userdata (the Lua 5.4 manual, lua_topointer); unique while the value lives.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public nint ToPointer(int idx) => lua_topointer(L, idx);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryToInteger(int idx, out long value)
    {
        int isnum;
        value = lua_tointegerx(L, idx, &isnum);
        return isnum != 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryToNumber(int idx, out double value)
    {
        int isnum;
        value = lua_tonumberx(L, idx, &isnum);
        return isnum != 0;
    }

    /// <summary>Reads a string value without running <c>__tostring</c>; null when the value is not a string or number.</summary>
    public string? ToStringRaw(int idx)
    {
        if (lua_type(L, idx) != LUA_TSTRING) return null;
        nuint len;
        byte* p = lua_tolstring_of_string(L, idx, &len);
        return p == null ? null : Encoding.UTF8.GetString(p, checked((int)len));
    }

    public byte[]? ToBytes(int idx)
    {
        if (lua_type(L, idx) != LUA_TSTRING) return null;
        nuint len;
        byte* p = lua_tolstring_of_string(L, idx, &len);
        return p == null ? null : new ReadOnlySpan<byte>(p, checked((int)len)).ToArray();
    }

    public ReadOnlySpan<byte> ToSpan(int idx)
    {
        nuint len;
        byte* p = lua_tolstring(L, idx, &len);
        return p == null ? default : new ReadOnlySpan<byte>(p, checked((int)len));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void PushNil() => lua_pushnil(L);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void PushInteger(long v) => lua_pushinteger(L, v);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void PushNumber(double v) => lua_pushnumber(L, v);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void PushBoolean(bool v) => lua_pushboolean(L, v ? 1 : 0);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void PushLightUserdata(nint p) => lua_pushlightuserdata(L, p);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void PushThread() => lua_pushthread(L);

    public void PushString(string? s)
    {
        if (s is null) { lua_pushnil(L); return; }
        int max = Encoding.UTF8.GetMaxByteCount(s.Length);
        if (max <= 512)
        {
            byte* buf = stackalloc byte[max];
            int n = Encoding.UTF8.GetBytes(s, new Span<byte>(buf, max));
            lua_pushlstring(L, buf, (nuint)n);
        }
        else
        {
            byte[] bytes = Encoding.UTF8.GetBytes(s);
            fixed (byte* p = bytes) lua_pushlstring(L, p, (nuint)bytes.Length);
        }
    }

    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* p = bytes) lua_pushlstring(L, p == null ? (byte*)&p : p, (nuint)bytes.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void PushCClosure(delegate* unmanaged[Cdecl]<nint, int> fn, int upvalues) => lua_pushcclosure(L, fn, upvalues);

    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void NewTable(int narr = 0, int nrec = 0) => lua_createtable(L, narr, nrec);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public nint NewUserdata(int size) => lua_newuserdatauv(L, (nuint)size, 0);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public bool PushMetatable(int idx) => lua_getmetatable(L, idx) != 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetMetatable(int idx)
    {
        if (ManagedAllocator) lua_setmetatable(L, idx);
        else lua_setmetatable_native_alloc(L, idx);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)] public int RawGet(int idx) => lua_rawget(L, idx);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public int RawGetI(int idx, long n) => lua_rawgeti(L, idx, n);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void RawSet(int idx) => lua_rawset(L, idx);
    /// <summary>lua_next: pops a key, pushes the next key and value; false (nothing pushed) at the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public bool Next(int idx) => Json.JsonLuaApi.lua_next(L, idx) != 0;
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public void RawSetI(int idx, long n) => lua_rawseti(L, idx, n);

    /// <summary>Pushes registry[<paramref name="reference"/>].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public int PushRef(int reference) => lua_rawgeti(L, LUA_REGISTRYINDEX, reference);

    public void RawSetField(int idx, string key)
    {
        idx = lua_absindex(L, idx);
        PushString(key);
        lua_rotate(L, -2, 1);
        lua_rawset(L, idx);
    }

    public int RawGetField(int idx, string key)
    {
        idx = lua_absindex(L, idx);
        PushString(key);
        return lua_rawget(L, idx);
    }

    /// <summary>Pops the top value into the registry and returns its reference.</summary>
    public int Ref() => luaL_ref(L, LUA_REGISTRYINDEX);

    public void Unref(int reference)
    {
        if (reference > 0) luaL_unref(L, LUA_REGISTRYINDEX, reference);
    }

    /// <summary>A protected call; the Lua status code is returned, never raised.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int PCall(int nargs, int nresults, int handlerIndex) => lua_pcallk(L, nargs, nresults, handlerIndex, 0, 0);

    public int Load(ReadOnlySpan<byte> chunk, string chunkName)
    {
        byte[] name = Encoding.UTF8.GetBytes(chunkName + "\0");
        byte* mode = stackalloc byte[] { (byte)'t', 0 };
        fixed (byte* p = chunk)
        fixed (byte* n = name)
        {
            byte dummy = 0;
            return luaL_loadbufferx(L, p == null ? &dummy : p, (nuint)chunk.Length, n, mode);
        }
    }

    /// <summary>Pops the top value into upvalue <paramref name="n"/> of the function at <paramref name="funcIdx"/>.</summary>
    public bool SetUpvalue(int funcIdx, int n) => lua_setupvalue(L, funcIdx, n) != null;

    public string TypeName(int idx) => TypeNameOf(lua_type(L, idx));

    public static string TypeNameOf(int type) => type switch
    {
        LUA_TNONE => "no value",
        LUA_TNIL => "nil",
        LUA_TBOOLEAN => "boolean",
        LUA_TLIGHTUSERDATA => "userdata",
        LUA_TNUMBER => "number",
        LUA_TSTRING => "string",
        LUA_TTABLE => "table",
        LUA_TFUNCTION => "function",
        LUA_TUSERDATA => "userdata",
        LUA_TTHREAD => "thread",
        _ => "?",
    };

    /// <summary>
    /// Debug-build check that a block leaves the stack as it found it (plus an expected number of
    /// results). Compiled out of release builds.
    /// </summary>
    [Conditional("DEBUG")]
    public void AssertTop(int expected, [CallerMemberName] string caller = "")
    {
        int top = lua_gettop(L);
        if (top != expected)
            throw new InvalidOperationException($"Lua stack unbalanced in {caller}: top {top}, expected {expected}");
    }
}

/// <summary>The Lua stack cannot grow further; surfaces to scripts as a "stack overflow" error.</summary>
internal sealed class LuaStackOverflowException() : Exception("stack overflow");
