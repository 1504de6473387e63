namespace Tesvalk.Engine.Platform;

/// <summary>
/// The process's Java side: the native side that classes are looked up in (the desktop's phone
/// simulator unless a host sets another) and the count of class handles not yet released.
/// Main thread only, as Java calls are.
/// </summary>
public static class JavaVm
{
    private static INativeSide s_nativeSide = new PhoneSimulator();
    private static int s_liveClassHandles;

    /// <summary>Where Java classes are found; null puts back a fresh simulator with the default profile.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static INativeSide NativeSide
    {
        get => s_nativeSide;
        set => s_nativeSide = value ?? new PhoneSimulator();
    }

    /// <summary>The phone simulator, when it is the native side.</summary>
    public static PhoneSimulator? Simulator => s_nativeSide as PhoneSimulator;

    /// <summary>Class handles obtained and not yet released.</summary>
    public static int LiveClassHandles => s_liveClassHandles;

    internal static void Retain() => s_liveClassHandles++;

    internal static void Release() => s_liveClassHandles--;
}
