namespace Tesvalk.Engine;

/// <summary>A transform with a rectangle laid out against its parent's rectangle by anchors, pivot and size.</summary>
public sealed partial class RectTransform : Transform
{
    internal RectTransform() { }
}
