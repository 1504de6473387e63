// The name is fixed: stored scene data names the component "main".
#pragma warning disable CS8981
using Nolq;
using Tesvalk.Engine;

/// <summary>
/// Keeps the notification queue pumped: creates it when it wakes and pumps it once per frame, in
/// the per-frame phase. Placed in the first scene.
/// </summary>
public class main : ScriptBehaviour
{
    protected override void Awake() => NotificationManager.Instance.Init();

    protected override void Update() => NotificationManager.Instance.Update();
}
