/// <summary>
/// The frame every platform bridge shares: the registry of named callbacks through which asynchronous
/// native answers reach scripts. Names are compared exactly. Main thread only.
/// </summary>
public class BaseTerrace
{
    public const string PROTOCOL_VERSION = "1.0.1";

    /// <summary>The callbacks by message name; fixed, so that no script can drop every registration (and leak their callables) by assigning it.</summary>
    public Dictionary<string, Action<string>> registeredAction { get; } = new(StringComparer.Ordinal);

    // Callables running now, and those unregistered while running: released when their call returns.
    private readonly Dictionary<Action<string>, int> _running = new(ReferenceEqualityComparer.Instance);
    private readonly List<Action<string>> _releaseAfterCall = [];

    public virtual void Init() => Vek.Log.Debug("init", "BaseTerrace");

    /// <summary>
    /// Registers the callback for a message name. A second registration under the same name
    /// replaces the first, so a screen opened again hears the answers itself.
    /// </summary>
    public void Register(string msgId, Action<string> callback)
    {
        ArgumentNullException.ThrowIfNull(msgId);
        ArgumentNullException.ThrowIfNull(callback);
        if (registeredAction.TryGetValue(msgId, out var old))
        {
            // The same function again is one more share of the same callable: the registry keeps one.
            if (ReferenceEquals(old, callback))
            {
                Drop(callback);
                return;
            }
            Vek.Log.Debug("callback replaced  " + msgId, "BaseTerrace");
            registeredAction[msgId] = callback;
            Drop(old);
            return;
        }
        registeredAction.Add(msgId, callback);
    }

    /// <summary>Removes and releases the callback of a name; the callback running now finishes first.</summary>
    public void UnRegister(string msgId)
    {
        ArgumentNullException.ThrowIfNull(msgId);
        if (registeredAction.Remove(msgId, out var old)) Drop(old);
    }

    /// <summary>
    /// Calls the callback of <paramref name="msgId"/> with <paramref name="msgBody"/> at once. A name
    /// nobody registered is a warning line; a failing callback fails this call, the registry unchanged.
    /// </summary>
    public void InvokeCallback(string msgId, string msgBody)
    {
        ArgumentNullException.ThrowIfNull(msgId);
        if (!registeredAction.TryGetValue(msgId, out var callback))
        {
            // An answer nobody hears is a lost login or reward: worth more than a debug line.
            Vek.Log.Waring("SDK Callback Invoked not found  " + msgId, "BaseTerrace");
            return;
        }
        _running[callback] = _running.GetValueOrDefault(callback) + 1;
        try
        {
            callback(msgBody ?? "");
        }
        finally
        {
            int left = _running[callback] - 1;
            if (left > 0) _running[callback] = left;
            else
            {
                _running.Remove(callback);
                while (_releaseAfterCall.Remove(callback)) CSLuaBridge.Release(callback);
            }
        }
    }

    public void KrellErrorTest() => throw new NotImplementedException("KrellErrorTest: a deliberate failure of the native bridge");

    public string GetProtocolVersion() => PROTOCOL_VERSION;

    /// <summary>Unregisters every callback (the end of a run).</summary>
    internal void ReleaseAll()
    {
        foreach (var name in registeredAction.Keys.ToArray()) UnRegister(name);
    }

    /// <summary>
    /// Lets go of the registry's share of a callable (each registration holds one, even of a function
    /// registered under two names); one that is running is let go when its call returns.
    /// </summary>
    private void Drop(Action<string> callback)
    {
        if (_running.ContainsKey(callback)) _releaseAfterCall.Add(callback);
        else CSLuaBridge.Release(callback);
    }
}
