namespace Tesvalk.Engine.UI;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> on its object as one UI mesh, a quad per particle, with
/// <see cref="texture"/> (or <see cref="sprite"/>) cut into a sheet of
/// <see cref="sheetTilesX"/> × <see cref="sheetTilesY"/> tiles. When its material has
/// "_UseClipRect" non-zero, particles wholly outside "_ClipRect" (x min, y min, x max, y max in world
/// units) are left out and the window renderer clips the rest to it.
/// </summary>
public sealed class ParticleSystemRenderer : Graphic
{
    public const string ClipRectProperty = "_ClipRect";
    public const string UseClipRectProperty = "_UseClipRect";

    private Texture2D? _texture;
    private Sprite? _sprite;
    private int _tilesX = 1, _tilesY = 1;
    private ParticleSystem? _system;

    /// <summary>Whether the tiles play in order over each particle's life instead of one random tile each.</summary>
    [Serialized] public bool sheetAnimate;

    public ParticleSystemRenderer() => raycastTarget = false;

    [Serialized]
    public Texture2D? texture
    {
        get => _texture;
        set { _texture = value; SetMaterialDirty(); SetVerticesDirty(); }
    }

    /// <summary>A sprite (of an atlas, say) to draw instead of <see cref="texture"/>.</summary>
    [Serialized]
    public Sprite? sprite
    {
        get => _sprite;
        set { _sprite = value; SetMaterialDirty(); SetVerticesDirty(); }
    }

    [Serialized]
    public int sheetTilesX
    {
        get => _tilesX;
        set { _tilesX = Math.Clamp(value, 1, 64); SetVerticesDirty(); }
    }

    [Serialized]
    public int sheetTilesY
    {
        get => _tilesY;
        set { _tilesY = Math.Clamp(value, 1, 64); SetVerticesDirty(); }
    }

    public int sheetTileCount => _tilesX * _tilesY;

    public override Texture? mainTexture => _sprite is { IsDestroyed: false } s ? s.texture : _texture is { IsDestroyed: false } t ? t : null;

    /// <summary>Whether the material clips, and the clip in world units.</summary>
    public bool TryGetClip(out Rect worldClip)
    {
        worldClip = default;
        var m = materialForRendering;
        if (m.GetFloat(UseClipRectProperty) == 0f) return false;
        var v = m.GetVector(ClipRectProperty);
        worldClip = Rect.MinMaxRect(MathF.Min(v.x, v.z), MathF.Min(v.y, v.w), MathF.Max(v.x, v.z), MathF.Max(v.y, v.w));
        return true;
    }

    protected override void OnPopulateMesh(UIMeshBuilder mesh)
    {
        mesh.Clear();
        var system = _system is { IsDestroyed: false } s ? s : _system = GetComponent<ParticleSystem>();
        if (system is null || system.particleCount == 0) return;
        var ps = system.particles;
        var uv = _sprite is { IsDestroyed: false } sp ? sp.uvRect : new Rect(0f, 0f, 1f, 1f);
        float tileW = uv.width / _tilesX, tileH = uv.height / _tilesY;
        int tiles = sheetTileCount;
        bool world = system.simulationSpace == ParticleSimulationSpace.World;
        var toLocal = world ? transform.worldToLocalMatrix : Matrix4x4.identity;
        var toWorld = transform.localToWorldMatrix;
        bool clip = TryGetClip(out var clipRect);
        var tint = color;
        var c0 = system.colorOverLifetimeStart;
        var c1 = system.colorOverLifetimeEnd;
        float s0 = system.sizeOverLifetimeStart, s1 = system.sizeOverLifetimeEnd;
        for (int i = 0; i < ps.Length; i++)
        {
            ref readonly var p = ref ps[i];
            float t = p.normalizedAge;
            float half = p.startSize * (s0 + (s1 - s0) * t) * 0.5f;
            if (!(half > 0f)) continue;
            var centre = new Vector3(p.position.x, p.position.y, 0f);
            if (world) centre = toLocal.MultiplyPoint3x4(centre);
            if (clip && !Touches(toWorld, centre, half * 1.5f, clipRect)) continue;
            var lc = Color.LerpUnclamped(c0, c1, t);
            var col = new Color(p.startColor.r * lc.r * tint.r, p.startColor.g * lc.g * tint.g, p.startColor.b * lc.b * tint.b, p.startColor.a * lc.a * tint.a);
            int frame = tiles <= 1 ? 0 : sheetAnimate ? Math.Min((int)(t * tiles), tiles - 1) : p.frame % tiles;
            float u0 = uv.x + (frame % _tilesX) * tileW;
            // Tiles count from the top row down, as sheets are drawn.
            float v0 = uv.y + (_tilesY - 1 - frame / _tilesX) * tileH;
            var (sin, cos) = MathF.SinCos(p.rotation * GameMath.Deg2Rad);
            float ax = cos * half, ay = sin * half;
            Color32 c32 = col;
            int start = mesh.currentVertCount;
            mesh.AddVert(new Vector3(centre.x - ax + ay, centre.y - ay - ax, 0f), c32, new Vector2(u0, v0));
            mesh.AddVert(new Vector3(centre.x - ax - ay, centre.y - ay + ax, 0f), c32, new Vector2(u0, v0 + tileH));
            mesh.AddVert(new Vector3(centre.x + ax - ay, centre.y + ay + ax, 0f), c32, new Vector2(u0 + tileW, v0 + tileH));
            mesh.AddVert(new Vector3(centre.x + ax + ay, centre.y + ay - ax, 0f), c32, new Vector2(u0 + tileW, v0));
            mesh.AddTriangle(start, start + 1, start + 2);
            mesh.AddTriangle(start + 2, start + 3, start);
        }
    }

    // Whether a particle's square (radius r around its centre, in local units) reaches into the clip.
    private static bool Touches(in Matrix4x4 toWorld, Vector3 centre, float r, Rect clip)
    {
        var w = toWorld.MultiplyPoint3x4(centre);
        float scale = MathF.Max(MathF.Abs(toWorld.m00) + MathF.Abs(toWorld.m01), MathF.Abs(toWorld.m10) + MathF.Abs(toWorld.m11));
        float wr = r * scale;
        return w.x + wr >= clip.xMin && w.x - wr <= clip.xMax && w.y + wr >= clip.yMin && w.y - wr <= clip.yMax;
    }
}
