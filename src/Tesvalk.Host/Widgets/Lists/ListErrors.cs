using Tesvalk.Engine;
using Tesvalk.Lua;

/// <summary>
/// The one error line a list or an item writes when a script hook fails or a script passes a bad
/// value: what failed, on which list and which item view, and the Lua message. The frame goes on;
/// the other item views are bound as usual.
/// </summary>
internal static class ListErrors
{
    /// <summary>"ScrollList 'Levels'", or "ScrollListItem 'Row'" for an item outside a list.</summary>
    public static string Describe(Component? list, Component? item)
    {
        string? listName = list is { IsDestroyed: false } l ? l.sceneObject.name : null;
        string? itemName = item is { IsDestroyed: false } i ? i.sceneObject.name : null;
        if (listName is null) return itemName is null ? "ScrollList" : $"ScrollListItem '{itemName}'";
        return itemName is null ? $"ScrollList '{listName}'" : $"ScrollList '{listName}', item '{itemName}'";
    }

    public static void Report(Component? list, Component? item, string what, Exception e)
    {
        string message = e is LuaScriptException lse ? lse.LuaMessage : e.GetType().Name + ": " + e.Message;
        EngineLog.LogError($"{Describe(list, item)}: {what} failed: {message}", item ?? list);
    }

    public static void Refuse(Component? list, Component? item, string message) =>
        EngineLog.LogError($"{Describe(list, item)}: {message}", item ?? list);
}
