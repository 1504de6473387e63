namespace Tesvalk.Engine;

/// <summary>
/// A node of the scene hierarchy: a name, an active flag, a <see cref="Transform"/> (always its first
/// component) and further components in the order they were added. A new scene object joins the
/// active scene as a root.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _destroying;

    /// <summary>The scene a root object belongs to; null for children and for templates.</summary>
    internal Scene? RootScene;

    public SceneObject() : this("New Object") { }

    /// <summary>Creates an active root object in the active scene with the given components.</summary>
    public SceneObject(string name, params Type[] components)
        : this(name, Engine.Current.ActiveScene, Array.IndexOf(components, typeof(RectTransform)) >= 0)
    {
        foreach (var type in components)
        {
            if (type != typeof(RectTransform) && type != typeof(Transform)) AddComponent(type);
        }
    }

    /// <summary>Creates a root object in <paramref name="scene"/>; null makes a template that never wakes.</summary>
    internal SceneObject(string name, Scene? scene, bool rectTransform)
    {
        Name = name;
        transform = rectTransform ? new RectTransform() : new Transform();
        transform.Attach(this);
        _components.Add(transform);
        if (scene is not null)
        {
            RootScene = scene;
            scene.AddRoot(this);
            _activeInHierarchy = scene.IsLoaded;
        }
    }

    public string name
    {
        get => Name;
        set => Name = value;
    }

    public Transform transform { get; private set; }

    /// <summary>The physics layer, 0 … 31: ray casts see the object when their layer mask has this bit (see <see cref="LayerMask"/>).</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if ((uint)value >= 32u) throw new ArgumentOutOfRangeException(nameof(value), value, $"A layer is 0 to 31; '{name}' was given {value}.");
            if (_layer == value) return;
            _layer = value;
            // Cameras draw renderers by layer.
            DrawChanges.Mark();
        }
    }

    private int _layer;

    /// <summary>The object's own flag; it is active in the hierarchy only when all its ancestors are active too.</summary>
    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => _activeInHierarchy;

    /// <summary>The scene of the object's root, or null for a template.</summary>
    public Scene? scene => transform.root.sceneObject.RootScene;

    /// <summary>Number of components including the transform.</summary>
    public int componentCount => _components.Count;

    /// <summary>
    /// Activates or deactivates the object. Components of objects that become active in the hierarchy
    /// wake (if they never did) and are enabled, parent before children; deactivation disables them
    /// and stops their routines.
    /// </summary>
    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Brings the object and its descendants in line with their flags. Every object whose state changes
    /// gets it first and only then do scripts hear of it, so a creation hook already sees its active
    /// children (and, on a scene load, the other roots).
    /// </summary>
    internal void RefreshActive()
    {
        var changed = ListPool<SceneObject>.Rent();
        CollectActivityChanges(changed, true);
        NotifyActivityChanges(changed);
        ListPool<SceneObject>.Return(changed);
    }

    private void CollectActivityChanges(List<SceneObject> into, bool top)
    {
        bool want = _activeSelf && !IsDestroyed && !_destroying &&
                    (transform.parent is { } p ? p.sceneObject._activeInHierarchy : RootScene is { IsLoaded: true });
        if (want == _activeInHierarchy) return;
        _activeInHierarchy = want;
        if (top)
        {
            // The subtree appears or goes; a layout group on the parent counts its active children.
            DrawChanges.MarkSubtree(transform);
            if (transform.parent is { } parent) DrawChanges.MarkSelf(parent);
        }
        into.Add(this);
        foreach (var child in transform.ChildList) child.sceneObject.CollectActivityChanges(into, false);
    }

    // Hooks may change the hierarchy again; each script checks its object's state as it is now.
    private static void NotifyActivityChanges(List<SceneObject> changed)
    {
        var comps = ListPool<Component>.Rent();
        for (int i = 0; i < changed.Count; i++)
        {
            var o = changed[i];
            comps.Clear();
            comps.AddRange(o._components);
            foreach (var c in comps)
            {
                if (c is ScriptBehaviour sb && !sb.IsDestroyed && sb.sceneObject == o)
                {
                    sb.RefreshLive();
                    if (!o._activeInHierarchy) sb.StopAllRoutines();
                }
            }
        }
        ListPool<Component>.Return(comps);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component. On an active object a script wakes and is enabled before this returns; on an
    /// inactive one both wait until the object becomes active. Adding a <see cref="RectTransform"/> to an
    /// object with a plain transform replaces it, keeping parent, children and placement.
    /// </summary>
    public Component AddComponent(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        ThrowIfDestroyed();
        if (_destroying) throw new InvalidOperationException($"Can't add {componentType.Name} to '{name}' while it is being destroyed.");
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
            throw new ArgumentException($"{componentType.FullName} is not a component type that can be added.", nameof(componentType));
        if (typeof(Transform).IsAssignableFrom(componentType))
        {
            if (componentType.IsInstanceOfType(transform)) return transform;
            if (componentType == typeof(RectTransform)) return ReplaceTransform();
            throw new ArgumentException($"{componentType.FullName} can't be added: '{name}' already has a transform.", nameof(componentType));
        }

        Component component;
        try
        {
            component = (Component)Activator.CreateInstance(componentType, nonPublic: true)!;
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
        component.Attach(this);
        _components.Add(component);
        DrawChanges.MarkSubtree(transform);
        if (_activeInHierarchy && component is ScriptBehaviour sb) sb.RefreshLive();
        return component;
    }

    private RectTransform ReplaceTransform()
    {
        var rect = new RectTransform();
        rect.Attach(this);
        rect.TakeOver(transform);
        var old = transform;
        _components[0] = rect;
        transform = rect;
        // The new transform knows nothing of where the old one drew: its parent lays its children out again.
        DrawChanges.MarkSubtree(rect);
        if (old.drawLayer >= 0) DrawChanges.Mark();
        old.IsDestroyed = true;
        return rect;
    }

    internal void RemoveComponentInternal(Component component)
    {
        _components.Remove(component);
        DrawChanges.MarkSubtree(transform);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    /// <summary>Finds a component whose type, or a base type, has this full name (or, failing that, this short name).</summary>
    public Component? GetComponent(string fullTypeName)
    {
        ArgumentNullException.ThrowIfNull(fullTypeName);
        foreach (var c in _components)
        {
            for (var t = c.GetType(); t is not null && t != typeof(EngineObject); t = t.BaseType)
            {
                if (t.FullName == fullTypeName && !c.IsDestroyed) return c;
            }
        }
        foreach (var c in _components)
        {
            for (var t = c.GetType(); t is not null && t != typeof(EngineObject); t = t.BaseType)
            {
                if (t.Name == fullTypeName && !c.IsDestroyed) return c;
            }
        }
        ComponentTypeNames.WarnIfUnknown(fullTypeName, nameof(GetComponent));
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new array.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    /// <summary>The first matching component on this object or its descendants, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).sceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) found.Add(t);
        }
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).sceneObject.CollectInChildren(found, includeInactive);
    }

    /// <summary>The first matching component on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var o = t.sceneObject;
            if (!includeInactive && !o._activeInHierarchy) continue;
            if (o.GetComponent<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// Finds an active object by name among all loaded scenes, roots first in scene order, then depth
    /// first. A name with '/' is a path from a root ("Canvas/Panel/Button") through active objects.
    /// </summary>
    public static SceneObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var engine = Engine.Current;
        if (name.Contains('/'))
        {
            var parts = name.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) return null;
            foreach (var scene in engine.LoadedScenes)
            {
                foreach (var root in scene.Roots)
                {
                    if (root.name == parts[0] && FindActivePath(root.transform, parts, 1) is { } found) return found;
                }
            }
            return null;
        }
        foreach (var scene in engine.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (FindActive(root, name) is { } found) return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Follows <paramref name="parts"/> from <paramref name="t"/> through active objects only; when a
    /// step's first match leads nowhere, the next sibling of that name is tried.
    /// </summary>
    private static SceneObject? FindActivePath(Transform t, string[] parts, int next)
    {
        if (!t.sceneObject._activeInHierarchy) return null;
        if (next == parts.Length) return t.sceneObject;
        string part = parts[next];
        if (part == ".") return FindActivePath(t, parts, next + 1);
        if (part == "..") return t.parent is { } up ? FindActivePath(up, parts, next + 1) : null;
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].name == part && FindActivePath(children[i], parts, next + 1) is { } found) return found;
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject o, string name)
    {
        if (!o._activeInHierarchy) return null;
        if (o.name == name) return o;
        for (int i = 0; i < o.transform.childCount; i++)
        {
            if (FindActive(o.transform.GetChild(i).sceneObject, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// Destruction of the object and its descendants: first every script is disabled (depth first,
    /// parent before children), then every woken script gets its destroyed hook in the same order;
    /// finally the object leaves its parent or scene.
    /// </summary>
    internal override void DestroyNow()
    {
        if (IsDestroyed || _destroying) return;
        var subtree = ListPool<SceneObject>.Rent();
        CollectSubtree(subtree);
        foreach (var o in subtree) o._destroying = true;

        var comps = ListPool<Component>.Rent();
        foreach (var o in subtree)
        {
            comps.Clear();
            comps.AddRange(o._components);
            foreach (var c in comps)
            {
                if (c is ScriptBehaviour sb) sb.TeardownDisable();
            }
        }
        foreach (var o in subtree)
        {
            comps.Clear();
            comps.AddRange(o._components);
            foreach (var c in comps)
            {
                if (c is ScriptBehaviour sb) sb.TeardownDestroy();
                c.IsDestroyed = true;
            }
        }
        ListPool<Component>.Return(comps);

        transform.DetachFromParent();
        RootScene?.RemoveRoot(this);
        RootScene = null;
        foreach (var o in subtree)
        {
            o._activeInHierarchy = false;
            o.IsDestroyed = true;
        }
        ListPool<SceneObject>.Return(subtree);
    }

    private void CollectSubtree(List<SceneObject> into)
    {
        into.Add(this);
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).sceneObject.CollectSubtree(into);
    }

    /// <summary>Makes a root object a root of another scene (survive-scene-load marker and scene loading).</summary>
    internal void MoveToScene(Scene? target)
    {
        if (!PlaceInScene(target)) return;
        RefreshActive();
    }

    /// <summary>Moves several roots at once: all are in the scene before the first of them wakes.</summary>
    internal static void MoveToScene(IReadOnlyList<SceneObject> roots, Scene target)
    {
        var changed = ListPool<SceneObject>.Rent();
        var moved = ListPool<SceneObject>.Rent();
        foreach (var root in roots)
        {
            if (!root.IsDestroyed && root.PlaceInScene(target)) moved.Add(root);
        }
        foreach (var root in moved) root.CollectActivityChanges(changed, true);
        NotifyActivityChanges(changed);
        ListPool<SceneObject>.Return(moved);
        ListPool<SceneObject>.Return(changed);
    }

    private bool PlaceInScene(Scene? target)
    {
        if (transform.parent is not null || RootScene == target) return false;
        RootScene?.RemoveRoot(this);
        RootScene = target;
        target?.AddRoot(this);
        return true;
    }

    /// <summary>Calls a hook on the object's scripts (for transform notifications).</summary>
    internal void SendToScripts(ScriptHooks hook)
    {
        if (!_activeInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is ScriptBehaviour sb && (sb.Hooks & hook) != 0 && sb.IsLive) sb.Invoke(hook);
        }
    }

    internal IReadOnlyList<Component> ComponentList => _components;

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"The scene object '{name}' has been destroyed but is still being used.");
    }
}
