namespace Tesvalk.Engine;

/// <summary>A move to another state once the current one has played <see cref="exitTime"/> (normalised) of its clip.</summary>
public readonly record struct AnimatorTransition(string destination, float exitTime);
