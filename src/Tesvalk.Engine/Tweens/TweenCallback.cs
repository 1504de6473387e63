namespace Tesvalk.Engine.Tweens;

/// <summary>A callback of the tween system taking nothing; a script's function converts to it.</summary>
public delegate void TweenCallback();
