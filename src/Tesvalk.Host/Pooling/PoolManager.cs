using Tesvalk.Engine;
using Tesvalk.Lua;

/// <summary>
/// Pools of scene objects cloned from templates, by name: a pool keeps despawned clones inactive
/// under the "PoolManager" object (kept across scene loads) and hands them out again before it
/// clones another. A pool may be filled ahead (pre-allocation) and capped: at the cap a spawn
/// gives nil and logs a warning instead of growing without bound.
/// </summary>
public sealed class PoolManager
{
    private const string Type = "PoolManager";

    /// <summary>The most objects a pool may pre-allocate or hold; larger requests are refused.</summary>
    public const int MaxPoolSize = 100_000;

    private static PoolManager? s_instance;

    private sealed class Pool(SceneObject template, int limit)
    {
        public readonly SceneObject Template = template;
        public readonly int Limit = limit;
        public readonly Stack<SceneObject> Idle = new();
        public readonly HashSet<SceneObject> Spawned = [];
        public int Total => Idle.Count + Spawned.Count;
    }

    private readonly Dictionary<string, Pool> _pools = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, string> _owner = [];
    private SceneObject? _root;

    public static PoolManager GetInstance() => s_instance ??= new PoolManager();

    /// <summary>Makes the pool <paramref name="name"/> of clones of <paramref name="template"/>, with <paramref name="preload"/> made now; <paramref name="limit"/> 0 means no cap.</summary>
    public void CreatePool(string? name, SceneObject? template, int preload = 0, int limit = 0)
    {
        if (string.IsNullOrEmpty(name)) throw new LuaArgumentException(Type + ".CreatePool: the pool name is nil or empty");
        if (template is null || template.IsDestroyed) throw new LuaArgumentException($"{Type}.CreatePool: the template of pool '{name}' is nil or destroyed");
        if (_pools.ContainsKey(name)) throw new LuaArgumentException($"{Type}.CreatePool: there is a pool '{name}' already");
        if (limit < 0 || limit > MaxPoolSize) throw new LuaArgumentException($"{Type}.CreatePool: the limit {limit} is outside 0..{MaxPoolSize}");
        if (preload < 0 || preload > MaxPoolSize || (limit > 0 && preload > limit))
            throw new LuaArgumentException($"{Type}.CreatePool: the preload {preload} is outside 0..{(limit > 0 ? limit : MaxPoolSize)}");
        var pool = new Pool(template, limit);
        _pools[name] = pool;
        for (int i = 0; i < preload; i++)
        {
            SceneObject clone = Clone(name, pool);
            clone.SetActive(false);
            pool.Idle.Push(clone);
        }
    }

    public bool HasPool(string? name) => name is not null && _pools.ContainsKey(name);

    /// <summary>An active object of the pool under <paramref name="parent"/> (the scene root when nil), or nil at the pool's cap.</summary>
    public SceneObject? Spawn(string? name, Transform? parent = null)
    {
        Pool pool = PoolOf(name, "Spawn");
        SceneObject? obj = null;
        while (pool.Idle.Count > 0 && obj is null)
        {
            obj = pool.Idle.Pop();
            if (obj.IsDestroyed) { _owner.Remove(obj); obj = null; }
        }
        if (obj is null)
        {
            if (pool.Limit > 0 && pool.Total >= pool.Limit)
            {
                EngineLog.LogWarning($"{Type}.Spawn: pool '{name}' is at its limit of {pool.Limit}");
                return null;
            }
            obj = Clone(name!, pool);
        }
        obj.transform.SetParent(parent, false);
        obj.SetActive(true);
        pool.Spawned.Add(obj);
        return obj;
    }

    /// <summary>Puts a spawned object back: inactive, under the pool's holder, ready for the next spawn.</summary>
    public void Despawn(SceneObject? obj)
    {
        if (obj is null) throw new LuaArgumentException(Type + ".Despawn: the object is nil");
        if (!_owner.TryGetValue(obj, out string? name) || !_pools.TryGetValue(name, out Pool? pool))
            throw new LuaArgumentException($"{Type}.Despawn: '{obj.name}' was not spawned by a pool");
        if (!pool.Spawned.Remove(obj)) return; // despawned already
        if (obj.IsDestroyed) { _owner.Remove(obj); return; }
        obj.SetActive(false);
        obj.transform.SetParent(Root().transform, false);
        pool.Idle.Push(obj);
    }

    public int CountSpawned(string? name) => PoolOf(name, "CountSpawned").Spawned.Count;

    public int CountIdle(string? name) => PoolOf(name, "CountIdle").Idle.Count;

    /// <summary>Destroys every object of the pool, spawned or idle, and forgets the pool.</summary>
    public void DestroyPool(string? name)
    {
        Pool pool = PoolOf(name, "DestroyPool");
        foreach (SceneObject o in pool.Idle.Concat(pool.Spawned))
        {
            _owner.Remove(o);
            if (!o.IsDestroyed) EngineObject.Destroy(o);
        }
        _pools.Remove(name!);
    }

    /// <summary>Destroys every pool.</summary>
    public void Clear()
    {
        foreach (string name in _pools.Keys.ToList()) DestroyPool(name);
    }

    private Pool PoolOf(string? name, string member)
    {
        if (name is null) throw new LuaArgumentException($"{Type}.{member}: the pool name is nil");
        return _pools.TryGetValue(name, out Pool? pool) ? pool : throw new LuaArgumentException($"{Type}.{member}: there is no pool '{name}'");
    }

    private SceneObject Clone(string name, Pool pool)
    {
        if (pool.Template.IsDestroyed) throw new LuaArgumentException($"{Type}.Spawn: the template of pool '{name}' was destroyed");
        SceneObject clone = EngineObject.Instantiate(pool.Template, Root().transform);
        _owner[clone] = name;
        return clone;
    }

    private SceneObject Root()
    {
        if (_root is null || _root.IsDestroyed)
        {
            _root = new SceneObject("PoolManager");
            EngineObject.DontDestroyOnLoad(_root);
        }
        return _root;
    }
}
