namespace Tesvalk.Engine.Tweens;

/// <summary>
/// Easing curves, in the classic order of in/out/in-out families. <see cref="Unset"/> stands for
/// <see cref="TweenFactory.DefaultEase"/> when given to a tweener and for linear time in a sequence.
/// </summary>
public enum Ease
{
    Unset = 0,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}
