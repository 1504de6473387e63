namespace Tesvalk.Engine.Tweens;

/// <summary>Writes the tweened value to its owner.</summary>
public delegate void TweenSetter<in T>(T value);
