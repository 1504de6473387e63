using System.Text;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace InlineSprite;

/// <summary>
/// A text that draws sprites inline where it has sprite tags (see <see cref="SpriteTag"/>): each
/// sprite keeps room in the line like a glyph (it wraps with its word, lines grow to fit a tall
/// one, alignment moves it with its line) and its <see cref="spriteGraphic"/>, a child object,
/// draws it from the sprite asset's texture. The asset is <see cref="spriteAsset"/>, else the one
/// the manager has under <see cref="spriteAssetName"/>, else the manager's default. A tag whose
/// sprite is missing, or that does not parse, is drawn as the text it is, with one warning.
/// </summary>
public class InlineText : Text
{
    private const string GraphicName = "InlineSprites";

    // Texts on active objects, so that an asset that changes redraws the texts drawing from it.
    private static readonly HashSet<InlineText> s_live = new();

    private readonly List<SpriteTag> _tags = new();
    private readonly List<(InlineSpriteInfo Sprite, float Height)> _resolved = new();
    private readonly List<InlineBox> _boxes = new();
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private InlineBox[] _boxArray = [];
    private InlineSpriteAsset? _asset;
    private string _assetName = "";
    private float _spriteScale = 1f;
    private InlineSpriteGraphic? _graphic;
    private string _display = "";
    private bool _displayDirty = true;
    private InlineSpriteAsset? _laidOutAsset;
    private int _laidOutAssetVersion = -1, _laidOutFontSize = -1;
    private float _laidOutScale = float.NaN;

    public override string text
    {
        get => base.text;
        set
        {
            base.text = value;
            _displayDirty = true;
        }
    }

