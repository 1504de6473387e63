using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua;

public sealed unsafe partial class LuaEnv
{
    // Lua's own print writes to the C runtime's stdout, whose buffer neither interleaves with the
    // host's writers nor reaches a redirected TextWriter; this one joins its arguments the same way
    // (tostring of each, tabs between) and hands the line to the host.
    private const string PrintSource = """
local write = ...
local tostring, select, concat = tostring, select, table.concat
return function(...)
  local n = select('#', ...)
  local parts = { ... }
  for i = 1, n do parts[i] = tostring(parts[i]) end
  write(concat(parts, '\t', 1, n))
end
""";

    /// <summary>
    /// Replaces the global <c>print</c> with one that passes each printed line (without its line
    /// ending) to <paramref name="writeLine"/>. A failure of the writer is a Lua error at the call.
    /// </summary>
    public void RedirectPrint(Action<string> writeLine)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(writeLine);
        var s = Stack;
        int top = s.Top;
        s.Reserve(6);
        try
        {
            PushSealedWrapper(s, PrintSource, "=[print]", new PrintFunction(writeLine));
            s.PushRef(GlobalsRef);
            s.Insert(-2);
            s.RawSetField(-2, "print");
        }
        finally
        {
            s.SetTop(top);
        }
    }

    private readonly StringBuilder _warning = new();

    /// <summary>
    /// Receives each warning of the state as one line: <c>warn(...)</c> of scripts and errors raised
    /// by finalizers ("error in __gc metamethod (...)", with the finalizer's traceback). Null drops them.
    /// </summary>
    public Action<string>? WarningSink { get; set; }

    internal static delegate* unmanaged[Cdecl]<nint, byte*, int, void> WarnPtr => &Warn;

    /// <summary>lua_WarnFunction (Lua 5.4 manual §4.6): pieces arrive with tocont set until the last one.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Warn(nint ud, byte* message, int tocont)
    {
        try
        {
            LuaEnv? env = s_envs[(int)ud];
            if (env is null) return;
            string piece = Marshal.PtrToStringUTF8((nint)message) ?? "";
            // A control message ("@on", "@off") is a whole message starting with '@'; warnings stay on.
            if (env._warning.Length == 0 && tocont == 0 && piece.StartsWith('@')) return;
            env._warning.Append(piece);
            if (tocont != 0) return;
            string line = env._warning.ToString();
            env._warning.Clear();
            env.WarningSink?.Invoke(line);
        }
        catch
        {
            // A warning that cannot be delivered is dropped; nothing may unwind into Lua.
        }
    }

    private sealed class PrintFunction(Action<string> writeLine) : HostFunction
    {
        public override int Invoke(LuaEnv env, LuaStack s)
        {
            writeLine(s.ToStringRaw(1) ?? "");
            return 0;
        }
    }
}
