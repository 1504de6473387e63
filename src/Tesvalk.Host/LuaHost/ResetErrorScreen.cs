using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// What the game shows when a reset could not bring its scene up (the bootstrap or a screen's
/// script does not load, the scene file has an error): the error over a dark screen and how to go
/// on, instead of the old screen drawn with its scripts gone. The reload key (F5 in the window)
/// resets again once the file is fixed.
/// </summary>
public static class ResetErrorScreen
{
    public const string ObjectName = "ResetErrorScreen";

    /// <summary>
    /// Replaces the loaded scene with the error screen. The scene root "ZEZ" stays (its script
    /// components are gone by now): the managers under it, the resource manager among them, are
    /// what the next environment builds on.
    /// </summary>
    public static void Show(string sceneName, string error)
    {
        var engine = Engine.Current;
        foreach (var root in engine.ActiveScene.GetRootObjects())
            if (root.name != Common.SceneRootName) EngineObject.DestroyImmediate(root);

        var canvasObject = new SceneObject(ObjectName, typeof(RectTransform));
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = short.MaxValue;
        var background = Add<Image>(canvasObject, "Background", Vector2.zero, Vector2.one, Vector2.zero);
        background.color = new Color(0.08f, 0.07f, 0.1f, 1f);
        var text = Add<Text>(canvasObject, "Message", Vector2.zero, Vector2.one, new Vector2(-80, -80));
        text.fontSize = 20;
        text.color = new Color(1f, 0.82f, 0.78f, 1f);
        text.alignment = TextAnchor.MiddleLeft;
        text.text = Message(sceneName, error);
    }

    /// <summary>The screen's text: what failed, the error, and how to go on.</summary>
    public static string Message(string sceneName, string error) =>
        $"The scene {sceneName} could not be started after a reset:\n\n{error}\n\nFix the file and press F5 to reload.";

    private static T Add<T>(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta) where T : Component
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(parent.transform, false);
        var rt = (RectTransform)o.transform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.sizeDelta = sizeDelta;
        return o.AddComponent<T>();
    }
}
