using System.Collections;
using Tesvalk.Engine;
using Tesvalk.Lua;

/// <summary>
/// The Lua environment's companion on the scene side, on the persistent object "CSLuaEnvGo": it ticks
/// the environment every <see cref="gcInterval"/> seconds of game time and performs the reset that
/// rebuilds the environment and loads a scene.
/// </summary>
public class CSLuaEnvComponent : ScriptBehaviour
{
    public const string ObjectName = "CSLuaEnvGo";

    private static float s_gcInterval = 0.5f;

    /// <summary>
    /// Seconds of game time between ticks of the environment; scripts may change it. NaN or an
    /// infinity would stop the ticks, and with them the release of what scripts let go of.
    /// </summary>
    public static float gcInterval
    {
        get => s_gcInterval;
        set => s_gcInterval = FiniteCheck.Finite(value, "CSLuaEnvComponent.gcInterval");
    }

    /// <summary>Game time of the last tick.</summary>
    public static float s_lastGCTime = 0f;

    /// <summary>The parameter of the last reset request; scripts of the rebuilt environment read it.</summary>
    public string param = "";

    /// <summary>The component on "CSLuaEnvGo", creating the object (kept across scene loads) and the component when missing.</summary>
    public static CSLuaEnvComponent Create()
    {
        var holder = SceneObject.Find(ObjectName);
        if (holder is null)
        {
            holder = new SceneObject(ObjectName);
            DontDestroyOnLoad(holder);
        }
        return holder.GetComponent<CSLuaEnvComponent>() ?? holder.AddComponent<CSLuaEnvComponent>();
    }

    /// <summary>Per-frame step: ticks the environment once more than <see cref="gcInterval"/> seconds of game time passed.</summary>
    protected override void Update()
    {
        if (Time.time - s_lastGCTime > gcInterval)
        {
            CSLuaBridge.CurrentEnv?.Tick();
            s_lastGCTime = Time.time;
        }
    }

