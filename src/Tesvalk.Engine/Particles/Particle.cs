namespace Tesvalk.Engine.UI;

/// <summary>One live particle, in the system's simulation space (canvas units for UI effects).</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float startSize;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float rotation;
    public float angularVelocity;
    public Color startColor;
    public float lifetime;
    public float age;
    /// <summary>Tile of the texture sheet it shows.</summary>
    public int frame;

    /// <summary>0 at birth, 1 at the end of its life.</summary>
    public readonly float normalizedAge => lifetime > 0f ? age / lifetime : 1f;
}
