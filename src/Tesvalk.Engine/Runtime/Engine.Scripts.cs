namespace Tesvalk.Engine;

public sealed partial class Engine
{
    // One struct per hook lets the JIT specialise Walk for each phase and inline the virtual call
    // site into a tight loop: the per-frame cost of a script is one list read and one virtual call.
    private interface IHookCall
    {
        static abstract void Call(ScriptBehaviour b);
    }

    private struct FixedCall : IHookCall
    {
        public static void Call(ScriptBehaviour b) => b.CallFixedUpdate();
    }

    private struct UpdateCall : IHookCall
    {
        public static void Call(ScriptBehaviour b) => b.CallUpdate();
    }

    private struct LateCall : IHookCall
    {
        public static void Call(ScriptBehaviour b) => b.CallLateUpdate();
    }

    private struct GuiCall : IHookCall
    {
        public static void Call(ScriptBehaviour b) => b.CallOnGUI();
    }

    /// <summary>
    /// Calls one hook on every script of a list. The hot loop has no exception handler of its own
    /// (a handler inside the loop keeps its locals out of registers); an exception unwinds to the
    /// outer loop, which logs it and resumes after the script that threw.
    /// </summary>
    private static void Walk<TCall>(BehaviourList list) where TCall : struct, IHookCall
    {
        list.BeginWalk();
        int count = list.Count;
        int next = 0;
        while (next < count)
        {
            try
            {
                next = WalkRange<TCall>(list, next, count);
            }
            catch (Exception e)
            {
                int failed = list.Cursor;
                EngineLog.LogException(e, list.At(failed));
                next = failed + 1;
            }
        }
        list.EndWalk();
    }

    private static int WalkRange<TCall>(BehaviourList list, int start, int count) where TCall : struct, IHookCall
    {
        for (int i = start; i < count; i++)
        {
            var b = list.At(i);
            if (b is null) continue;
            list.Cursor = i;
            TCall.Call(b);
        }
        return count;
    }

    private void RunStarts()
    {
        _starts.BeginWalk();
        int count = _starts.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _starts.At(i);
            if (b is null) continue;
            _starts.Remove(b);
            b.MarkStarted();
            b.Invoke(ScriptHooks.Start);
            if (b.IsLive && !b.IsDestroyed) RegisterSteps(b);
        }
        _starts.EndWalk();
    }

    /// <summary>A script became enabled on an active object.</summary>
    internal void Register(ScriptBehaviour b)
    {
        if (b.IsStarted) RegisterSteps(b);
        else if ((b.Hooks & ScriptHooks.Start) != 0) _starts.Add(b);
        else
        {
            b.MarkStarted();
            RegisterSteps(b);
        }
    }

    private void RegisterSteps(ScriptBehaviour b)
    {
        var hooks = b.Hooks;
        if ((hooks & ScriptHooks.FixedUpdate) != 0) _fixed.Add(b);
        if ((hooks & ScriptHooks.Update) != 0) _updates.Add(b);
        if ((hooks & ScriptHooks.LateUpdate) != 0) _lates.Add(b);
        if ((hooks & ScriptHooks.OnGUI) != 0) _guis.Add(b);
    }

    internal void Unregister(ScriptBehaviour b)
    {
        _starts.Remove(b);
        _fixed.Remove(b);
        _updates.Remove(b);
        _lates.Remove(b);
        _guis.Remove(b);
    }

    internal void QueueDestroy(EngineObject obj) => _pendingDestroy.Add(obj);

    internal void QueueDestroy(EngineObject obj, double dueTime) => _delayedDestroy.Add((obj, dueTime));

    private void RunDeferredDestruction()
    {
        for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroy[i];
            if (target.IsDestroyed) _delayedDestroy.RemoveAt(i);
            else if (Time.timeAsDouble + 1e-5 >= due)
            {
                _delayedDestroy.RemoveAt(i);
                EngineObject.Destroy(target);
            }
        }
        // Hooks that run here may destroy more; those go in this same pass.
        for (int i = 0; i < _pendingDestroy.Count; i++)
        {
            var target = _pendingDestroy[i];
            target.DestroyQueued = false;
            if (target.IsDestroyed) continue;
            try
            {
                target.DestroyNow();
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, target);
            }
        }
        _pendingDestroy.Clear();
    }
}
