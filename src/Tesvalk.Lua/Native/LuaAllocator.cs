using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tesvalk.Lua.Native;

/// <summary>
/// The state's allocator (lua_Alloc, Lua 5.4 manual §4.1.3) with a byte limit for scripts. The
/// limit is enforced only while Lua code runs (<see cref="Enforce"/>): an allocation refused there
/// becomes an ordinary "not enough memory" error inside the protected call. While host code pushes
/// values the limit is lifted, because a refused allocation outside a protected call would raise
/// a Lua error straight through managed frames.
/// </summary>
/// <remarks>
/// <see cref="State.Enforce"/> is 1 while Lua code runs under the limit, 2 while host code runs on
/// behalf of Lua (never refused), and 0 in host code outside any Lua call. A collection that a
/// host allocation starts at 0 may run script finalizers; their own allocations are refused
/// beyond the limit (a finalizer runs protected, so the refusal is an ordinary error there),
/// which is why 0 and 2 differ: a host function called by such a finalizer is at 2.
/// </remarks>
internal sealed unsafe class LuaAllocator : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    internal struct State
    {
        public nuint Used;
        public nuint Limit;
        public int Enforce;
        public nint L;
        /// <summary>Host functions running inside a finalizer: their allocations are the host's, never refused.</summary>
        public int FinalizerHost;
    }

    internal const int Lifted = 0, Limited = 1, InHost = 2;

    public State* Ptr { get; private set; }

    public LuaAllocator(long limitBytes)
    {
        Ptr = (State*)NativeMemory.AllocZeroed((nuint)sizeof(State));
        Ptr->Limit = limitBytes > 0 ? (nuint)limitBytes : 0;
    }

    public static delegate* unmanaged[Cdecl]<nint, nint, nuint, nuint, nint> Function => &Alloc;

    public long UsedBytes => (long)Ptr->Used;

    public bool Enforce
    {
        get => Ptr->Enforce == Limited;
        set => Ptr->Enforce = value ? Limited : Lifted;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint Alloc(nint ud, nint ptr, nuint osize, nuint nsize)
    {
        var st = (State*)ud;
        nuint old = ptr == 0 ? 0 : osize;
        if (nsize == 0)
        {
            if (ptr != 0) NativeMemory.Free((void*)ptr);
            st->Used -= old;
            return 0;
        }
        // Lua assumes shrinking never fails, so only growth is checked against the limit.
        if (nsize > old && st->Limit != 0 && st->Used - old + nsize > st->Limit)
        {
            if (st->Enforce == Limited) return 0;
            // Lifted for the host: refused only to a finalizer's own code (Lua reports every option
            // of lua_gc as -1 while a finalizer runs), not to host functions it called.
            if (st->FinalizerHost == 0 && InFinalizer(st)) return 0;
        }
        void* p = NativeMemory.Realloc((void*)ptr, nsize);
        if (p == null) return 0;
        st->Used = st->Used - old + nsize;
        return (nint)p;
    }

    internal static bool InFinalizer(State* st) => st->L != 0 && LuaNative.lua_gc_isrunning(st->L, LuaNative.LUA_GCISRUNNING, 0) < 0;

    /// <summary>
    /// Host code starts on behalf of Lua: the limit is lifted for it, and if a finalizer is running
    /// the code is counted as the host's within it. <see cref="HostExit"/> undoes it.
    /// </summary>
    internal static int HostEnter(State* st)
    {
        int previous = st->Enforce;
        st->Enforce = InHost;
        if (st->Limit != 0 && InFinalizer(st))
        {
            st->FinalizerHost++;
            return previous | FinalizerFlag;
        }
        return previous;
    }

    internal static void HostExit(State* st, int entered)
    {
        if ((entered & FinalizerFlag) != 0) st->FinalizerHost--;
        st->Enforce = entered & ~FinalizerFlag;
    }

    private const int FinalizerFlag = 0x100;

    /// <summary>
    /// Lifts the limit of <paramref name="L"/>'s allocator, if it is a limited environment's, for a
    /// native function that allocates outside Lua's error protection (a refused allocation there
    /// would raise through its managed frames). <see cref="Lift.End"/> restores it.
    /// </summary>
    internal static Lift LiftLimit(nint L)
    {
        nint ud;
        if (LuaNative.lua_getallocf(L, &ud) != (nint)Function || ud == 0) return default;
        var st = (State*)ud;
        return new Lift(st, HostEnter(st));
    }

    internal readonly struct Lift(State* state, int previous)
    {
        /// <summary>Whether the memory in use went over a limit that was being enforced before the lift.</summary>
        public bool Exceeded => state != null && (previous & ~FinalizerFlag) == Limited && state->Limit != 0 && state->Used > state->Limit;

        public void End()
        {
            if (state != null) HostExit(state, previous);
        }
    }

    public void Dispose()
    {
        if (Ptr != null) NativeMemory.Free(Ptr);
        Ptr = null;
    }
}
