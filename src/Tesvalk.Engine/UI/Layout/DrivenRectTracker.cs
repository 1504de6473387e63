namespace Tesvalk.Engine.UI;

/// <summary>Which properties of a rectangle transform a component drives.</summary>
[Flags]
public enum DrivenTransformProperties
{
    None = 0,
    AnchoredPositionX = 1 << 1,
    AnchoredPositionY = 1 << 2,
    AnchorMinX = 1 << 3,
    AnchorMinY = 1 << 4,
    AnchorMaxX = 1 << 5,
    AnchorMaxY = 1 << 6,
    SizeDeltaX = 1 << 7,
    SizeDeltaY = 1 << 8,
    PivotX = 1 << 9,
    PivotY = 1 << 10,
    Rotation = 1 << 11,
    ScaleX = 1 << 12,
    ScaleY = 1 << 13,
    ScaleZ = 1 << 14,
    AnchoredPosition = AnchoredPositionX | AnchoredPositionY,
    AnchorMin = AnchorMinX | AnchorMinY,
    AnchorMax = AnchorMaxX | AnchorMaxY,
    Anchors = AnchorMin | AnchorMax,
    SizeDelta = SizeDeltaX | SizeDeltaY,
    Pivot = PivotX | PivotY,
    Scale = ScaleX | ScaleY | ScaleZ,
    All = AnchoredPosition | Anchors | SizeDelta | Pivot | Rotation | Scale,
}

/// <summary>
/// Records which rectangle transforms a component drives and which of their properties, so tools can
/// show them as not editable. Driving is a declaration: nothing is locked at run time.
/// </summary>
public struct DrivenRectTracker
{
    private List<(EngineObject Driver, RectTransform Rect, DrivenTransformProperties Properties)>? _entries;

    public readonly int count => _entries?.Count ?? 0;

    public void Add(EngineObject driver, RectTransform rectTransform, DrivenTransformProperties drivenProperties)
    {
        if (driver is null || rectTransform is null) return;
        (_entries ??= new()).Add((driver, rectTransform, drivenProperties));
    }

    public readonly DrivenTransformProperties DrivenProperties(RectTransform rectTransform)
    {
        var p = DrivenTransformProperties.None;
        if (_entries is null) return p;
        foreach (var e in _entries) if (ReferenceEquals(e.Rect, rectTransform)) p |= e.Properties;
        return p;
    }

    public readonly void Clear() => _entries?.Clear();
}
