/*
 * Turns a sprite, or a plain colour, into a mesh. The setters store a value and mark the graphic
 * dirty; OnPopulateMesh then reads the stored state and adds either one quad or, through
 * BuildSliced, nine slices. Texture, borders, native size and mesh all go through overrideSprite,
 * which falls back to sprite, so they agree on which sprite is shown.
 */
namespace Tesvalk.Engine.UI;

/// <summary>
/// Draws a sprite: stretched over the rectangle (<see cref="Type.Simple"/>) or as nine slices whose
/// corners keep their size (<see cref="Type.Sliced"/>). Borders larger than the rectangle shrink in
/// proportion so that the slices never fold over. Without a sprite it draws its colour.
/// </summary>
public class Image : Graphic
{
    public enum Type
    {
        Simple = 0,
        Sliced = 1,
    }

    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private Type _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private float _pixelsPerUnitMultiplier = 1f;

    [Serialized]
    public Sprite? sprite
    {
        // A destroyed sprite reads as null although the field still holds it; the setter compares
        // the raw field, so assigning null afterwards still marks the graphic dirty.
        get => _sprite is { IsDestroyed: false } s ? s : null;
        set { if (ReferenceEquals(_sprite, value)) return; _sprite = value; SetAllDirty(); }
    }

    /// <summary>Drawn instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite
    {
        get => _overrideSprite is { IsDestroyed: false } s ? s : sprite;
        set { if (ReferenceEquals(_overrideSprite, value)) return; _overrideSprite = value; SetAllDirty(); }
    }

    [Serialized]
    public Type type
    {
        get => _type;
        set { if (_type == value) return; _type = value; SetVerticesDirty(); }
    }

    [Serialized]
    public bool preserveAspect
    {
        get => _preserveAspect;
        set { if (_preserveAspect == value) return; _preserveAspect = value; SetVerticesDirty(); }
    }

    [Serialized]
    public bool fillCenter
    {
        get => _fillCenter;
        set { if (_fillCenter == value) return; _fillCenter = value; SetVerticesDirty(); }
    }

    /// <summary>Divides the border sizes of sliced sprites.</summary>
    [Serialized]
    public float pixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        // BuildSliced divides by this value, so it is held at 0.01 or more; NaN and infinity
        // become 1.
        set { _pixelsPerUnitMultiplier = MathF.Max(0.01f, float.IsFinite(value) ? value : 1f); SetVerticesDirty(); }
    }

    public override Texture? mainTexture => overrideSprite?.texture ?? material.mainTexture;

    public bool hasBorder => overrideSprite is { } s && s.border.sqrMagnitude > 0f;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit
    {
        // A sprite of 200 pixels per unit on a canvas with reference 100 gives 2, so 64 sprite
        // pixels span 32 canvas units. A reference of zero or less gives 1, which avoids the
        // division.
        get
        {
            float spritePpu = overrideSprite?.pixelsPerUnit ?? 100f;
            float reference = canvas?.referencePixelsPerUnit ?? 100f;
            return reference > 0f ? spritePpu / reference : 1f;
        }
    }

    public override void SetNativeSize()
    {
        if (overrideSprite is not { } s || rectTransform is not { } rt) return;
        var size = s.nativeSize / pixelsPerUnit;
        // Joining the anchors makes sizeDelta the size itself; with stretched anchors it would be
        // added to the span between them.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = size;
        SetAllDirty();
    }

    protected override void OnPopulateMesh(UIMeshBuilder mesh)
    {
        mesh.Clear();
        var s = overrideSprite;
        var rect = GetPixelAdjustedRect();
        var uv = s?.uvRect ?? new Rect(0f, 0f, 1f, 1f);
        // A sliced image whose sprite has no border also ends here as one quad. Aspect is
        // preserved only on this path; slices ignore it.
        if (s is null || _type == Type.Simple || !hasBorder)
        {
            if (_preserveAspect && s is not null) rect = PreserveAspect(rect, s.rect.size);
            mesh.AddQuad(rect.min, rect.max, vertexColor, uv.min, uv.max);
            return;
        }
        BuildSliced(mesh, s, rect, uv);
    }

    private static Rect PreserveAspect(Rect rect, Vector2 spriteSize)
    {
        // The negated comparisons also catch NaN, and keep zero sizes out of the divisions below.
        if (!(spriteSize.x > 0f) || !(spriteSize.y > 0f) || !(rect.width > 0f) || !(rect.height > 0f)) return rect;
        float spriteRatio = spriteSize.x / spriteSize.y, rectRatio = rect.width / rect.height;
        // A 200x100 sprite in a 100x100 rectangle has ratio 2 against 1, so the width stays, the
        // height becomes 50 and y moves up 25 to centre it.
        if (spriteRatio > rectRatio)
        {
            float h = rect.width / spriteRatio;
            return new Rect(rect.x, rect.y + (rect.height - h) * 0.5f, rect.width, h);
        }
        float w = rect.height * spriteRatio;
        return new Rect(rect.x + (rect.width - w) * 0.5f, rect.y, w, rect.height);
    }

    private void BuildSliced(UIMeshBuilder mesh, Sprite s, Rect rect, Rect uv)
    {
        // Border: x left, y bottom, z right, w top, in sprite pixels.
        float scale = 1f / (pixelsPerUnit * _pixelsPerUnitMultiplier);
        // With pixelsPerUnit 2 and multiplier 1, a 20-pixel border becomes 10 canvas units.
        NineSlice.Add(mesh, s, rect, s.border * scale, uv, vertexColor, _fillCenter);
    }
}
