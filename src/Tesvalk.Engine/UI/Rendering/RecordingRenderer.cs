namespace Tesvalk.Engine.UI;

/// <summary>
/// A headless renderer that keeps a copy of the last UI draw list: for tests and tools that inspect
/// what would be drawn.
/// </summary>
public sealed class RecordingRenderer : IRenderer, IUIRenderer, IWorldRenderer
{
    /// <summary>One recorded draw of a world renderer through a camera, as it was drawn.</summary>
    public sealed record WorldDraw(Renderer source, Camera camera, UIVertex[] vertices, int[] indices, Texture? texture, Material material, Rect clipRect);

    /// <summary>One recorded draw: copies of the mesh data as it was drawn.</summary>
    public sealed record Draw(Graphic source, UIVertex[] vertices, int[] indices, Texture? texture, Material material, Rect? clipRect);

    public int frames { get; private set; }

    public int width { get; private set; }

    public int height { get; private set; }

    /// <summary>The draws of the last frame, in order.</summary>
    public IReadOnlyList<Draw> lastFrame { get; private set; } = [];

    /// <summary>The world draws of the last frame, in order (drawn before <see cref="lastFrame"/>).</summary>
    public IReadOnlyList<WorldDraw> lastWorldFrame { get; private set; } = [];

    public void BeginFrame(int width, int height)
    {
        this.width = width;
        this.height = height;
        lastFrame = [];
        lastWorldFrame = [];
    }

    public void DrawWorld(WorldDrawList drawList)
    {
        var draws = new List<WorldDraw>(drawList.count);
        foreach (ref readonly var item in drawList.Items)
            draws.Add(new WorldDraw(item.source, item.camera, item.mesh.Vertices.ToArray(), item.mesh.Indices.ToArray(), item.texture, item.material, item.clipRect));
        lastWorldFrame = draws;
    }

    public void DrawUI(UIDrawList drawList)
    {
        var draws = new List<Draw>(drawList.count);
        foreach (ref readonly var item in drawList.Items)
        {
            draws.Add(new Draw(item.source, item.mesh.Vertices.ToArray(), item.mesh.Indices.ToArray(), item.texture, item.material,
                item.clip ? item.clipRect : null));
        }
        lastFrame = draws;
    }

    public void EndFrame() => frames++;
}
