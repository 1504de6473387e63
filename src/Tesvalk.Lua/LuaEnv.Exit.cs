using System.Text;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua;

public sealed unsafe partial class LuaEnv
{
    // Lua's os.exit ends the process from inside the call, unwinding nothing: the host's frames, open
    // files and the window go with it. This one takes the exit code as the Lua manual (§6.9) does
    // (true or none is success, false failure, else an integer, truncated to the C int) and hands it
    // to the host, which ends the game in its own time; the call itself returns.
    private const string ExitSource = """
local quit = ...
local type, tointeger, tonumber, error = type, math.tointeger, tonumber, error
return function(code)
  local status
  if type(code) == "boolean" then
    status = code and 0 or 1
  elseif code == nil then
    status = 0
  else
    status = tointeger(code)
    if status == nil then
      local why = (type(code) == "number" or (type(code) == "string" and tonumber(code) ~= nil))
        and "number has no integer representation" or ("number expected, got " .. type(code))
      error("bad argument #1 to 'exit' (" .. why .. ")", 2)
    end
  end
  quit(status)
end
""";

    /// <summary>
    /// Replaces <c>os.exit</c> with one that passes the exit code to <paramref name="exit"/> and
    /// returns, instead of ending the process under the host. Bad codes are Lua's own errors.
    /// </summary>
    public void RedirectExit(Action<int> exit)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(exit);
        var s = Stack;
        int top = s.Top;
        s.Reserve(6);
        try
        {
            PushSealedWrapper(s, ExitSource, "=[os.exit]", new ExitFunction(exit));
            s.PushRef(GlobalsRef);
            if (s.RawGetField(-1, "os") != LUA_TTABLE)
                throw new InvalidOperationException("the environment has no os library to redirect os.exit in");
            s.PushCopy(-3);
            s.RawSetField(-2, "exit");
        }
        finally
        {
            s.SetTop(top);
        }
    }

    /// <summary>
    /// Runs a Lua chunk that takes a host function and returns the function scripts get, sealed
    /// as host-made (shown to debug as a C function); leaves it on top, over the error handler
    /// (the caller restores the stack top).
    /// </summary>
    private void PushSealedWrapper(LuaStack s, string source, string chunkName, HostFunction function)
    {
        int h = PushHandler(s);
        if (s.Load(Encoding.UTF8.GetBytes(source), chunkName) != LUA_OK)
            throw new InvalidOperationException(chunkName + " wrapper does not compile: " + s.ToStringRaw(-1));
        PushWrappedFunction(s, function, WrapKind.NoResult);
        ProtectedCall(s, h, 1, 1);
        CallFactory(s, SealRef, 1);
    }

    private sealed class ExitFunction(Action<int> exit) : HostFunction
    {
        public override int Invoke(LuaEnv env, LuaStack s)
        {
            s.TryToInteger(1, out long code);
            // Truncated to 32 bits as the C library's exit(int) takes it.
            exit(unchecked((int)code));
            return 0;
        }
    }
}
