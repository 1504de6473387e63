namespace Tesvalk.Engine;

/// <summary>
/// Base of every engine-owned object (scene objects, components, assets). A destroyed object stays
/// referenced but reports itself destroyed; nothing overloads <c>==</c>.
/// </summary>
public abstract partial class EngineObject
{
    private static int s_nextInstanceId;

    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object was destroyed (at the end of the frame for <see cref="Destroy(EngineObject)"/>).</summary>
    public bool IsDestroyed
    {
        get => _destroyed;
        internal set
        {
            _destroyed = value;
            // Scene objects and components report their own removal (from the parent's children, from
            // the object's components); an asset that draws may be used anywhere.
            if (value && this is not SceneObject and not Component) DrawChanges.Mark();
        }
    }

    private bool _destroyed;

    /// <summary>Unique among objects of this process; stable for the object's life.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_nextInstanceId);

    /// <summary>Set when a deferred destruction is queued, so a second request is ignored.</summary>
    internal bool DestroyQueued;

    /// <summary>Destroys the object at the end of the current frame (after end-of-frame routines).</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        Engine.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys the object at the end of the first frame after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delaySeconds <= 0) Destroy(obj);
        else Engine.Current.QueueDestroy(obj, Time.time + delaySeconds);
    }

    /// <summary>Destroys the object now: disabling and destroyed hooks run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    /// <summary>Keeps a root scene object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? target)
    {
        SceneObject? so = target switch
        {
            SceneObject o => o,
            Component c => c.sceneObject,
            _ => null,
        };
        if (so is null || so.IsDestroyed) return;
        if (so.transform.parent is not null)
        {
            EngineLog.LogWarning("DontDestroyOnLoad only works for root scene objects", so);
            return;
        }
        so.MoveToScene(Engine.Current.PersistentScene);
    }

    /// <summary>
    /// Copies a scene object (with its children and components) or a component's scene object and
    /// returns the matching copy. References between objects inside the original point into the copy;
    /// references outside it (assets, other objects) are shared. The copy is named "&lt;name&gt;(Clone)".
    /// </summary>
    public static T Instantiate<T>(T original) where T : EngineObject => (T)Instantiate((EngineObject)original, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        (T)Instantiate((EngineObject)original, parent, worldPositionStays);

    public static EngineObject Instantiate(EngineObject original, Transform? parent, bool worldPositionStays)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException($"The object '{original.Name}' has been destroyed and can't be instantiated.", nameof(original));
        return original switch
        {
            SceneObject so => ObjectCloner.CloneIntoScene(so, null, parent, worldPositionStays),
            Component c => ObjectCloner.CloneIntoScene(c.sceneObject, c, parent, worldPositionStays),
            _ => original.CloneAsset(),
        };
    }

    /// <summary>Copy of a non-scene object (an asset); shallow by default.</summary>
    protected virtual EngineObject CloneAsset()
    {
        var copy = (EngineObject)MemberwiseClone();
        copy.Name = Name + "(Clone)";
        copy.IsDestroyed = false;
        copy.DestroyQueued = false;
        return copy;
    }

    /// <summary>Runs the object's destruction now. Scene objects and components override it.</summary>
    internal virtual void DestroyNow()
    {
        IsDestroyed = true;
        OnObjectDestroyed();
    }

    /// <summary>Called once when a non-scene object is destroyed: release what it holds.</summary>
    protected virtual void OnObjectDestroyed() { }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
