using System.Collections;
using Tesvalk.Engine;

/// <summary>
/// The Lua environment's companion on the scene side, on the persistent object "CSLuaEnvGo": it ticks
/// the environment every <see cref="gcInterval"/> seconds of game time and performs the reset that
/// rebuilds the environment and loads a scene.
/// </summary>
public class CSLuaEnvComponent : ScriptBehaviour
{
    public const string ObjectName = "CSLuaEnvGo";

    /// <summary>Seconds of game time between ticks of the environment; scripts may change it.</summary>
    public static float gcInterval = 0.5f;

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
        StartRoutine("ResetLuaEnvAndLoadScene", ResetRoutine(sceneName));
    }

    private static IEnumerator ResetRoutine(string sceneName)
    {
        yield return new WaitForEndOfFrame();
        var root = SceneObject.Find(Common.SceneRootName)
            ?? throw new InvalidOperationException($"The Lua environment can't be reset: there is no active scene object \"{Common.SceneRootName}\".");
        foreach (var component in root.GetComponentsInChildren<ILuaComponent>(includeInactive: true))
            DestroyImmediate(component.csCompObj ?? component as EngineObject);
        // State hooks live on animators outside "ZEZ"; their instances belong to the old environment too.
        LuaStateMachineComp.ReleaseAll();
        // The scene's tweens go with the scene; their script callbacks must not hold the old environment.
        Tesvalk.Engine.Tweens.TweenRunner.KillAllButPersistent();
        CSLuaBridge.CollectDroppedCallables();
        // Refuse before anything is dropped: the old environment stays whole and the game usable.
        int alive = CSLuaBridge.HostHeldCallables();
        if (alive > 0)
        {
            EngineLog.LogError(
                $"Lua environment reset refused: {alive} host-held callable{(alive == 1 ? " into the old environment is" : "s into the old environment are")} "
                + $"still alive; release {(alive == 1 ? "it" : "them")} before asking for a reset");
            yield break;
        }
        CSLuaBridge.ReStart();
        Engine.Current.LoadScene(sceneName);
    }
}
