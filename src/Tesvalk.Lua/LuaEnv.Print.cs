using System.Text;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua;

public sealed partial class LuaEnv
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
            int h = PushHandler(s);
            if (s.Load(Encoding.UTF8.GetBytes(PrintSource), "=[print]") != LUA_OK)
                throw new InvalidOperationException("print wrapper does not compile: " + s.ToStringRaw(-1));
            PushWrappedFunction(s, new PrintFunction(writeLine), WrapKind.NoResult);
            ProtectedCall(s, h, 1, 1);
            CallFactory(s, SealRef, 1);
            s.PushRef(GlobalsRef);
            s.Insert(-2);
            s.RawSetField(-2, "print");
        }
        finally
        {
            s.SetTop(top);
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
