/*
 * Holds the options of one play run as a record that GameWindow reads from opening the window to
 * its exit code, and turns size text into a width and height, answering malformed text with null
 * and a message.
 */
using System.Globalization;

namespace Tesvalk.Desktop.Window;

/// <summary>What `tesvalk play` was asked to do.</summary>
internal sealed record PlaySettings(
    string Game,
    string? Data,
    int Width,
    int Height,
    int? Frames,
    string? Screenshot,
    string? RemoteLua,
    bool Stats,
    string? Scene = null,
    string? AudioOut = null,
    string? Mic = null,
    Platform.PhoneSettings? Phone = null,
    bool Strict = false,
    string? Pointer = null,
    string? Eval = null,
    bool Verbose = false)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    /// <summary>
    /// Also the minimum size GameWindow sets on the open window, so changing it moves both limits.
    /// </summary>
    public const int MinSide = 64;
    public const int MaxSide = 16384;

    /// <summary>
    /// Reads "WxH" (also "W×H" and upper-case X), each side 64 to 16384 pixels; null with the
    /// problem in <paramref name="error"/> otherwise.
    /// </summary>
    public static (int Width, int Height)? TryParseSize(string text, out string? error)
    {
        error = null;
        var parts = text.Trim().Split('x', 'X', '×');
        // NumberStyles.None takes digits only: "1280 x 720" fails on its inner spaces, as do signs
        // and numbers too big for an int.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            // Both sides are inclusive, so "64x16384" passes while "63x720" gets the range
            // message.
            if (w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide)
                return (w, h);
            error = $"--size sides must be {MinSide} to {MaxSide} pixels, got '{text}'";
            return null;
        }
        error = $"--size must be WIDTHxHEIGHT, for example 1280x720, got '{text}'";
        return null;
    }
}
