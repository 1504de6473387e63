namespace Tesvalk.Engine.UI;

/// <summary>
/// Base of UI components: a script component that lives on a rectangle transform and hears when its
/// rectangle or its place in the hierarchy changes.
/// </summary>
public abstract class UIComponent : ScriptBehaviour
{
    /// <summary>True while enabled on an active object (the test UI components use before acting).</summary>
    public virtual bool IsActive() => !IsDestroyed && isActiveAndEnabled;

    /// <summary>The object's rectangle transform, or null on an object without one.</summary>
    public RectTransform? rectTransform => IsDestroyed ? null : transform as RectTransform;

    /// <summary>Creation hook: UI components need a rectangle transform and add one in place of a plain transform.</summary>
    protected override void Awake()
    {
        if (transform is not RectTransform) sceneObject.AddComponent<RectTransform>();
    }

    /// <summary>The object's path from its root, for messages.</summary>
    internal string ObjectPath => IsDestroyed ? name : transform.GetPath();
}
