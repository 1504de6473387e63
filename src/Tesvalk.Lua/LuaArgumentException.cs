namespace Tesvalk.Lua;

/// <summary>
/// A failure a host member reports to scripts in its own words: the Lua error carries the message
/// as it is, at the calling script's line, with no exception type in front. Host members that
/// check what scripts hand them (paths, sizes, addresses) throw this.
/// </summary>
public sealed class LuaArgumentException(string message) : Exception(message);