    /// <summary>The asset to draw from; nil takes the manager's asset named <see cref="spriteAssetName"/>, or its default.</summary>
    public InlineSpriteAsset? spriteAsset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(_asset, value)) return;
            _asset = value;
            Redraw();
        }
    }

    /// <summary>The manager's asset to draw from when <see cref="spriteAsset"/> is nil; empty takes the default.</summary>
    [Serialized]
    public string spriteAssetName
    {
        get => _assetName;
        set
        {
            value ??= "";
            if (_assetName == value) return;
            _assetName = value;
            Redraw();
        }
    }

    /// <summary>Multiplies every sprite's height (the font size by default), from 0.01 to 10.</summary>
    [Serialized]
    public float spriteScale
    {
        get => _spriteScale;
        set
        {
            if (!float.IsFinite(value) || value < 0.01f || value > SpriteTag.MaxScale)
                throw new ArgumentOutOfRangeException(null, $"InlineText.spriteScale must be a number from 0.01 to {SpriteTag.MaxScale}, got {value}");
            if (_spriteScale == value) return;
            _spriteScale = value;
            Redraw();
        }
    }

    /// <summary>The asset the text draws from now: its own, the named one or the default; nil when there is none.</summary>
    public InlineSpriteAsset? activeAsset
    {
        get
        {
            if (_asset is not null) return _asset;
            var manager = InlineSpriteManager.GetInstance();
            return _assetName.Length > 0 ? manager.Find(_assetName) : manager.defaultAsset;
        }
    }

    /// <summary>The graphic that draws the sprites: the child "InlineSprites", made when missing.</summary>
    public InlineSpriteGraphic spriteGraphic
    {
        get
        {
            if (_graphic is { IsDestroyed: false } g) return g;
            foreach (Transform child in transform)
            {
                if (child.sceneObject.GetComponent<InlineSpriteGraphic>() is { } found) return _graphic = found;
            }
            var o = new SceneObject(GraphicName, typeof(RectTransform));
            var rt = (RectTransform)o.transform;
            rt.SetParent(transform, false);
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.one;
            rt.sizeDelta = Vector2.zero;
            rt.anchoredPosition = Vector2.zero;
            _graphic = o.AddComponent<InlineSpriteGraphic>();
            return _graphic;
        }
    }

    /// <summary>The sprites the text's tags resolved to, as last laid out.</summary>
    public int spriteCount => _resolved.Count;

    /// <summary>The text as laid out: tags whose sprite was found are one object replacement character each.</summary>
    protected override string displayText
    {
        get
        {
            Resolve();
            return _display;
        }
    }

    protected override ReadOnlySpan<InlineBox> inlineBoxes
    {
        get
        {
            Resolve();
            return _boxArray;
        }
    }

    protected override void OnInlineBoxesPlaced(ReadOnlySpan<InlineBoxPlacement> placed)
    {
        var graphic = spriteGraphic;
        var asset = activeAsset;
        graphic.BeginQuads(asset?.texture, color.a, transform);
        if (asset is not null)
        {
            foreach (var p in placed)
            {
                var (sprite, height) = _resolved[p.ordinal];
                graphic.AddQuad(p.rect.x - sprite.pivot.x * sprite.rect.width * height / sprite.rect.height, p.rect.y, height * sprite.rect.width / sprite.rect.height, height, sprite.rect);
            }
        }
        graphic.EndQuads();
    }

    // The display text and boxes for the current text, asset and sizes.
    private void Resolve()
    {
        var asset = activeAsset;
        int assetVersion = asset?.version ?? -1;
        if (!_displayDirty && ReferenceEquals(asset, _laidOutAsset) && assetVersion == _laidOutAssetVersion
            && fontSize == _laidOutFontSize && _spriteScale == _laidOutScale)
            return;
        _displayDirty = false;
        _laidOutAsset = asset;
        _laidOutAssetVersion = assetVersion;
        _laidOutFontSize = fontSize;
        _laidOutScale = _spriteScale;
        _resolved.Clear();
        _boxes.Clear();
        string source = base.text;
        SpriteTag.FindAll(source, _tags);
        var sb = new StringBuilder(source.Length);
        int at = 0;
        foreach (var tag in _tags)
        {
            AppendPlain(sb, source, at, tag.start);
            at = tag.start + tag.length;
            var sprite = Find(asset, tag);
            if (sprite is null)
            {
                sb.Append(source, tag.start, tag.length);
                continue;
            }
            float height = tag.size > 0f ? tag.size : fontSize * tag.scale * _spriteScale;
            float s = height / sprite.rect.height;
            _resolved.Add((sprite, height));
            _boxes.Add(new InlineBox(sprite.advance * s, (1f - sprite.pivot.y) * height, sprite.pivot.y * height));
            sb.Append(InlineBoxCharacter);
        }
        AppendPlain(sb, source, at, source.Length);
        _display = sb.ToString();
        _boxArray = [.. _boxes];
    }

    // Text outside tags; a box character typed in it would take a sprite's room, so it shows as the replacement character.
    private static void AppendPlain(StringBuilder sb, string source, int from, int to)
    {
        for (int i = from; i < to; i++) sb.Append(source[i] == InlineBoxCharacter ? '\uFFFD' : source[i]);
    }

    private InlineSpriteInfo? Find(InlineSpriteAsset? asset, SpriteTag tag)
    {
        if (tag.error is not null)
        {
            Warn(tag.text, $"the tag {tag.text} is drawn as text: {tag.error}");
            return null;
        }
        if (asset is null)
        {
            Warn("", _assetName.Length > 0
                ? $"no sprite asset '{_assetName}' is registered; the tag {tag.text} is drawn as text"
                : $"there is no sprite asset (none set, none registered); the tag {tag.text} is drawn as text");
            return null;
        }
        var sprite = tag.name is not null ? asset.FindSprite(tag.name) : asset.GetSprite(tag.index);
        if (sprite is null)
            Warn(tag.text, tag.name is not null
                ? $"the sprite asset '{asset.name}' has no sprite named '{tag.name}'; the tag {tag.text} is drawn as text"
                : $"the sprite asset '{asset.name}' has {asset.Count} sprites, none at index {tag.index}; the tag {tag.text} is drawn as text");
        return sprite;
    }

    /// <summary>Tags one text warns about at most; a text full of broken tags would otherwise stall its frame logging them.</summary>
    public const int MaxWarnings = 20;

    // Once per tag and text object, not every time the text is laid out.
    private void Warn(string key, string message)
    {
        if (_warned.Count > MaxWarnings || !_warned.Add(key + "\n" + message)) return;
        EngineLog.LogWarning(_warned.Count > MaxWarnings
            ? $"InlineText at '{transform.GetPath()}': more than {MaxWarnings} tags cannot be drawn; the others are drawn as text without a warning."
            : $"InlineText at '{transform.GetPath()}': {message}.", this);
    }

    private void Redraw()
    {
        _displayDirty = true;
        SetAllDirty();
    }

    internal static void AssetChanged(InlineSpriteAsset? asset)
    {
        s_live.RemoveWhere(t => t.IsDestroyed);
        foreach (var t in s_live.ToArray())
        {
            if (asset is null || ReferenceEquals(t._laidOutAsset, asset) || t._asset is null) t.Redraw();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _ = spriteGraphic;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        s_live.Add(this);
        _displayDirty = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        s_live.Remove(this);
        if (_graphic is { IsDestroyed: false } g) g.ClearQuads();
    }

    protected override void OnDestroy()
    {
        s_live.Remove(this);
        base.OnDestroy();
    }
}
