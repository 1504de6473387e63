using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tesvalk.Lua.Native;

/// <summary>
/// Direct declarations of the Lua 5.4 C API entry points the binding uses, against the native
/// library that ships in the KeraLua package. Blittable signatures only, so every call is a plain
/// unmanaged call without marshalling stubs. Only <see cref="LuaStack"/> and the state owner call
/// these; nothing here may be called in a way that lets Lua raise an error into a managed frame
/// (see the Lua 5.4 manual, §4.4: functions marked [m] or [e] can raise).
/// </summary>
internal static unsafe partial class LuaNative
{
    private const string Lib = "lua54";

    // [SuppressGCTransition] marks only calls that never allocate, never run a metamethod or the
    // collector, and so can never re-enter managed code (the allocator and callbacks are managed).

    public const int LUA_MULTRET = -1;
    public const int LUAI_MAXSTACK = 1000000;
    public const int LUA_REGISTRYINDEX = -LUAI_MAXSTACK - 1000;
    public const int LUA_RIDX_GLOBALS = 2;

    public const int LUA_TNONE = -1;
    public const int LUA_TNIL = 0;
    public const int LUA_TBOOLEAN = 1;
    public const int LUA_TLIGHTUSERDATA = 2;
    public const int LUA_TNUMBER = 3;
    public const int LUA_TSTRING = 4;
    public const int LUA_TTABLE = 5;
    public const int LUA_TFUNCTION = 6;
    public const int LUA_TUSERDATA = 7;
    public const int LUA_TTHREAD = 8;

    public const int LUA_OK = 0;
    public const int LUA_YIELD = 1;
    public const int LUA_ERRRUN = 2;
    public const int LUA_ERRSYNTAX = 3;
    public const int LUA_ERRMEM = 4;
    public const int LUA_ERRERR = 5;

    public const int LUA_GCCOLLECT = 2;
    public const int LUA_GCCOUNT = 3;
    public const int LUA_GCCOUNTB = 4;
    public const int LUA_GCSTEP = 5;
    public const int LUA_GCISRUNNING = 9;

    public const int LUA_NOREF = -2;
    public const int LUA_REFNIL = -1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int lua_upvalueindex(int i) => LUA_REGISTRYINDEX - i;

    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial nint lua_newstate(delegate* unmanaged[Cdecl]<nint, nint, nuint, nuint, nint> f, nint ud);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial nint luaL_newstate();
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_close(nint L);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial nint lua_getallocf(nint L, nint* ud);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void luaL_openlibs(nint L);

    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_gettop(nint L);
    // Safe to suppress: the binding never marks to-be-closed slots, so settop runs no __close.
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_settop(nint L, int idx);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_absindex(nint L, int idx);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_pushvalue(nint L, int idx);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_rotate(nint L, int idx, int n);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_checkstack(nint L, int n);
    /// <summary>lua_checkstack for states on Lua's own allocator, where growing the stack cannot call managed code.</summary>
    [LibraryImport(Lib, EntryPoint = "lua_checkstack")] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_checkstack_native_alloc(nint L, int n);

    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_type(nint L, int idx);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_isinteger(nint L, int idx);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial double lua_tonumberx(nint L, int idx, int* isnum);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial long lua_tointegerx(nint L, int idx, int* isnum);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_toboolean(nint L, int idx);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial byte* lua_tolstring(nint L, int idx, nuint* len);
    /// <summary>lua_tolstring of a value already known to be a string: no number conversion, so nothing is allocated.</summary>
    [LibraryImport(Lib, EntryPoint = "lua_tolstring")] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial byte* lua_tolstring_of_string(nint L, int idx, nuint* len);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial nuint lua_rawlen(nint L, int idx);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial nint lua_touserdata(nint L, int idx);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial nint lua_tothread(nint L, int idx);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_rawequal(nint L, int a, int b);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial nint lua_topointer(nint L, int idx);

    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_pushnil(nint L);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_pushnumber(nint L, double n);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_pushinteger(nint L, long n);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial byte* lua_pushlstring(nint L, byte* s, nuint len);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_pushboolean(nint L, int b);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_pushlightuserdata(nint L, nint p);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_pushcclosure(nint L, delegate* unmanaged[Cdecl]<nint, int> fn, int n);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_pushthread(nint L);

    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_createtable(nint L, int narr, int nrec);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial nint lua_newuserdatauv(nint L, nuint size, int nuvalue);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_getmetatable(nint L, int idx);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_setmetatable(nint L, int idx);
    /// <summary>
    /// lua_setmetatable for states on Lua's own allocator: it runs no metamethod, no collector step
    /// and allocates nothing; at most it frees dead objects while sweeping, which only a managed
    /// allocator would turn into a call back into .NET.
    /// </summary>
    [LibraryImport(Lib, EntryPoint = "lua_setmetatable")] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_setmetatable_native_alloc(nint L, int idx);

    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_rawget(nint L, int idx);
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_rawgeti(nint L, int idx, long n);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_rawset(nint L, int idx);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_rawseti(nint L, int idx, long n);

    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_pcallk(nint L, int nargs, int nresults, int msgh, nint ctx, nint k);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_resume(nint L, nint from, int narg, int* nres);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_status(nint L);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_xmove(nint from, nint to, int n);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int luaL_loadbufferx(nint L, byte* buff, nuint sz, byte* name, byte* mode);

    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial byte* lua_setupvalue(nint L, int funcindex, int n);

    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int luaL_ref(nint L, int t);
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void luaL_unref(nint L, int t, int @ref);

    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void lua_setwarnf(nint L, delegate* unmanaged[Cdecl]<nint, byte*, int, void> f, nint ud);

    /// <summary>lua_gc(L, LUA_GCISRUNNING): reads one flag, never allocates or calls back, so it needs no GC transition.</summary>
    [LibraryImport(Lib, EntryPoint = "lua_gc")] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_gc_isrunning(nint L, int what, int data);

    // lua_gc is variadic in 5.4; the integer-only forms pass their arguments in the same
    // registers as a fixed signature on the supported ABIs.
    [LibraryImport(Lib)] [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int lua_gc(nint L, int what, int data);
}
