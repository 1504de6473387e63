namespace Tesvalk.Engine;

/// <summary>Starts a full-screen movie; true when the platform's player took it.</summary>
public delegate bool FullScreenMoviePlayer(string path, Color backgroundColor, MovieControlMode controlMode, MovieScalingMode scalingMode);

/// <summary>
/// The full-screen movie player. The desktop has none: unless a platform sets <see cref="Player"/>,
/// starting a movie logs one information line and reports false.
/// </summary>
public static class FullScreenMovie
{
    /// <summary>The platform's player, or null where full-screen movies are not supported.</summary>
    public static FullScreenMoviePlayer? Player { get; set; }

    /// <summary>
    /// Starts the movie at <paramref name="path"/> (a path under the streaming assets folder or an
    /// address) over <paramref name="backgroundColor"/>. Returns the player's answer, or false
    /// when there is no player.
    /// </summary>
    public static bool PlayFullScreenMovie(string path, Color backgroundColor, MovieControlMode controlMode, MovieScalingMode scalingMode)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!Enum.IsDefined(controlMode)) throw new ArgumentOutOfRangeException(nameof(controlMode), controlMode, $"Not a movie control mode; expected one of {Names<MovieControlMode>()}.");
        if (!Enum.IsDefined(scalingMode)) throw new ArgumentOutOfRangeException(nameof(scalingMode), scalingMode, $"Not a movie scaling mode; expected one of {Names<MovieScalingMode>()}.");
        var player = Player;
        if (player is null)
        {
            EngineLog.Log("Full-screen movies are not supported on this platform: " + path);
            return false;
        }
        return player(path, backgroundColor, controlMode, scalingMode);
    }

    /// <summary>"Full (0), Minimal (1), ..." for error texts.</summary>
    internal static string Names<T>() where T : struct, Enum =>
        string.Join(", ", Enum.GetValues<T>().Select(v => $"{v} ({Convert.ToInt32(v)})"));
}
