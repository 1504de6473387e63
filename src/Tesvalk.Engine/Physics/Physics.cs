namespace Tesvalk.Engine;

/// <summary>
/// Ray casts against the enabled colliders of the current engine. Layer masks select the objects'
/// layers (<see cref="SceneObject.layer"/>); the default mask sees every layer except
/// "Ignore Raycast". A ray with a zero direction, a negative or NaN distance hits nothing.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycast);

    public const int AllLayers = ~0;

    private static readonly List<Collider> s_colliders = new();
    private static Engine? s_engine;

    internal static void Register(Collider c)
    {
        Sync();
        if (!s_colliders.Contains(c)) s_colliders.Add(c);
    }

    internal static void Unregister(Collider c) => s_colliders.Remove(c);

    // Colliders of an engine that was replaced are forgotten with it.
    private static void Sync()
    {
        var current = Engine.HasCurrent ? Engine.Current : null;
        if (ReferenceEquals(current, s_engine)) return;
        s_engine = current;
        s_colliders.Clear();
    }

    /// <summary>The colliders casts see now (enabled, on active objects).</summary>
    public static int colliderCount
    {
        get
        {
            Sync();
            return s_colliders.Count;
        }
    }

    public static bool Raycast(Ray ray) => Raycast(ray, out _, float.PositiveInfinity, DefaultRaycastLayers);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo) => Raycast(ray, out hitInfo, float.PositiveInfinity, DefaultRaycastLayers);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance) => Raycast(ray, out hitInfo, maxDistance, DefaultRaycastLayers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hitInfo = default;
        return direction.sqrMagnitude > 0f && Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask);
    }

    /// <summary>The nearest hit along <paramref name="ray"/> within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance, int layerMask)
    {
        hitInfo = default;
        Sync();
        if (ray.direction.sqrMagnitude == 0f || !(maxDistance >= 0f)) return false;
        bool any = false;
        var origin = ray.origin;
        var direction = ray.direction;
        float reach = maxDistance;
        for (int i = 0; i < s_colliders.Count; i++)
        {
            var c = s_colliders[i];
            if (c.IsDestroyed) continue;
            if ((layerMask & (1 << (c.sceneObject.layer & 31))) == 0) continue;
            // Each hit shortens the reach, so farther colliders fail their bounding test at once.
            if (!c.TryHit(origin, direction, reach, ref hitInfo)) continue;
            reach = hitInfo.distance;
            any = true;
        }
        return any;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        Sync();
        var hits = new List<RaycastHit>();
        if (ray.direction.sqrMagnitude == 0f || !(maxDistance >= 0f)) return [];
        foreach (var c in s_colliders.ToArray())
        {
            if (c.IsDestroyed || (layerMask & (1 << (c.sceneObject.layer & 31))) == 0) continue;
            var hit = default(RaycastHit);
            if (c.TryHit(ray.origin, ray.direction, maxDistance, ref hit)) hits.Add(hit);
        }
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
        return hits.ToArray();
    }
}
