using System.Runtime.InteropServices;
using Tesvalk.Desktop.Rendering;

namespace Tesvalk.Desktop.Tests.Rendering;

public class NativeHeapTests
{
    // The C library is found by name at run time; a name that stops resolving would only show as
    // slower frames, so the call must reach glibc where glibc is the C library.
    [Fact]
    public void On_linux_with_glibc_the_heap_settings_take_effect_and_repeating_is_harmless()
    {
        NativeHeap.KeepFreedMemory();
        NativeHeap.KeepFreedMemory();
        bool glibc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var handle)
            && NativeLibrary.TryGetExport(handle, "gnu_get_libc_version", out _);
        Assert.Equal(glibc, NativeHeap.Tuned);
    }
}
