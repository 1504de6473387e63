namespace Tesvalk.Engine.Tweens;

/// <summary>How an object that follows a path with look-ahead turns to face its way.</summary>
public enum PathMode
{
    /// <summary>Does not turn.</summary>
    Ignore = 0,
    /// <summary>Forward axis along the path, world up as up.</summary>
    Full3D = 1,
    /// <summary>Turns about the y axis only, facing along the path in the x/z plane.</summary>
    TopDown2D = 2,
    /// <summary>Turns about the z axis only, its right (x) axis along the path in the x/y plane: screens and UI.</summary>
    Sidescroller2D = 3,
}
