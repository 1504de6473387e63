namespace Tesvalk.Engine;

/// <summary>
/// One state of an animator controller: its motion (a clip, which may carry property curves), speed
/// (times the float parameter <see cref="speedParameter"/> when one is named), tag, the states it
/// moves on to, and the state behaviours placed on it (type name and serialized field values as
/// JSON text, made when an animator starts).
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? motion, float speed, string tag,
        IReadOnlyList<AnimatorTransition> transitions, IReadOnlyList<StateBehaviourData> behaviours, string? speedParameter = null)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        nameHash = HashName(name);
        this.motion = motion;
        if (!float.IsFinite(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, $"The speed of state '{name}' must be a finite number.");
        this.speed = speed;
        this.tag = tag ?? "";
        tagHash = HashName(this.tag);
        this.transitions = transitions ?? [];
        this.behaviours = behaviours ?? [];
        this.speedParameter = string.IsNullOrEmpty(speedParameter) ? null : speedParameter;
    }

    public string name { get; }

    /// <summary>A stable hash of the name (FNV-1a over UTF-16 units), the same for every run.</summary>
    public int nameHash { get; }

    public AnimationClip? motion { get; }

    public float speed { get; }

    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public string? speedParameter { get; }

    public string tag { get; }

    public int tagHash { get; }

    public IReadOnlyList<AnimatorTransition> transitions { get; }

    public IReadOnlyList<StateBehaviourData> behaviours { get; }

    public static int HashName(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name ?? "")
            {
                h ^= c;
                h *= 16777619;
            }
            return (int)h;
        }
    }
}
