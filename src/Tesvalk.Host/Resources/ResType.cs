/// <summary>
/// The kinds of asset a load asks for. The values are shared with scripts and never change;
/// <see cref="MaxNum"/> counts the kinds and is not itself loadable.
/// </summary>
public enum ResType
{
    Lua = 0,
    Text = 1,
    Bytes = 2,
    /// <summary>A scene object template; a load of this kind returns an instantiated copy.</summary>
    GameObject = 3,
    /// <summary>A scene object template, returned as the template itself.</summary>
    Prefab = 4,
    Texture = 5,
    Sprite = 6,
    /// <summary>A scene object template holding sprites, returned as the template itself.</summary>
    Atlas = 7,
    Material = 8,
    Animation = 9,
    Controller = 10,
    Audio = 11,
    Font = 12,
    MaxNum = 13,
}
