/*
 * Maps the uvRect part of a texture onto the rectangle as a single quad; changing the texture
 * marks the material dirty, changing uvRect the vertices.
 */
namespace Tesvalk.Engine.UI;

/// <summary>Draws a texture (a 2-D texture or a render texture) over the rectangle, sampling <see cref="uvRect"/>.</summary>
public class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    [Serialized]
    public Texture? texture
    {
        get => _texture is { IsDestroyed: false } t ? t : null;
        set { if (ReferenceEquals(_texture, value)) return; _texture = value; SetMaterialDirty(); }
    }

    [Serialized]
    public Rect uvRect
    {
        get => _uvRect;
        set { if (_uvRect == value) return; _uvRect = value; SetVerticesDirty(); }
    }

    /// <summary>
    /// A destroyed texture reads as null, so the material's texture takes over.
    /// </summary>
    public override Texture? mainTexture => texture ?? material.mainTexture;

    public override void SetNativeSize()
    {
        if (mainTexture is not { } t || rectTransform is not { } rt) return;
        rt.anchorMax = rt.anchorMin;
        // Only the sampled part counts: a texture 256 wide with a uvRect width of 0.5 gives 128.
        rt.sizeDelta = new Vector2(t.width * _uvRect.width, t.height * _uvRect.height);
    }

    protected override void OnPopulateMesh(UIMeshBuilder mesh)
    {
        mesh.Clear();
        var r = GetPixelAdjustedRect();
        mesh.AddQuad(r.min, r.max, vertexColor, _uvRect.min, _uvRect.max);
    }
}
