using System.Runtime.InteropServices;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// Whether a path names a regular file. .NET reports a FIFO, a socket or a device as an ordinary
/// file, and opening a FIFO blocks until a writer comes, so the kind is asked of the system
/// first. On POSIX systems this goes through the runtime's own native shim, whose status record
/// has the same layout on every platform (the mode at offset 4, the kinds as in POSIX).
/// </summary>
internal static partial class FileKind
{
    private const int KindMask = 0xF000, RegularKind = 0x8000;

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Stat(string path, byte* status);

    /// <summary>Null for a regular file (links followed), else what it is instead: "a FIFO", "a socket", "a device", "a folder", "missing".</summary>
    public static unsafe string? NotRegular(string path)
    {
        if (OperatingSystem.IsWindows()) return File.Exists(path) ? null : Directory.Exists(path) ? "a folder" : "missing";
        byte* status = stackalloc byte[512];
        if (Stat(path, status) != 0) return "missing";
        int kind = *(int*)(status + 4) & KindMask;
        return kind switch
        {
            RegularKind => null,
            0x1000 => "a FIFO",
            0xC000 => "a socket",
            0x2000 or 0x6000 => "a device",
            0x4000 => "a folder",
            _ => "not a regular file",
        };
    }
}
