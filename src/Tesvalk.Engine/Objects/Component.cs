namespace Tesvalk.Engine;

/// <summary>
/// A part of a scene object. Components are created only through <see cref="SceneObject.AddComponent{T}"/>
/// (or scene and template loading), which attaches them before any hook runs.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject sceneObject => _sceneObject ?? throw new InvalidOperationException($"The component {GetType().Name} is not attached to a scene object.");

    public Transform transform => sceneObject.transform;

    /// <summary>The scene object's name.</summary>
    public string name
    {
        get => sceneObject.name;
        set => sceneObject.name = value;
    }

    /// <summary>The scene object's name (a detached component keeps its own).</summary>
    public override string Name
    {
        get => _sceneObject?.Name ?? base.Name;
        set
        {
            if (_sceneObject is null) base.Name = value;
            else _sceneObject.Name = value;
        }
    }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal bool IsAttached => _sceneObject is not null;

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public Component? GetComponent(Type type) => sceneObject.GetComponent(type);
    public Component? GetComponent(string fullTypeName) => sceneObject.GetComponent(fullTypeName);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponents<T>() where T : class => sceneObject.GetComponents<T>();

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = sceneObject.GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Removes the component from its object; scripts get their disabling and destroyed hooks.</summary>
    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        if (this is Transform)
        {
            EngineLog.LogError($"Destroying the transform of '{sceneObject.name}' is not allowed; destroy the scene object instead.", this);
            DestroyQueued = false;
            return;
        }
        if (this is ScriptBehaviour sb) sb.Teardown();
        IsDestroyed = true;
        _sceneObject?.RemoveComponentInternal(this);
    }

    public override string ToString() => _sceneObject is null ? $"(detached) ({GetType().Name})" : $"{_sceneObject.name} ({GetType().FullName})";
}
