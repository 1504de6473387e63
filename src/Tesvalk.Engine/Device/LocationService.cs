using Tesvalk.Engine.Platform;

namespace Tesvalk.Engine;

/// <summary>
/// The phone's location, as the device profile gives it. Without a "location" in the profile the
/// service is off, as on a phone whose user turned location off: <see cref="isEnabledByUser"/> is
/// false and <see cref="Start()"/> ends in <see cref="LocationServiceStatus.Failed"/>. With one, a
/// start initialises for the profile's delay (real time) and then runs with its fix.
/// </summary>
public sealed class LocationService
{
    private double _startedAt = -1;
    private bool _failed;

    /// <summary>The profile answering: the native side's when it is the phone simulator, else none.</summary>
    public static Func<DeviceProfile.LocationAnswer?> Source { get; set; } =
        () => (JavaVm.NativeSide as PhoneSimulator)?.Profile.Location;

    public bool isEnabledByUser => Source() is not null;

    public LocationServiceStatus status
    {
        get
        {
            if (_failed) return LocationServiceStatus.Failed;
            if (_startedAt < 0) return LocationServiceStatus.Stopped;
            if (Source() is not { } fix) return LocationServiceStatus.Failed;
            return Time.realtimeSinceStartupAsDouble - _startedAt >= fix.Delay ? LocationServiceStatus.Running : LocationServiceStatus.Initializing;
        }
    }

    /// <summary>The last fix while running; zeros otherwise.</summary>
    public LocationInfo lastData =>
        status == LocationServiceStatus.Running && Source() is { } fix
            ? new LocationInfo((float)fix.Latitude, (float)fix.Longitude, (float)fix.Altitude, (float)fix.Accuracy, (float)fix.Accuracy,
                DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0)
            : default;

    public void Start() => Start(10f, 10f);

    public void Start(float desiredAccuracyInMeters) => Start(desiredAccuracyInMeters, 10f);

    public void Start(float desiredAccuracyInMeters, float updateDistanceInMeters)
    {
        if (!float.IsFinite(desiredAccuracyInMeters) || !float.IsFinite(updateDistanceInMeters))
            throw new ArgumentException($"LocationService.Start: accuracy and distance must be numbers of metres, not {desiredAccuracyInMeters} and {updateDistanceInMeters}");
        _failed = !isEnabledByUser;
        if (_failed)
        {
            EngineLog.LogWarning("Location service: disabled by user");
            return;
        }
        if (_startedAt < 0) _startedAt = Time.realtimeSinceStartupAsDouble;
    }

    public void Stop()
    {
        _startedAt = -1;
        _failed = false;
    }
}
