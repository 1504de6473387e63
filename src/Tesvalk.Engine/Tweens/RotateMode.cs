namespace Tesvalk.Engine.Tweens;

/// <summary>How a rotation tween reads its end angles.</summary>
public enum RotateMode
{
    /// <summary>To the given orientation along the shorter arc; angles beyond 360 wrap.</summary>
    Fast = 0,
    /// <summary>Through the Euler angles themselves, so 720 on z turns twice.</summary>
    FastBeyond360 = 1,
    /// <summary>Adds the angles to the current rotation about the world axes.</summary>
    WorldAxisAdd = 2,
    /// <summary>Adds the angles to the current rotation about the object's own axes.</summary>
    LocalAxisAdd = 3,
}
