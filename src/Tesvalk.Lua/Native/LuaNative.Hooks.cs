using System.Runtime.InteropServices;

namespace Tesvalk.Lua.Native;

internal static unsafe partial class LuaNative
{
    public const int LUA_MASKCOUNT = 1 << 3;

    // Safe to call from another thread while the state runs (the Lua manual says so for signal
    // handlers: it only stores the hook and sets the VM's traps), which is how the watchdog stops a
    // script that never returns.
    [LibraryImport(Lib)] [SuppressGCTransition] [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    public static partial void lua_sethook(nint L, delegate* unmanaged[Cdecl]<nint, nint, void> hook, int mask, int count);
}
