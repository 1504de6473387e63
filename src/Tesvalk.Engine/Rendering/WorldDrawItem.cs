using Tesvalk.Engine.UI;

namespace Tesvalk.Engine;

/// <summary>
/// One draw of a renderer as one camera sees it: the mesh in the camera target's pixels (origin
/// bottom-left, y up; z is the distance in front of the camera), the texture it samples (null
/// draws white), the material, and the camera's pixel rectangle, outside which nothing is drawn.
/// </summary>
public readonly struct WorldDrawItem
{
    public WorldDrawItem(UIMesh mesh, Texture? texture, Material material, Rect clipRect, Renderer source, Camera camera)
    {
        this.mesh = mesh;
        this.texture = texture;
        this.material = material;
        this.clipRect = clipRect;
        this.source = source;
        this.camera = camera;
    }

    public UIMesh mesh { get; }

    public Texture? texture { get; }

    public Material material { get; }

    /// <summary>The camera's pixel rectangle on its target.</summary>
    public Rect clipRect { get; }

    public Renderer source { get; }

    public Camera camera { get; }
}
