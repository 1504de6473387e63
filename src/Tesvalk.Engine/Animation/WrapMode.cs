namespace Tesvalk.Engine;

/// <summary>What an animation state does when its time runs past either end of its clip.</summary>
public enum WrapMode
{
    /// <summary>The clip's own setting: <see cref="Loop"/> for a looping clip, otherwise <see cref="Once"/>.</summary>
    Default = 0,

    /// <summary>Stops at the end and rewinds to the start.</summary>
    Once = 1,

    /// <summary>Starts again from the beginning.</summary>
    Loop = 2,

    /// <summary>Runs back and forth between the ends.</summary>
    PingPong = 4,

    /// <summary>Keeps playing, holding the last frame.</summary>
    ClampForever = 8,
}
