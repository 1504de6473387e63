using System.Runtime.CompilerServices;
using Tesvalk.Lua.Callables;

namespace Tesvalk.Lua;

public sealed partial class LuaEnv
{
    /// <summary>The member whose arguments are being converted ("Type.Member"), so a callable made from one knows where it went.</summary>
    internal string? CallingMember;

    // Weak on the callable: the table must not keep a dropped delegate from being collected.
    private readonly ConditionalWeakTable<LuaCallable, string> _callableOrigins = new();

    internal void NoteCallable(LuaCallable callable) => _callableOrigins.AddOrUpdate(callable, CallingMember ?? "");

    /// <summary>
    /// Each callable of this environment that the host still holds, as a developer would look for
    /// it: where its function is defined and which host member it was given to ("the function at
    /// ui/Title.lua:12, given to Tesvalk.Engine.UI.UIEvent.AddListener"). Callables in
    /// <paramref name="except"/> are left out.
    /// </summary>
    public IReadOnlyList<string> DescribeAliveCallables(IEnumerable<Delegate?>? except = null)
    {
        ThrowIfDisposed();
        DrainDropped();
        var skip = new HashSet<LuaCallable>();
        foreach (var d in except ?? []) if (d?.Target is LuaCallable c) skip.Add(c);
        var lines = new List<string>();
        foreach (var (callable, member) in _callableOrigins)
        {
            if (!callable.IsHeld || skip.Contains(callable)) continue;
            string where = WhereDefined(callable);
            lines.Add(member.Length > 0 ? $"the function at {where}, given to {member}" : $"the function at {where}, read by the host from a table or global");
        }
        lines.Sort(StringComparer.Ordinal);
        return lines;
    }

    private string WhereDefined(LuaCallable callable)
    {
        var s = Stack;
        int top = s.Top;
        if (!s.TryReserve(3)) return "?";
        s.PushRef(_whereRef);
        try
        {
            callable.PushFunction(s);
        }
        catch (LuaBindingException)
        {
            s.SetTop(top);
            return "?";
        }
        string where = s.PCall(1, 1, 0) == Native.LuaNative.LUA_OK ? s.ToStringRaw(-1) ?? "?" : "?";
        s.SetTop(top);
        return where;
    }
}
