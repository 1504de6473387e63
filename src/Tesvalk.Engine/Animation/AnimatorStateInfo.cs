namespace Tesvalk.Engine;

/// <summary>
/// Where a layer of an animator is in one state, as a value: the state's hashes (short name,
/// "Layer.State" full path, tag), its normalised time (the integer part counts the passes), its
/// length in seconds, its speed, the multiplier from its speed parameter, and whether it loops.
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int shortNameHash, int fullPathHash, int tagHash, float normalizedTime, float length, float speed, float speedMultiplier, bool loop)
    {
        this.shortNameHash = shortNameHash;
        this.fullPathHash = fullPathHash;
        this.tagHash = tagHash;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.speedMultiplier = speedMultiplier;
        this.loop = loop;
    }

    public int shortNameHash { get; }

    public int fullPathHash { get; }

    public int tagHash { get; }

    public float normalizedTime { get; }

    /// <summary>Seconds.</summary>
    public float length { get; }

    public float speed { get; }

    public float speedMultiplier { get; }

    public bool loop { get; }

    /// <summary>True for the state's short name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        int hash = AnimatorState.HashName(name);
        return hash == shortNameHash || hash == fullPathHash;
    }

    public bool IsTag(string tag) => AnimatorState.HashName(tag) == tagHash;

    public override string ToString() => $"state {shortNameHash} at {normalizedTime:0.###} of {length:0.###} s";
}