    /// <summary>
    /// Stores <paramref name="param"/> and, at the end of this frame, destroys every script-bound
    /// component under "ZEZ" (their "OnDestroy" runs), rebuilds the environment and loads
    /// <paramref name="sceneName"/>.
    /// </summary>
    public void ResetLuaEnvAndLoadScene(string sceneName, string param)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        this.param = param ?? "";
        StartRoutine("ResetLuaEnvAndLoadScene", ResetRoutine(sceneName, force: false));
    }

    /// <summary>Raised after a reset brought its scene up with every script loaded (the window clears its error panel).</summary>
    public static event Action? Reloaded;

    /// <summary>The scene a reset failed to bring up, which the reload key tries again; null after a reset that worked.</summary>
    private static string? s_failedScene;

    /// <summary>
    /// The host's reload (F5 in the window): at the end of this frame, a reset into the scene on
    /// screen (or the one the last reset failed to bring up), whatever the scripts did. Callables
    /// the host still holds into the old environment do not stop it: they are named in a warning
    /// and the old environment is left open for them instead of being closed under them.
    /// </summary>
    /// <param name="fallbackScene">The scene to load when the one on screen was not loaded from a file (the game failed to start).</param>
    public void Reload(string? fallbackScene = null)
    {
        var active = Engine.Current.ActiveScene;
        string scene = s_failedScene ?? (active.path.Length > 0 ? active.path : fallbackScene ?? active.name);
        StartRoutine("ResetLuaEnvAndLoadScene", ResetRoutine(scene, force: true));
    }

    private static IEnumerator ResetRoutine(string sceneName, bool force)
    {
        yield return new WaitForEndOfFrame();
        // After a failed reset only the error screen is up, and nothing is bound to scripts.
        var root = SceneObject.Find(Common.SceneRootName);
        if (root is null && !force)
            throw new InvalidOperationException($"The Lua environment can't be reset: there is no active scene object \"{Common.SceneRootName}\".");
        var unbound = new List<(SceneObject Host, Type Type, string Script)>();
        Unbind(root?.GetComponentsInChildren<ILuaComponent>(includeInactive: true) ?? [], unbound);
        // Scripts bound outside "ZEZ" (a scroll list's item views under the canvas) go with the scene
        // too; left bound, their functions would hold the old environment and refuse the reset.
        // "ZEZ" goes first so a screen's "OnDestroy" still finds its own objects.
        foreach (var other in Engine.Current.ActiveScene.GetRootObjects())
        {
            if (!other.IsDestroyed && other != root) Unbind(other.GetComponentsInChildren<ILuaComponent>(includeInactive: true), unbound);
        }
        // State hooks live on animators outside "ZEZ"; their instances belong to the old environment too.
        LuaStateMachineComp.ReleaseAll();
        // The scene's tweens go with the scene; their script callbacks must not hold the old environment.
        Tesvalk.Engine.Tweens.TweenRunner.KillAllButPersistent();
        // So are the tween defaults its scripts chose; the new environment's boot sets its own.
        Tesvalk.Engine.Tweens.TweenFactory.ResetDefaults();
        CSLuaBridge.CollectDroppedCallables();
        int alive = CSLuaBridge.HostHeldCallables();
        if (alive > 0)
        {
            string count = alive == 1 ? "1 host-held callable into the old environment is" : $"{alive} host-held callables into the old environment are";
            string list = string.Concat(CSLuaBridge.DescribeHostHeldCallables().Select(a => "\n  " + a));
            if (!force)
            {
                EngineLog.LogError($"Lua environment reset refused: {count} still alive; release {(alive == 1 ? "it" : "them")} before asking for a reset:{list}");
                // The screen keeps working: its scripts bind again in the old environment.
                Rebind(unbound);
                yield break;
            }
            EngineLog.LogWarning($"Lua environment reloaded while {count} still alive; the old environment stays open for {(alive == 1 ? "it" : "them")}:{list}");
            CSLuaBridge.Abandon();
        }
        // Edited scripts, scenes and templates are read again, as a developer fixing a file expects.
        Engine.Current.Resources.ClearCache();
        try
        {
            CSLuaBridge.ReStart();
        }
        catch (Exception e)
        {
            Failed(sceneName, e is LuaScriptException { LuaTraceback: { Length: > 0 } t } ? e.Message + "\n" + t : e.Message);
            yield break;
        }
        // Loaded here rather than after the frame, so the scripts' first errors are seen: a screen
        // whose script does not load is no working screen.
        var scriptErrors = new List<string>();
        LogCallback watch = (condition, stackTrace, type) =>
        {
            if (type == LogType.Exception && condition.StartsWith(nameof(LuaScriptException) + ": ", StringComparison.Ordinal))
                scriptErrors.Add(condition[(nameof(LuaScriptException).Length + 2)..]);
        };
        EngineLog.LogMessageReceived += watch;
        try
        {
            Engine.Current.LoadSceneNow(sceneName);
        }
        catch (SceneLoadException e)
        {
            scriptErrors.Add(e.Message);
        }
        finally
        {
            EngineLog.LogMessageReceived -= watch;
        }
        if (scriptErrors.Count > 0)
        {
            Failed(sceneName, string.Join("\n", scriptErrors));
            yield break;
        }
        s_failedScene = null;
        EngineLog.Log($"Lua environment reset: {Engine.Current.ActiveScene.name} is up with fresh scripts");
        Reloaded?.Invoke();
    }

    private static void Unbind(IEnumerable<ILuaComponent> components, List<(SceneObject Host, Type Type, string Script)> unbound)
    {
        foreach (var component in components)
        {
            var engineObject = component.csCompObj ?? component as EngineObject;
            if (engineObject is null || engineObject.IsDestroyed) continue;
            var bound = component.csCompObj as Component ?? component as Component;
            if (bound is not null) unbound.Add((bound.sceneObject, bound.GetType(), component.scriptName));
            DestroyImmediate(engineObject);
        }
    }

    private static void Failed(string sceneName, string error)
    {
        s_failedScene = sceneName;
        EngineLog.LogError($"Lua environment reset into {sceneName} failed; showing the error screen until a reload works: {error.Split('\n')[0]}");
        ResetErrorScreen.Show(sceneName, error);
    }

    private static void Rebind(List<(SceneObject Host, Type Type, string Script)> unbound)
    {
        foreach (var (host, type, script) in unbound)
        {
            if (host.IsDestroyed) continue;
            GameObjectLuaCompExt.g_scripName = script;
            try
            {
                host.AddComponent(type);
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, host);
            }
            finally
            {
                GameObjectLuaCompExt.g_scripName = "";
            }
        }
    }
}
