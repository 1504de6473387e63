namespace Tesvalk.Engine;

/// <summary>A loaded scene: its root objects in order. The engine holds the active scene and the scene of survivors.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, string path)
    {
        this.name = name;
        this.path = path;
    }

    public string name { get; }

    /// <summary>Resource path of the scene file ("Scenes/Main"), empty for scenes built in code.</summary>
    public string path { get; }

    /// <summary>False once the scene was unloaded; its objects are destroyed then.</summary>
    public bool isLoaded => IsLoaded;

    internal bool IsLoaded = true;

    public int rootCount => _roots.Count;

    public SceneObject[] GetRootObjects() => _roots.ToArray();

    internal List<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int IndexOfRoot(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        int current = _roots.IndexOf(o);
        if (current < 0) return;
        _roots.RemoveAt(current);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    public override string ToString() => name;
}
