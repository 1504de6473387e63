using Tesvalk.Lua.Binding;

namespace Tesvalk.Lua;

/// <summary>
/// A host-held reference to a Lua table. Reads and writes are ordinary Lua indexing, metamethods
/// included, run protected. Release it when done; a handle dropped without release is released by
/// the environment's next tick. Pushing a handle back to Lua yields the same table.
/// </summary>
public sealed class LuaTable : IDisposable
{
    private int _ref;

    internal LuaTable(LuaEnv env, int reference)
    {
        Env = env;
        _ref = reference;
    }

    internal LuaEnv Env { get; }

    public bool IsReleased => _ref == 0 || Env.IsDisposed;

    internal static LuaTable FromStack(LuaEnv env, LuaStack s, int idx)
    {
        s.Reserve(1);
        s.PushCopy(idx);
        return new LuaTable(env, s.Ref());
    }

    internal void PushOnto(LuaEnv env, LuaStack s)
    {
        if (IsReleased) throw new LuaBindingException("attempt to use a released table handle");
        if (env != Env) throw new LuaBindingException("table handle belongs to another Lua environment");
        s.Reserve(1);
        s.PushRef(_ref);
    }

    private LuaStack Begin(out int top)
    {
        ObjectDisposedException.ThrowIf(IsReleased, this);
        var s = Env.Stack;
        top = s.Top;
        s.Reserve(4);
        s.PushRef(_ref);
        return s;
    }

    /// <summary>t[key] converted to <typeparamref name="T"/> (a delegate type of the callable shapes reads a function as a callable).</summary>
    public T? Get<T>(string key)
    {
        var s = Begin(out int top);
        s.PushString(key);
        return Finish<T>(s, top, key);
    }

    public T? Get<T>(long key)
    {
        var s = Begin(out int top);
        s.PushInteger(key);
        return Finish<T>(s, top, key);
    }

    public T? Get<T>(object key)
    {
        var s = Begin(out int top);
        try
        {
            LuaMarshal.PushObject(Env, s, key);
        }
        catch
        {
            s.SetTop(top);
            throw;
        }
        return Finish<T>(s, top, key);
    }

    public object? Get(string key) => Get<object>(key);

    /// <summary>A field read as a callable of the delegate shape <typeparamref name="TDelegate"/>; null when the field is nil.</summary>
    public TDelegate? GetCallable<TDelegate>(string key) where TDelegate : Delegate => Get<TDelegate>(key);

    private T? Finish<T>(LuaStack s, int top, object key)
    {
        try
        {
            Env.ProtectedGet(s, top + 1, top + 2);
            return LuaMarshal.ReadResult<T>(Env, s, top + 3, $"field '{key}'");
        }
        finally
        {
            s.SetTop(top);
        }
    }

    public void Set(object key, object? value)
    {
        var s = Begin(out int top);
        try
        {
            LuaMarshal.PushObject(Env, s, key);
            LuaMarshal.PushObject(Env, s, value);
            Env.ProtectedSet(s, top + 1, top + 2, top + 3);
        }
        finally
        {
            s.SetTop(top);
        }
    }

    /// <summary>Whether both handles refer to the same Lua table (raw identity, without <c>__eq</c>).</summary>
    public bool SameTable(LuaTable? other)
    {
        if (other is null || other.IsReleased || IsReleased || other.Env != Env) return false;
        if (ReferenceEquals(this, other) || other._ref == _ref) return true;
        var s = Begin(out int top);
        s.PushRef(other._ref);
        bool same = s.RawEqual(-1, -2);
        s.SetTop(top);
        return same;
    }

    /// <summary>The raw length (border) of the table, without <c>__len</c>.</summary>
    public int Length
    {
        get
        {
            var s = Begin(out int top);
            int n = s.RawLength(-1);
            s.SetTop(top);
            return n;
        }
    }

    /// <summary>Lets Lua collect the table (if nothing else holds it). Main thread only.</summary>
    public void Release()
    {
        if (_ref == 0) return;
        int r = _ref;
        _ref = 0;
        Env.ReleaseTableRef(r);
        GC.SuppressFinalize(this);
    }

    public void Dispose() => Release();

    ~LuaTable()
    {
        if (_ref != 0) Env.QueueDroppedTable(_ref);
    }
}
