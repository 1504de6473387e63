namespace Tesvalk.Engine.Tweens;

/// <summary>
/// What a sequence can hold: a tween or a callback. Its place in the parent sequence is the span
/// [<see cref="SequencedPosition"/>, <see cref="SequencedEndPosition"/>] of the sequence's time, in seconds;
/// outside a sequence both are zero.
/// </summary>
public abstract class Sequentiable
{
    private protected Sequentiable(TweenType tweenType) => TweenType = tweenType;

    public TweenType TweenType { get; }

    public float SequencedPosition { get; internal set; }

    public float SequencedEndPosition { get; internal set; }
}

/// <summary>A callback placed on a sequence's timeline; it fires when the playhead crosses its time.</summary>
internal sealed class SequenceCallback : Sequentiable
{
    public SequenceCallback(Action callback) : base(TweenType.Callback) => Callback = callback;

    public Action? Callback;
}
