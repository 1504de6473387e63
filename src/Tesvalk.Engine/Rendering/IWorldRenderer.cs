namespace Tesvalk.Engine;

/// <summary>
/// Implemented by an <see cref="IRenderer"/> that draws the world's renderers. In the drawing phase,
/// before the UI, the renderer system hands it the frame's list once (also when it is empty). The
/// list is reused: copy what must outlive the call.
/// </summary>
public interface IWorldRenderer
{
    void DrawWorld(WorldDrawList drawList);
}
