using System.Globalization;

namespace Tesvalk.Engine;

/// <summary>
/// Refuses NaN and the infinities where a script sets a length, speed or time: taken in silence they
/// turn into content lost off screen or a wait that never ends, far from the line that set them.
/// The message names the member as scripts write it.
/// </summary>
public static class FiniteCheck
{
    public static float Finite(float value, string member) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(null, $"{member} must be a finite number, got {value.ToString(CultureInfo.InvariantCulture)}");
}
