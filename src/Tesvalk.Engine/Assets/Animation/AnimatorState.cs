namespace Tesvalk.Engine;

/// <summary>
/// One state of an animator controller: its clip, speed, tag, the states it moves on to, and the
/// state behaviours placed on it (type name and serialized field values as JSON text, bound by the
/// scene loader when an animator starts).
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? motion, float speed, string tag,
        IReadOnlyList<AnimatorTransition> transitions, IReadOnlyList<StateBehaviourData> behaviours)
    {
        this.name = name;
        nameHash = HashName(name);
        this.motion = motion;
        this.speed = speed;
        this.tag = tag;
        tagHash = HashName(tag);
        this.transitions = transitions;
        this.behaviours = behaviours;
    }

    public string name { get; }

    /// <summary>A stable hash of the name (FNV-1a over UTF-16 units), the same for every run.</summary>
    public int nameHash { get; }

    public AnimationClip? motion { get; }

    public float speed { get; }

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
