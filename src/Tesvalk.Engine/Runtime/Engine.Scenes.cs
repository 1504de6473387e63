namespace Tesvalk.Engine;

public sealed partial class Engine
{
    private readonly List<AsyncOperation> _sceneLoadOps = new();
    private string? _pendingScene;

    /// <summary>The scene new objects join; replaced by each scene load.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the roots marked to survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Scene resource paths without ".scene" (from "game.json"); the first is the first scene.</summary>
    public List<string> SceneList { get; } = new();

    /// <summary>The game folder in use (<see cref="UseGame"/>), or null.</summary>
    public GameManifest? Game { get; private set; }

    /// <summary>Raised after a scene was loaded and its objects woke.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Uses a game folder: its resources folder becomes the bottom resource store, its scene list the
    /// engine's, and <see cref="Application.dataPath"/> the game folder.
    /// </summary>
    public void UseGame(GameManifest game)
    {
        Game = game;
        Resources.Stores.Append(new FolderResourceStore(game.ResourcesFolder));
        SceneList.Clear();
        SceneList.AddRange(game.Scenes);
        Application.dataPath = game.GameFolder;
    }

    /// <summary>
    /// Loads a scene at the end of this frame (after deferred destruction), replacing the loaded scene;
    /// objects marked to survive stay. A failure is logged as an Exception line and the current scene stays.
    /// </summary>
    public AsyncOperation LoadScene(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _pendingScene = name;
        var op = new AsyncOperation();
        _sceneLoadOps.Add(op);
        return op;
    }

    /// <summary>Loads a scene now, replacing the loaded scene; throws <see cref="SceneLoadException"/> and keeps the current scene on failure.</summary>
    public Scene LoadSceneNow(string name)
    {
        string path = ResolveScenePath(name);
        string file = path + ".scene";
        var bytes = Resources.ReadBytes(file) ?? throw new SceneLoadException($"Scene '{name}' couldn't be loaded: the resource '{file}' is missing.");
        var roots = SceneFileLoader.LoadSceneRoots(file, bytes, AssetResolver);

        var old = ActiveScene;
        old.IsLoaded = false;
        foreach (var root in old.Roots.ToArray())
        {
            try
            {
                root.DestroyNow();
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, root);
            }
        }
        var scene = new Scene(ResourcePath.Name(path), path);
        _loadedScenes[_loadedScenes.IndexOf(old)] = scene;
        ActiveScene = scene;
        Time.LevelLoadTime = Time.time;
        SceneObject.MoveToScene(roots, scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>A listed scene's path by its path or last name; else a resource "&lt;name&gt;.scene" if one exists.</summary>
    public string ResolveScenePath(string name)
    {
        foreach (var p in SceneList)
        {
            if (p == name) return p;
        }
        foreach (var p in SceneList)
        {
            if (ResourcePath.Name(p) == name) return p;
        }
        var rel = ResourcePath.Normalize(name);
        if (rel is not null && Resources.Exists(rel + ".scene")) return rel;
        throw new SceneLoadException($"Scene '{name}' couldn't be loaded: it is not in the game's scene list and there is no resource '{name}.scene'.");
    }

    private void RunPendingSceneLoad()
    {
        if (_pendingScene is null) return;
        string name = _pendingScene;
        _pendingScene = null;
        try
        {
            LoadSceneNow(name);
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
        var ops = _sceneLoadOps.ToArray();
        _sceneLoadOps.Clear();
        foreach (var op in ops) op.Finish();
    }
}
