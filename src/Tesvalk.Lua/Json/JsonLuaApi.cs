using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tesvalk.Lua.Json;

/// <summary>
/// The Lua 5.4 C API calls the JSON module makes, bound directly so that the hot paths of
/// encode and decode pay no wrapper object lookup per call (the module works on raw state
/// pointers inside its C functions). Calls marked with <see cref="SuppressGCTransitionAttribute"/>
/// never allocate or call back into managed code: they only read the stack or a table's
/// array part. The allocating ones stay ordinary calls unless the caller stopped the collector
/// (see <see cref="JsonLuaApi.StopCollector"/>), since a collection step may run finalizers.
/// </summary>
internal static unsafe partial class JsonLuaApi
{
    private const string Lib = "lua54";

    public const int RegistryIndex = -1000000 - 1000;
    public static int UpvalueIndex(int i) => RegistryIndex - i;

    public const int TNone = -1, TNil = 0, TBoolean = 1, TLightUserdata = 2, TNumber = 3, TString = 4,
        TTable = 5, TFunction = 6, TUserdata = 7, TThread = 8;

    private const int GcStop = 0, GcRestart = 1, GcCount = 3, GcCountBytes = 4, GcStep = 5, GcIsRunning = 9;

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int lua_gettop(nint l);

    /// <summary>Only to pop values the caller pushed: closing a to-be-closed variable would run code.</summary>
    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_settop(nint l, int idx);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_pushvalue(nint l, int idx);

    [LibraryImport(Lib), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int lua_checkstack(nint l, int n);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int lua_type(nint l, int idx);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int lua_isinteger(nint l, int idx);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial double lua_tonumberx(nint l, int idx, int* isnum);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial long lua_tointegerx(nint l, int idx, int* isnum);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int lua_toboolean(nint l, int idx);

    /// <summary>Only on values known to be strings: on a number it converts the slot in place (and allocates).</summary>
    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial byte* lua_tolstring(nint l, int idx, nuint* len);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void* lua_touserdata(nint l, int idx);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial ulong lua_rawlen(nint l, int idx);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void* lua_topointer(nint l, int idx);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_pushnil(nint l);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_pushnumber(nint l, double n);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_pushinteger(nint l, long n);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_pushboolean(nint l, int b);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_pushlightuserdata(nint l, void* p);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int lua_getmetatable(nint l, int idx);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int lua_rawgeti(nint l, int idx, long n);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int lua_rawget(nint l, int idx);

    /// <summary>Only with nil or the key the previous call returned, on a table nothing changes meanwhile: a key not in the table raises.</summary>
    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int lua_next(nint l, int idx);

    [LibraryImport(Lib), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_rotate(nint l, int idx, int n);

    // Allocating calls: suppressed transitions only while the collector is stopped by the caller.

    // Allocates through the state's allocator, which may be managed (an environment's memory-limit allocator): keep the GC transition.
    [LibraryImport(Lib, EntryPoint = "lua_pushlstring"), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial byte* lua_pushlstring_nogc(nint l, byte* s, nuint len);

    // Allocates through the state's allocator, which may be managed (an environment's memory-limit allocator): keep the GC transition.
    [LibraryImport(Lib, EntryPoint = "lua_createtable"), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_createtable_nogc(nint l, int narr, int nrec);

    // Allocates through the state's allocator, which may be managed (an environment's memory-limit allocator): keep the GC transition.
    [LibraryImport(Lib, EntryPoint = "lua_rawset"), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_rawset_nogc(nint l, int idx);

    // Allocates through the state's allocator, which may be managed (an environment's memory-limit allocator): keep the GC transition.
    [LibraryImport(Lib, EntryPoint = "lua_rawseti"), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_rawseti_nogc(nint l, int idx, long n);

    [LibraryImport(Lib, EntryPoint = "lua_setmetatable"), SuppressGCTransition, UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int lua_setmetatable_nogc(nint l, int idx);

    [LibraryImport(Lib), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial byte* lua_pushlstring(nint l, byte* s, nuint len);

    [LibraryImport(Lib), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_createtable(nint l, int narr, int nrec);

    [LibraryImport(Lib), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_rawset(nint l, int idx);

    [LibraryImport(Lib), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial void lua_pushcclosure(nint l, delegate* unmanaged[Cdecl]<nint, int> fn, int n);

    [LibraryImport(Lib), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int luaL_loadbufferx(nint l, byte* buff, nuint size, byte* name, byte* mode);

    [LibraryImport(Lib), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static partial int lua_pcallk(nint l, int nargs, int nresults, int errfunc, nint ctx, nint k);

    // lua_gc is variadic; the step request reads one int, the others none. Bound with a fixed
    // int argument, as the calling conventions of the desktop targets pass it the same way.
    [LibraryImport(Lib), UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial int lua_gc(nint l, int what, int data);

    /// <summary>
    /// Stops the Lua collector for the duration of a walk, so no finalizer (Lua or host code)
    /// runs between two API calls: the walk holds raw string pointers, iterates tables with
    /// lua_next and makes transition-free allocating calls, all of which a finalizer could
    /// break. Returns the heap size if it was running, else -1, for <see cref="RestoreCollector"/>.
    /// </summary>
    public static long StopCollector(nint l)
    {
        if (lua_gc(l, GcIsRunning, 0) != 1)
            return -1; // stopped by the script, or we run inside a collection (a finalizer)
        lua_gc(l, GcStop, 0);
        return HeapBytes(l);
    }

    /// <summary>
    /// Restarts the collector and charges it with what the walk allocated: a restart forgets
    /// the allocation made while stopped, so without the charge a script that only decoded
    /// would never collect.
    /// </summary>
    public static void RestoreCollector(nint l, long heapBefore)
    {
        if (heapBefore < 0)
            return;
        lua_gc(l, GcRestart, 0);
        long grown = HeapBytes(l) - heapBefore;
        if (grown >= 1024)
            lua_gc(l, GcStep, (int)Math.Min(grown / 1024, int.MaxValue));
    }

    private static long HeapBytes(nint l) => lua_gc(l, GcCount, 0) * 1024L + lua_gc(l, GcCountBytes, 0);

    public static void PushBytes(nint l, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* p = bytes)
            lua_pushlstring(l, p, (nuint)bytes.Length);
    }

    public static void PushString(nint l, string text)
    {
        int max = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length);
        byte[]? rented = null;
        Span<byte> buffer = max <= 512 ? stackalloc byte[512] : (rented = System.Buffers.ArrayPool<byte>.Shared.Rent(max));
        int n = System.Text.Encoding.UTF8.GetBytes(text, buffer);
        PushBytes(l, buffer[..n]);
        if (rented != null)
            System.Buffers.ArrayPool<byte>.Shared.Return(rented);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ReadOnlySpan<byte> ToBytes(nint l, int idx)
    {
        nuint len;
        byte* p = lua_tolstring(l, idx, &len);
        return p == null ? default : new ReadOnlySpan<byte>(p, checked((int)len));
    }
}
