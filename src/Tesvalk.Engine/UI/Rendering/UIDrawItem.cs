namespace Tesvalk.Engine.UI;

/// <summary>
/// One draw call of the UI: a mesh in screen pixels, the texture it samples (null means plain white),
/// the material whose shader and properties apply, and an optional clip rectangle in screen pixels.
/// The renderer multiplies texture colour by vertex colour (the default UI shader's behaviour) unless
/// the material's shader says otherwise.
/// </summary>
public readonly struct UIDrawItem
{
    public UIDrawItem(UIMesh mesh, Texture? texture, Material material, bool clip, Rect clipRect, Graphic source)
    {
        this.mesh = mesh;
        this.texture = texture;
        this.material = material;
        this.clip = clip;
        this.clipRect = clipRect;
        this.source = source;
    }

    public UIMesh mesh { get; }

    /// <summary>A <see cref="Texture2D"/>, <see cref="RenderTexture"/> or font atlas; null draws as white.</summary>
    public Texture? texture { get; }

    /// <summary>Never null: the graphic's material for rendering (the default UI material unless one was set).</summary>
    public Material material { get; }

    /// <summary>When true, only pixels inside <see cref="clipRect"/> are drawn (scissor).</summary>
    public bool clip { get; }

    /// <summary>Screen pixels, origin bottom-left, y up.</summary>
    public Rect clipRect { get; }

    /// <summary>The graphic that produced the item (for debugging and tests).</summary>
    public Graphic source { get; }
}
