namespace Tesvalk.Engine.Tweens;

/// <summary>Reads the tweened value from its owner.</summary>
public delegate T TweenGetter<out T>();
