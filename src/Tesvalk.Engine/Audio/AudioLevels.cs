namespace Tesvalk.Engine;

/// <summary>Checks for the numbers scripts hand to the audio model.</summary>
internal static class AudioLevels
{
    public const float MaxPitch = 3f;

    /// <summary>
    /// <paramref name="value"/> clamped to <paramref name="min"/> … <paramref name="max"/>. NaN is an
    /// error naming <paramref name="member"/>: it would otherwise turn into silence or noise far from
    /// the line that made it.
    /// </summary>
    public static float Clamp(float value, float min, float max, string member)
    {
        if (float.IsNaN(value))
            throw new ArgumentOutOfRangeException(null, $"{member} must be a number from {min} to {max}, got NaN");
        return Math.Clamp(value, min, max);
    }
}
