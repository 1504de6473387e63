namespace Tesvalk.Engine.Tweens;

/// <summary>How a path joins its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight segments.</summary>
    Linear = 0,
    /// <summary>A smooth curve through every waypoint (Catmull-Rom spline).</summary>
    CatmullRom = 1,
}
