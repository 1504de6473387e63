namespace Tesvalk.Engine;

/// <summary>
/// A move to another state. It fires when all its <see cref="conditions"/> hold and, with
/// <see cref="hasExitTime"/>, once the state has played <see cref="exitTime"/> of its length
/// (normalised: 1 is the end of the first pass; below 1 it fires on every pass of a looping state).
/// Over <see cref="duration"/> seconds the two states blend; the destination starts at
/// <see cref="offset"/> (normalised).
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination, float exitTime)
        : this(destination, true, exitTime, 0f, 0f, [])
    {
    }

    public AnimatorTransition(string destination, bool hasExitTime, float exitTime, float duration, float offset, IReadOnlyList<AnimatorCondition> conditions)
    {
        this.destination = destination ?? throw new ArgumentNullException(nameof(destination));
        if (!float.IsFinite(exitTime) || exitTime < 0) throw new ArgumentOutOfRangeException(nameof(exitTime), exitTime, "An exit time must be a finite number, 0 or more.");
        if (!float.IsFinite(duration) || duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A transition duration must be a finite number of seconds, 0 or more.");
        if (!float.IsFinite(offset)) throw new ArgumentOutOfRangeException(nameof(offset), offset, "A transition offset must be a finite number.");
        this.hasExitTime = hasExitTime;
        this.exitTime = exitTime;
        this.duration = duration;
        this.offset = offset;
        this.conditions = conditions ?? [];
    }

    public string destination { get; }

    public bool hasExitTime { get; }

    public float exitTime { get; }

    /// <summary>Seconds.</summary>
    public float duration { get; }

    public float offset { get; }

    public IReadOnlyList<AnimatorCondition> conditions { get; }

    /// <summary>Fires the moment its state is entered: no exit time and no condition.</summary>
    internal bool IsImmediate => !hasExitTime && conditions.Count == 0;

    public override string ToString() => $"-> {destination}" + (hasExitTime ? $" at {exitTime}" : "") + (conditions.Count > 0 ? $" when {string.Join(" and ", conditions)}" : "");
}

/// <summary>How a condition tests its parameter.</summary>
public enum AnimatorConditionKind
{
    /// <summary>A bool is true, or a trigger is set (and is consumed by the transition).</summary>
    If = 1,

    /// <summary>A bool is false.</summary>
    IfNot = 2,

    Greater = 3,

    Less = 4,

    /// <summary>An integer equals the threshold.</summary>
    Equals = 6,

    /// <summary>An integer differs from the threshold.</summary>
    NotEqual = 7,
}

/// <summary>One test a transition needs: a parameter compared by <see cref="mode"/> with <see cref="threshold"/>.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionKind mode, string parameter, float threshold)
{
    public override string ToString() => mode switch
    {
        AnimatorConditionKind.If => parameter,
        AnimatorConditionKind.IfNot => "not " + parameter,
        _ => $"{parameter} {mode} {threshold}",
    };
}

/// <summary>The kinds of animator parameters.</summary>
public enum AnimatorParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    /// <summary>A bool that a transition using it resets.</summary>
    Trigger = 9,
}

/// <summary>A parameter of a controller: its name, kind and starting value (a bool's is 1 for true, an integer's is whole).</summary>
public sealed record AnimatorParameter(string name, AnimatorParameterType type, float initialValue = 0f)
{
    public int nameHash { get; } = AnimatorState.HashName(name);
}
