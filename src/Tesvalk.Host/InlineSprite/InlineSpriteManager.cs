using Tesvalk.Lua;

namespace InlineSprite;

/// <summary>
/// The sprite assets inline texts draw from, by name: a text names its asset or takes the default
/// one (the first registered, unless set). Process-wide, like the assets; registering or removing
/// one redraws the texts that use it.
/// </summary>
public sealed class InlineSpriteManager
{
    private static InlineSpriteManager? s_instance;
    private readonly Dictionary<string, InlineSpriteAsset> _assets = new(StringComparer.Ordinal);
    private InlineSpriteAsset? _default;

    public static InlineSpriteManager GetInstance() => s_instance ??= new InlineSpriteManager();

    public static InlineSpriteManager Instance => GetInstance();

    /// <summary>Adds the asset under its name, in place of one of that name.</summary>
    public void Register(InlineSpriteAsset asset)
    {
        if (asset is null) throw new LuaArgumentException("InlineSpriteManager.Register: the asset is nil");
        if (_assets.TryGetValue(asset.name, out var old) && !ReferenceEquals(old, asset))
        {
            if (ReferenceEquals(_default, old)) _default = asset;
            InlineText.AssetChanged(old);
        }
        _assets[asset.name] = asset;
        _default ??= asset;
        InlineText.AssetChanged(null);
    }

    /// <summary>Removes the asset of that name; true when there was one.</summary>
    public bool Unregister(string name)
    {
        if (name is null || !_assets.Remove(name, out var gone)) return false;
        if (ReferenceEquals(_default, gone)) _default = _assets.Values.FirstOrDefault();
        InlineText.AssetChanged(gone);
        return true;
    }

    /// <summary>The asset of that name, or nil.</summary>
    public InlineSpriteAsset? Find(string name) => name is not null && _assets.TryGetValue(name, out var a) ? a : null;

    public bool Has(string name) => Find(name) is not null;

    /// <summary>What texts without an asset of their own draw from: the first registered unless set; nil when none is.</summary>
    public InlineSpriteAsset? defaultAsset
    {
        get => _default;
        set
        {
            if (value is not null && !ReferenceEquals(Find(value.name), value))
                throw new LuaArgumentException($"InlineSpriteManager.defaultAsset: register the asset '{value.name}' first");
            _default = value;
            InlineText.AssetChanged(null);
        }
    }

    public int Count => _assets.Count;

    /// <summary>The names of the registered assets, in order of name.</summary>
    public string[] assetNames => [.. _assets.Keys.Order(StringComparer.Ordinal)];

    public void Clear()
    {
        _assets.Clear();
        _default = null;
        InlineText.AssetChanged(null);
    }
}
