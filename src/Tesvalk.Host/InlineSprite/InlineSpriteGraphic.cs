using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace InlineSprite;

/// <summary>
/// Draws the sprites of the inline text above it: one quad per sprite, cut from the sprite asset's
/// texture, where the text's layout put it. Its own colour tints the sprites (white keeps their
/// colours) and the text's alpha fades them with the text. It takes no pointer hits.
/// </summary>
public sealed class InlineSpriteGraphic : Graphic
{
    private readonly record struct Quad(Rect Rect, Rect Uv);

    private readonly List<Quad> _quads = new();
    private Texture2D? _texture;
    private float _alpha = 1f;
    // The text's local space to this graphic's, as of the last layout: the sprites were placed in the text's.
    private Matrix4x4 _textToLocal = Matrix4x4.identity;

    public InlineSpriteGraphic() => raycastTarget = false;

    public override Texture? mainTexture => _texture is { IsDestroyed: false } t ? t : null;

    /// <summary>The sprites drawn, as last laid out.</summary>
    public int quadCount => _quads.Count;

    /// <summary>Where sprite <paramref name="index"/> (0-based) is drawn, in the text's local space.</summary>
    public Rect GetQuadRect(int index) =>
        (uint)index < (uint)_quads.Count ? _quads[index].Rect : throw new ArgumentOutOfRangeException(null, $"InlineSpriteGraphic.GetQuadRect: index {index} is outside the {_quads.Count} sprites drawn");

    internal void BeginQuads(Texture2D? texture, float alpha, Transform textSpace)
    {
        _quads.Clear();
        _texture = texture;
        _alpha = alpha;
        _textToLocal = transform.worldToLocalMatrix * textSpace.localToWorldMatrix;
    }

    internal void AddQuad(float x, float y, float width, float height, Rect spritePixels)
    {
        if (_texture is not { width: > 0, height: > 0 } t) return;
        var uv = new Rect(spritePixels.x / t.width, spritePixels.y / t.height, spritePixels.width / t.width, spritePixels.height / t.height);
        _quads.Add(new Quad(new Rect(x, y, width, height), uv));
    }

    internal void EndQuads()
    {
        SetMaterialDirty();
        SetVerticesDirty();
    }

    internal void ClearQuads()
    {
        if (_quads.Count == 0) return;
        _quads.Clear();
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UIMeshBuilder mesh)
    {
        mesh.Clear();
        if (mainTexture is null) return;
        var c = vertexColor;
        Color32 tint = new Color(c.r, c.g, c.b, c.a * _alpha);
        foreach (var q in _quads)
        {
            int start = mesh.currentVertCount;
            var r = q.Rect;
            mesh.AddVert(_textToLocal.MultiplyPoint3x4(new Vector3(r.xMin, r.yMin, 0f)), tint, new Vector2(q.Uv.xMin, q.Uv.yMin));
            mesh.AddVert(_textToLocal.MultiplyPoint3x4(new Vector3(r.xMin, r.yMax, 0f)), tint, new Vector2(q.Uv.xMin, q.Uv.yMax));
            mesh.AddVert(_textToLocal.MultiplyPoint3x4(new Vector3(r.xMax, r.yMax, 0f)), tint, new Vector2(q.Uv.xMax, q.Uv.yMax));
            mesh.AddVert(_textToLocal.MultiplyPoint3x4(new Vector3(r.xMax, r.yMin, 0f)), tint, new Vector2(q.Uv.xMax, q.Uv.yMin));
            mesh.AddTriangle(start, start + 1, start + 2);
            mesh.AddTriangle(start + 2, start + 3, start);
        }
    }
}
