namespace Tesvalk.Lua;

/// <summary>
/// The one exception type through which Lua errors reach host code: a failed chunk, a failed
/// call of a callable, a failed protected table access. <see cref="LuaMessage"/> is the Lua error
/// value as text (position prefix included when Lua added one); <see cref="LuaTraceback"/> is the
/// Lua stack at the point of the error, when one was taken.
/// </summary>
public sealed class LuaScriptException : Exception
{
    public LuaScriptException(string luaMessage, string? luaTraceback = null, Exception? inner = null)
        : base(luaMessage, inner)
    {
        LuaMessage = luaMessage;
        LuaTraceback = luaTraceback;
    }

    public string LuaMessage { get; }

    public string? LuaTraceback { get; }

    /// <summary>The environment and serial of a non-text error value it keeps, so that the value itself can be raised again.</summary>
    internal LuaEnv? ValueEnv { get; init; }

    internal long ValueSerial { get; init; }

    /// <summary>The Lua traceback when there is one: the host frames under a script error are the binding's, not the script's.</summary>
    public override string? StackTrace => LuaTraceback ?? base.StackTrace;
}
