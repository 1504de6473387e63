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
internal sealed unsafe class LuaAllocator : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    internal struct State
    {
        public nuint Used;
        public nuint Limit;
        public int Enforce;
    }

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
        get => Ptr->Enforce != 0;
        set => Ptr->Enforce = value ? 1 : 0;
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
        if (nsize > old && st->Enforce != 0 && st->Limit != 0 && st->Used - old + nsize > st->Limit)
            return 0;
        void* p = NativeMemory.Realloc((void*)ptr, nsize);
        if (p == null) return 0;
        st->Used = st->Used - old + nsize;
        return (nint)p;
    }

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
        var lift = new Lift(st, st->Enforce);
        st->Enforce = 0;
        return lift;
    }

    internal readonly struct Lift(State* state, int previous)
    {
        /// <summary>Whether the memory in use went over a limit that was being enforced before the lift.</summary>
        public bool Exceeded => state != null && previous != 0 && state->Limit != 0 && state->Used > state->Limit;

        public void End()
        {
            if (state != null) state->Enforce = previous;
        }
    }

    public void Dispose()
    {
        if (Ptr != null) NativeMemory.Free(Ptr);
        Ptr = null;
    }
}
