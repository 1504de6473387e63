using Tesvalk.Engine;

/// <summary>The in-game console, the immediate-mode UI and animators: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] ConsoleTypes =>
    [
        typeof(Vek.Console), typeof(Vek.Console.Log),
        typeof(LuaStateMachineComp), typeof(AnimatorStateBehaviour),
        typeof(Animator), typeof(AnimatorStateInfo), typeof(AnimatorClock), typeof(AnimatorParameter),
        typeof(AnimatorParameterType), typeof(AnimatorLayer), typeof(AnimatorState),
        typeof(IAccelerationSource),
    ];

    private static Type[] ConsoleShapes =>
    [
        typeof(LuaStateMachineComp.LuaCallbackDelegate),
    ];
}
