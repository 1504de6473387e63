namespace Tesvalk.Engine.Platform;

/// <summary>
/// A video advertisement on the phone's screen: it counts down its length; closing it before the end
/// is a skip, after the end a reward. In a window the player closes it; without one it closes itself
/// as the profile's outcome says (a reward at the end, a skip at once).
/// </summary>
public sealed class SimulatedVideoAd
{
    internal SimulatedVideoAd(string request, double seconds, string outcome)
    {
        Request = request;
        Seconds = seconds;
        Remaining = seconds;
        Outcome = outcome;
    }

    /// <summary>The JSON text the script passed.</summary>
    public string Request { get; }

    public double Seconds { get; }

    public double Remaining { get; internal set; }

    /// <summary>"reward" or "skip": what happens when nobody closes it.</summary>
    public string Outcome { get; }

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int CountdownSeconds => (int)Math.Ceiling(Math.Max(0, Remaining));
}
