using System.Diagnostics;

namespace Tesvalk.Engine;

/// <summary>
/// The engine clock, advanced once per <see cref="Engine.Step"/>. Scaled values ("game time") stand
/// still at <see cref="timeScale"/> 0; unscaled values follow the frame's <c>dt</c>.
/// Inside a fixed step <see cref="deltaTime"/> reads <see cref="fixedDeltaTime"/>.
/// </summary>
public static class Time
{
    private static readonly Stopwatch s_realClock = Stopwatch.StartNew();
    private static float s_timeScale = 1f;
    private static float s_fixedDeltaTime = 0.02f;
    private static float s_maximumDeltaTime = 1f / 3f;

    /// <summary>Scaled game time at the start of this frame, in seconds.</summary>
    public static float time { get; private set; }
    public static double timeAsDouble { get; private set; }

    /// <summary>Scaled seconds of this frame (the fixed step inside fixed steps).</summary>
    public static float deltaTime => InFixedStep ? s_fixedDeltaTime : FrameDelta;

    public static float unscaledTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled game time since the last scene load.</summary>
    public static float timeSinceLevelLoad => time - LevelLoadTime;

    /// <summary>Multiplier from frame time to game time; 0 pauses game time. Negative values are refused.</summary>
    public static float timeScale
    {
        get => s_timeScale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be a finite number, 0 or more");
            s_timeScale = value;
        }
    }

    /// <summary>Frames stepped since the engine started; the first <see cref="Engine.Step"/> is frame 1.</summary>
    public static int frameCount { get; private set; }

    /// <summary>The smallest fixed step accepted; below it a frame would run thousands of fixed steps.</summary>
    public const float MinimumFixedDeltaTime = 0.0001f;

    /// <summary>Game time per fixed step; at least <see cref="MinimumFixedDeltaTime"/>.</summary>
    public static float fixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set
        {
            if (!(value >= MinimumFixedDeltaTime) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "fixed step must be a finite number of at least 0.0001 seconds");
            s_fixedDeltaTime = value;
        }
    }

    /// <summary>Scaled game time of the current (or last) fixed step.</summary>
    public static float fixedTime { get; private set; }

    /// <summary>
    /// Upper bound on one frame's time, applied before the time scale for game time and again after
    /// it for the fixed steps, so neither a long stall nor a large time scale runs a flood of them.
    /// </summary>
    public static float maximumDeltaTime
    {
        get => s_maximumDeltaTime;
        set => s_maximumDeltaTime = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Wall-clock seconds since the process started, independent of stepping.</summary>
    public static float realtimeSinceStartup => (float)s_realClock.Elapsed.TotalSeconds;
    public static double realtimeSinceStartupAsDouble => s_realClock.Elapsed.TotalSeconds;

    public static bool inFixedTimeStep => InFixedStep;

    internal static bool InFixedStep;
    internal static float FrameDelta;
    internal static float LevelLoadTime;
    private static double s_fixedAccumulator;

    internal static void Reset()
    {
        time = 0; timeAsDouble = 0; unscaledTime = 0; unscaledDeltaTime = 0; FrameDelta = 0;
        frameCount = 0; fixedTime = 0; s_fixedAccumulator = 0; LevelLoadTime = 0;
        s_timeScale = 1f; s_fixedDeltaTime = 0.02f; s_maximumDeltaTime = 1f / 3f; InFixedStep = false;
    }

    internal static void BeginFrame(float dt)
    {
        frameCount++;
        unscaledDeltaTime = dt;
        unscaledTime += dt;
        float scaled = MathF.Min(dt, s_maximumDeltaTime) * s_timeScale;
        FrameDelta = scaled;
        timeAsDouble += scaled;
        time = (float)timeAsDouble;
        // Fixed steps catch up at most this much game time per frame; beyond that they fall behind.
        s_fixedAccumulator += MathF.Min(scaled, s_maximumDeltaTime);
    }

    /// <summary>Takes one fixed step from the accumulator if enough game time has gathered.</summary>
    internal static bool TryBeginFixedStep()
    {
        // A small tolerance so that dt == fixedDeltaTime yields exactly one step per frame despite rounding.
        if (s_fixedAccumulator + 1e-6 < s_fixedDeltaTime) return false;
        s_fixedAccumulator -= s_fixedDeltaTime;
        fixedTime += s_fixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal static void EndFixedStep() => InFixedStep = false;
}
