using Tesvalk.Engine;

namespace Components;

/// <summary>A list of sprites set in a template (the sprites of a packed atlas), found by name.</summary>
public class AtlasAsset : ScriptBehaviour
{
    [Serialized] private List<Sprite> spriteList = new();

    /// <summary>The first sprite in list order called exactly <paramref name="spriteName"/>, or nil.</summary>
    public Sprite? GetSpriteByName(string spriteName)
    {
        foreach (var s in spriteList)
        {
            if (s is { IsDestroyed: false } && string.Equals(s.Name, spriteName, StringComparison.Ordinal)) return s;
        }
        return null;
    }

    /// <summary>Appends a sprite (duplicates allowed); nil is refused.</summary>
    public void AddSprite(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        spriteList.Add(sprite);
    }

    public List<Sprite> sprites => spriteList;

    public int Count => spriteList.Count;
}
