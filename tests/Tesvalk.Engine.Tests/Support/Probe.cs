using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests;

/// <summary>A script that writes "&lt;object&gt;.&lt;hook&gt;" to the test's journal for every lifecycle hook.</summary>
public class Probe : ScriptBehaviour
{
    public static List<string>? Journal;

    public Action<Probe>? OnAwakeDo;
    public Action<Probe>? OnUpdateDo;

    protected void Note(string hook) => Journal?.Add($"{name}.{hook}");

    protected override void Awake()
    {
        Note("Awake");
        OnAwakeDo?.Invoke(this);
    }

    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");

    protected override void Update()
    {
        Note("Update");
        OnUpdateDo?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

/// <summary>A probe that also notes fixed steps, immediate drawing, pause and rectangle changes.</summary>
public sealed class FullProbe : Probe
{
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnGUI() => Note("OnGUI");
    protected override void OnApplicationPause(bool pauseStatus) => Note($"OnApplicationPause({pauseStatus})");
    protected override void OnRectTransformDimensionsChange() => Note("OnRectTransformDimensionsChange");
}

/// <summary>A script without hooks.</summary>
public sealed class Empty : ScriptBehaviour
{
}
