using Tesvalk.Engine;
using Tesvalk.Engine.Tweens;

/// <summary>Tweens: the rest of the tweening library (virtual tweens, eases, parameters, operations, shortcuts and their enumerations): what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] TweensTypes =>
    [
        typeof(VirtualTweens), typeof(EaseFactory), typeof(TweenParams), typeof(Sequentiable), typeof(Vector3Tweener),
        typeof(TweenCallback), typeof(TweenOperations), typeof(TweenShortcuts),
        typeof(AutoPlay), typeof(AxisConstraint), typeof(LogBehaviour), typeof(PathMode), typeof(PathType),
        typeof(RotateMode), typeof(ScrambleMode), typeof(TweenType), typeof(UpdateType), typeof(EaseFunction),
    ];

    private static Type[] TweensShapes =>
    [
        typeof(TweenCallback), typeof(EaseFunction), typeof(Action<Vector3>),
    ];
}
