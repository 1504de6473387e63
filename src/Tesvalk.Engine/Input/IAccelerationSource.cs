namespace Tesvalk.Engine;

/// <summary>
/// The device's acceleration, in units of standard gravity (a phone lying still reads about
/// (0, 0, −1)). Implemented by an input source that has one, or set as
/// <see cref="Input.accelerationSource"/> by a device simulator; read once per frame in the input phase.
/// </summary>
public interface IAccelerationSource
{
    Vector3 acceleration { get; }
}
