namespace Tesvalk.Engine;

/// <summary>When a legacy animation may skip advancing its states.</summary>
public enum AnimationCullingType
{
    /// <summary>Always advance.</summary>
    AlwaysAnimate = 0,

    /// <summary>Advance only while a renderer of the object is visible. Nothing is culled in this engine, so this animates always too.</summary>
    BasedOnRenderers = 1,
}
