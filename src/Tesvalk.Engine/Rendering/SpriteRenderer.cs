using Tesvalk.Engine.UI;

namespace Tesvalk.Engine;

/// <summary>
/// Draws a sprite in the world: a quad of the sprite's pixels divided by its pixels per unit, its
/// pivot on the object's origin, tinted by <see cref="color"/> and mirrored about the pivot by
/// <see cref="flipX"/> and <see cref="flipY"/>. In <see cref="SpriteDrawMode.Sliced"/> and
/// <see cref="SpriteDrawMode.Tiled"/> modes it fills <see cref="size"/> world units instead.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Tiles a tiled sprite may draw; a size far beyond the sprite would otherwise build a mesh without end.</summary>
    public const int MaxTiles = 16_384;

    private Sprite? _sprite;
    private Color _color = Color.white;
    private bool _flipX, _flipY;
    private SpriteDrawMode _drawMode;
    private Vector2 _size = Vector2.one;
    private bool _warnedTiles;

    [Serialized]
    public Sprite? sprite
    {
        get => _sprite is { IsDestroyed: false } s ? s : null;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            SetMeshDirty();
        }
    }

    [Serialized]
    public Color color
    {
        get => _color;
        set
        {
            if (!float.IsFinite(value.r) || !float.IsFinite(value.g) || !float.IsFinite(value.b) || !float.IsFinite(value.a))
                throw new ArgumentOutOfRangeException(null, $"SpriteRenderer.color must have finite components, got {value}");
            if (_color.Equals(value)) return;
            _color = value;
            SetMeshDirty();
        }
    }

    [Serialized]
    public bool flipX
    {
        get => _flipX;
        set { if (_flipX == value) return; _flipX = value; SetMeshDirty(); }
    }

    [Serialized]
    public bool flipY
    {
        get => _flipY;
        set { if (_flipY == value) return; _flipY = value; SetMeshDirty(); }
    }

    [Serialized]
    public SpriteDrawMode drawMode
    {
        get => _drawMode;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(null, $"SpriteRenderer.drawMode: {(int)value} is not a draw mode");
            if (_drawMode == value) return;
            _drawMode = value;
            SetMeshDirty();
        }
    }

    /// <summary>The area in world units that sliced and tiled modes fill (simple mode draws the sprite's own size).</summary>
    [Serialized]
    public Vector2 size
    {
        get => _drawMode == SpriteDrawMode.Simple && sprite is { } s ? s.rect.size / s.pixelsPerUnit : _size;
        set
        {
            if (!float.IsFinite(value.x) || !float.IsFinite(value.y) || value.x < 0f || value.y < 0f || value.x > 1e6f || value.y > 1e6f)
                throw new ArgumentOutOfRangeException(null, $"SpriteRenderer.size must be two finite numbers from 0 to 1000000, got {value}");
            if (_size.Equals(value)) return;
            _size = value;
            SetMeshDirty();
        }
    }

    internal override Texture? mainTexture => sprite?.texture;

    // Whether the last mesh was built from a sprite: one unloaded since must not go on drawing as a white quad.
    private bool _builtFromSprite;

    internal override void CheckChanges()
    {
        if (_builtFromSprite && sprite is not { texture.IsDestroyed: false }) SetMeshDirty();
    }

    protected override void BuildMesh(UIMeshBuilder mesh)
    {
        _builtFromSprite = false;
        if (sprite is not { } s || s.texture is null or { IsDestroyed: true }) return;
        _builtFromSprite = true;
        var uv = s.uvRect;
        Color32 c = _color;
        float ppu = s.pixelsPerUnit;
        var area = _drawMode == SpriteDrawMode.Simple ? s.rect.size / ppu : _size;
        if (!(area.x > 0f) || !(area.y > 0f)) return;
        var origin = new Vector2(-s.pivotNormalized.x * area.x, -s.pivotNormalized.y * area.y);
        var rect = new Rect(origin.x, origin.y, area.x, area.y);
        switch (_drawMode)
        {
            case SpriteDrawMode.Sliced when s.border.sqrMagnitude > 0f:
                NineSlice.Add(mesh, s, rect, s.border / ppu, uv, c, fillCenter: true);
                break;
            case SpriteDrawMode.Tiled:
                AddTiled(mesh, s, rect, uv, c);
                break;
            default:
                mesh.AddQuad(rect.min, rect.max, c, uv.min, uv.max);
                break;
        }
        if (_flipX || _flipY)
        {
            // Mirrored about the pivot; mirroring one axis turns the triangles over, which 2D drawing does not cull.
            foreach (ref var v in mesh.VerticesForWriting)
            {
                if (_flipX) v.position.x = -v.position.x;
                if (_flipY) v.position.y = -v.position.y;
            }
        }
    }

    private void AddTiled(UIMeshBuilder mesh, Sprite s, Rect rect, Rect uv, Color32 c)
    {
        float tileW = s.rect.width / s.pixelsPerUnit, tileH = s.rect.height / s.pixelsPerUnit;
        double columns = Math.Ceiling(rect.width / tileW), rows = Math.Ceiling(rect.height / tileH);
        if (columns * rows > MaxTiles)
        {
            if (!_warnedTiles) EngineLog.LogWarning($"SpriteRenderer at '{transform.GetPath()}': a size of {rect.width} x {rect.height} needs {columns * rows} tiles of the sprite '{s.Name}', more than {MaxTiles}; it is drawn stretched instead.", this);
            _warnedTiles = true;
            mesh.AddQuad(rect.min, rect.max, c, uv.min, uv.max);
            return;
        }
        _warnedTiles = false;
        for (float y = rect.yMin; y < rect.yMax - 1e-6f; y += tileH)
        {
            float y1 = MathF.Min(y + tileH, rect.yMax), fy = (y1 - y) / tileH;
            for (float x = rect.xMin; x < rect.xMax - 1e-6f; x += tileW)
            {
                float x1 = MathF.Min(x + tileW, rect.xMax), fx = (x1 - x) / tileW;
                mesh.AddQuad(new Vector2(x, y), new Vector2(x1, y1), c, uv.min, new Vector2(uv.xMin + uv.width * fx, uv.yMin + uv.height * fy));
            }
        }
    }
}
