namespace Tesvalk.Engine.UI;

/// <summary>
/// Sets the scale factor of the root canvas on its object in every layout phase: a constant factor,
/// or one that scales a reference resolution to the screen, matching its width, its height or a
/// blend of the two (logarithmic, so that 0.5 between a factor of 2 and one of 0.5 gives 1).
/// </summary>
public sealed class CanvasScaler : UIComponent
{
    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
        ConstantPhysicalSize = 2,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight = 0,
        Expand = 1,
        Shrink = 2,
    }

    [Serialized] public ScaleMode uiScaleMode { get; set; } = ScaleMode.ConstantPixelSize;

    /// <summary>The factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    [Serialized] public float scaleFactor { get; set; } = 1f;

    [Serialized] public Vector2 referenceResolution { get; set; } = new(800f, 600f);

    [Serialized] public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height.</summary>
    [Serialized] public float matchWidthOrHeight { get; set; }

    /// <summary>Dots per inch the UI was designed for, for <see cref="ScaleMode.ConstantPhysicalSize"/>.</summary>
    [Serialized] public float defaultSpriteDPI { get; set; } = 96f;

    [Serialized] public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The factor the scaler gives for a screen of the given size.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        switch (uiScaleMode)
        {
            case ScaleMode.ScaleWithScreenSize:
            {
                var reference = referenceResolution;
                if (!(reference.x > 0f) || !(reference.y > 0f) || !(screenWidth > 0f) || !(screenHeight > 0f)) return 1f;
                float w = screenWidth / reference.x, h = screenHeight / reference.y;
                return screenMatchMode switch
                {
                    ScreenMatchMode.Expand => MathF.Min(w, h),
                    ScreenMatchMode.Shrink => MathF.Max(w, h),
                    _ => MathF.Pow(2f, GameMath.Lerp(MathF.Log2(w), MathF.Log2(h), GameMath.Clamp01(matchWidthOrHeight))),
                };
            }
            case ScaleMode.ConstantPhysicalSize:
                return Screen.dpi > 0f && defaultSpriteDPI > 0f ? Screen.dpi / defaultSpriteDPI : 1f;
            default:
                return scaleFactor;
        }
    }

    /// <summary>Layout phase: applies the factor to the canvas on this object.</summary>
    internal void Apply()
    {
        if (!isActiveAndEnabled || GetComponent<Canvas>() is not { } canvas || !canvas.isRootCanvas) return;
        var area = canvas.pixelRect;
        float f = ComputeScaleFactor(area.width, area.height);
        if (!(f > 0f) || !float.IsFinite(f)) return;
        if (f != canvas.scaleFactor) canvas.scaleFactor = f;
        canvas.referencePixelsPerUnit = referencePixelsPerUnit;
    }

    protected override void OnEnable()
    {
        CanvasSystem.EnsureInstalled();
        Apply();
    }
}
