namespace Tesvalk.Engine;

public partial class Transform
{
    internal readonly struct WorldPlacement
    {
    }

    private void InitPlacement() { }

    internal WorldPlacement CaptureWorld() => default;

    internal void RestoreWorld(WorldPlacement world) { }

    internal void MarkDirty() { }

    internal void CopyPlacementFrom(Transform other) { }
}
