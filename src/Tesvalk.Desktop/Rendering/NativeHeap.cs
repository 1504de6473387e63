using System.Runtime.InteropServices;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Tunes the C heap for a frame loop. A software GL allocates its per-frame scene memory (binned
/// triangles, shaded vertices: megabytes for a busy frame) from the C heap and frees it after
/// each frame. With glibc's defaults the freed top of the heap is handed back to the system
/// every frame and faulted in again, zero-filled, the next: that costs more than the shading.
/// Keeping a bounded amount of freed memory makes the next frame reuse it.
/// </summary>
internal static partial class NativeHeap
{
    // glibc's mallopt parameters.
    private const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>Freed memory kept at the top of the heap before any goes back to the system.</summary>
    public const int KeptBytes = 64 << 20;

    /// <summary>Blocks at least this large get their own mapping (glibc's ceiling for it).</summary>
    public const int OwnMappingBytes = 32 << 20;

    private static int _tuned;

    /// <summary>True once the heap keeps freed memory; false where the C library has no such setting.</summary>
    public static bool Tuned => _tuned > 0;

    /// <summary>Applies the settings once per process; does nothing outside Linux or without glibc.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.CompareExchange(ref _tuned, -1, 0) != 0)
            return;
        try
        {
            // Both, because setting either turns off glibc's own adjustment of the other.
            if (mallopt(TrimThreshold, KeptBytes) == 1 && mallopt(MmapThreshold, OwnMappingBytes) == 1)
                _tuned = 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
