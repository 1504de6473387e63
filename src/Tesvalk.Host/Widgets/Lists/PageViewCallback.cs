using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Tesvalk.Lua;

/// <summary>
/// The page callback a script gives a page view: called with the script's table and the new page
/// index each time the page changes. Held on the page view's object and released with it (or when
/// replaced); a failing callback is written as one error line naming the page view and the page.
/// </summary>
public sealed class PageViewCallback : ScriptBehaviour
{
    private PageView? _view;
    private LuaTable? _self;
    private Action<LuaTable, int>? _callback;
    private Action<int>? _listener;

    internal void Set(PageView view, LuaTable? self, Action<LuaTable, int>? callback)
    {
        Drop();
        if (callback is null || self is null)
        {
            CSLuaBridge.Release(callback);
            self?.Release();
            return;
        }
        _view = view;
        _self = self;
        _callback = callback;
        _listener ??= OnPageChanged;
        view.onPageChanged.AddListener(_listener);
    }

    private void OnPageChanged(int page)
    {
        if (_callback is null || _self is null || _self.IsReleased) return;
        try
        {
            _callback(_self, page);
        }
        catch (LuaScriptException e)
        {
            EngineLog.LogError($"PageView '{sceneObject.name}': the page callback for page {page} failed: {e.LuaMessage}", this);
        }
    }

    private void Drop()
    {
        if (_view is { } view && _listener is not null) view.onPageChanged.RemoveListener(_listener);
        CSLuaBridge.Release(_callback);
        _self?.Release();
        _view = null;
        _self = null;
        _callback = null;
    }

    protected override void OnDestroy() => Drop();
}

/// <summary>What scripts call on a page view beyond its own members.</summary>
public static class PageViewExt
{
    /// <summary>
    /// Calls <paramref name="callback"/>(<paramref name="self"/>, page) whenever the page of
    /// <paramref name="view"/> changes; nil removes it. One callback per page view: a new one
    /// replaces the last.
    /// </summary>
    public static void SetPageCallback(this PageView view, LuaTable? self, Action<LuaTable, int>? callback)
    {
        ArgumentNullException.ThrowIfNull(view);
        var holder = view.sceneObject.GetComponent<PageViewCallback>() ?? view.sceneObject.AddComponent<PageViewCallback>();
        holder.Set(view, self, callback);
    }
}
