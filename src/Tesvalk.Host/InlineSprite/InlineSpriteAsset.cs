using System.Globalization;
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace InlineSprite;

/// <summary>
/// A named set of sprites on one texture (an atlas) that inline texts draw where their text has
/// sprite tags. Sprites are found by name or by their place in the list; adding one redraws the
/// texts that use the asset.
/// </summary>
public sealed class InlineSpriteAsset
{
    /// <summary>Most sprites one asset holds.</summary>
    public const int MaxSprites = 4096;

    private readonly List<InlineSpriteInfo> _sprites = new();
    private readonly Dictionary<string, InlineSpriteInfo> _byName = new(StringComparer.Ordinal);
    private readonly Texture2D _texture;

    public InlineSpriteAsset(string name, Texture2D texture)
    {
        if (string.IsNullOrEmpty(name)) throw new LuaArgumentException("InlineSpriteAsset.new: the asset needs a name, got " + (name is null ? "nil" : "an empty text"));
        _texture = texture ?? throw new LuaArgumentException($"InlineSpriteAsset.new: the texture of '{name}' is nil");
        this.name = name;
    }

    /// <summary>An asset of the sprites of a packed atlas, in its order; they must all lie on one texture.</summary>
    public static InlineSpriteAsset FromAtlas(string name, Components.AtlasAsset atlas)
    {
        if (atlas is null || atlas.IsDestroyed) throw new LuaArgumentException($"InlineSpriteAsset.FromAtlas: the atlas of '{name}' is nil or destroyed");
        return FromSprites(name, atlas.sprites, "FromAtlas");
    }

    /// <summary>An asset of these sprites, in order, named as they are; they must all lie on one texture.</summary>
    public static InlineSpriteAsset FromSprites(string name, List<Sprite> sprites) => FromSprites(name, sprites, "FromSprites");

    private static InlineSpriteAsset FromSprites(string name, List<Sprite>? sprites, string member)
    {
        if (sprites is null) throw new LuaArgumentException($"InlineSpriteAsset.{member}: the sprite list of '{name}' is nil");
        var first = sprites.FirstOrDefault(s => s is { IsDestroyed: false });
        if (first is null) throw new LuaArgumentException($"InlineSpriteAsset.{member}: '{name}' has no sprites to take its texture from");
        var asset = new InlineSpriteAsset(name, first.texture);
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s is null or { IsDestroyed: true }) continue;
            if (string.IsNullOrEmpty(s.Name)) throw new LuaArgumentException($"InlineSpriteAsset.{member}: sprite {i + 1} of '{name}' has no name");
            if (!ReferenceEquals(s.texture, first.texture))
                throw new LuaArgumentException($"InlineSpriteAsset.{member}: the sprite '{s.Name}' lies on another texture than the others of '{name}'");
            if (asset.FindSprite(s.Name) is not null) throw new LuaArgumentException($"InlineSpriteAsset.{member}: '{name}' has two sprites named '{s.Name}'");
            asset.AddSprite(s.Name, s.rect);
        }
        return asset;
    }

    public string name { get; }

    /// <summary>The texture the sprites are cut from.</summary>
    public Texture2D texture => _texture;

    /// <summary>Moves on with every sprite added, so texts that laid out the asset before do it again.</summary>
    public int version { get; private set; }

    public int Count => _sprites.Count;

    /// <summary>The sprites in order (a copy).</summary>
    public List<InlineSpriteInfo> sprites => [.. _sprites];

    /// <summary>
    /// Adds a sprite over <paramref name="rect"/> of the texture (pixels, y up). The pivot (0 … 1 of
    /// the rectangle) sits on the baseline at the pen, <see cref="InlineSpriteInfo.DefaultPivot"/> by
    /// default; the advance is in the sprite's pixels, its width by default. A name already taken is refused.
    /// </summary>
    public InlineSpriteInfo AddSprite(string name, Rect rect, Vector2? pivot = null, float advance = -1f)
    {
        const string member = "InlineSpriteAsset.AddSprite";
        if (string.IsNullOrEmpty(name)) throw new LuaArgumentException($"{member}: a sprite needs a name, got {(name is null ? "nil" : "an empty text")}");
        if (_byName.ContainsKey(name)) throw new LuaArgumentException($"{member}: '{this.name}' has a sprite named '{name}' already");
        if (_sprites.Count >= MaxSprites) throw new LuaArgumentException($"{member}: '{this.name}' holds {MaxSprites} sprites already");
        if (!float.IsFinite(rect.x) || !float.IsFinite(rect.y) || !(rect.width > 0f) || !(rect.height > 0f)
            || rect.x < 0f || rect.y < 0f || rect.xMax > _texture.width || rect.yMax > _texture.height)
            throw new LuaArgumentException($"{member}: the rectangle {rect} of '{name}' does not lie inside the {_texture.width} x {_texture.height} texture");
        var p = pivot ?? InlineSpriteInfo.DefaultPivot;
        if (!float.IsFinite(p.x) || !float.IsFinite(p.y) || p.x < -1f || p.x > 2f || p.y < -1f || p.y > 2f)
            throw new LuaArgumentException($"{member}: the pivot {p} of '{name}' must be two finite numbers from -1 to 2");
        if (advance < 0f && advance != -1f || !float.IsFinite(advance) || advance > rect.width * 16f)
            throw new LuaArgumentException($"{member}: the advance {advance.ToString(CultureInfo.InvariantCulture)} of '{name}' must be from 0 to 16 times its width, or -1 for its width");
        var info = new InlineSpriteInfo(name, _sprites.Count, rect, p, advance < 0f ? rect.width : advance);
        _sprites.Add(info);
        _byName[name] = info;
        version++;
        InlineText.AssetChanged(this);
        return info;
    }

    /// <summary>The sprite called <paramref name="spriteName"/>, or nil.</summary>
    public InlineSpriteInfo? FindSprite(string spriteName) =>
        spriteName is not null && _byName.TryGetValue(spriteName, out var s) ? s : null;

    /// <summary>The sprite at <paramref name="index"/> (0-based), or nil.</summary>
    public InlineSpriteInfo? GetSprite(int index) => (uint)index < (uint)_sprites.Count ? _sprites[index] : null;

    public override string ToString() => $"{name} ({_sprites.Count} sprites on {_texture.Name})";
}
