/*
 * Binds libasound for capture, with handles passed as raw IntPtr that the caller must release.
 * AlsaMicrophone silences the library's error printing first, optionally loads a configuration
 * tree and walks its PCM names, then opens and configures a PCM. Calls that return int report
 * failure as a negative code, which Error turns into text.
 */
using System.Runtime.InteropServices;

namespace Tesvalk.Desktop.Audio.Alsa;

/// <summary>The few functions of libasound (the ALSA library, asoundlib.h) that capture needs. Only this folder calls them.</summary>
internal static unsafe partial class AlsaNative
{
    /// <summary>
    /// Resolved at the first native call, not at startup, so a missing library surfaces there as
    /// DllNotFoundException, which AlsaMicrophone.TryCreate catches.
    /// </summary>
    private const string Library = "libasound.so.2";

    /// <summary>
    /// These values cross the boundary as plain ints, so they must equal the enum values in
    /// asoundlib.h.
    /// </summary>
    public const int StreamCapture = 1;
    public const int ModeBlocking = 0;
    public const int ModeNonBlocking = 1;
    public const int FormatS16LE = 2;
    public const int AccessRwInterleaved = 3;

    [LibraryImport(Library, EntryPoint = "snd_pcm_open", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int PcmOpen(out IntPtr pcm, string name, int stream, int mode);

    /// <summary>
    /// Looks the name up in the given configuration tree instead of the system's.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "snd_pcm_open_lconf", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int PcmOpenLocal(out IntPtr pcm, string name, int stream, int mode, IntPtr config);

    /// <summary>
    /// Latency is in microseconds: 100,000 at 16,000 Hz asks for about 1,600 frames of buffer. A
    /// nonzero softResample lets the library convert the rate.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "snd_pcm_set_params")]
    public static partial int PcmSetParams(IntPtr pcm, int format, int access, uint channels, uint rate, int softResample, uint latencyMicroseconds);

    /// <summary>
    /// Counts frames, not bytes or samples; a negative result is an error code.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "snd_pcm_readi")]
    public static partial nint PcmReadInterleaved(IntPtr pcm, short* buffer, nuint frames);

    [LibraryImport(Library, EntryPoint = "snd_pcm_recover")]
    public static partial int PcmRecover(IntPtr pcm, int error, int silent);

    [LibraryImport(Library, EntryPoint = "snd_pcm_close")]
    public static partial int PcmClose(IntPtr pcm);

    /// <summary>
    /// Returns a pointer because the text belongs to the library; a string return type would make
    /// the marshaller free it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "snd_strerror")]
    private static partial IntPtr StrError(int error);

    [LibraryImport(Library, EntryPoint = "snd_config_top")]
    public static partial int ConfigTop(out IntPtr config);

    [LibraryImport(Library, EntryPoint = "snd_config_load")]
    public static partial int ConfigLoad(IntPtr config, IntPtr input);

    [LibraryImport(Library, EntryPoint = "snd_config_delete")]
    public static partial int ConfigDelete(IntPtr config);

    /// <summary>
    /// The result is a node inside the searched tree, so it is released with that tree, not on its
    /// own.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "snd_config_search", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ConfigSearch(IntPtr config, string key, out IntPtr result);

    [LibraryImport(Library, EntryPoint = "snd_config_iterator_first")]
    public static partial IntPtr ConfigIteratorFirst(IntPtr node);

    [LibraryImport(Library, EntryPoint = "snd_config_iterator_next")]
    public static partial IntPtr ConfigIteratorNext(IntPtr iterator);

    /// <summary>
    /// A sentinel to compare against, not an entry to read.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "snd_config_iterator_end")]
    public static partial IntPtr ConfigIteratorEnd(IntPtr node);

    [LibraryImport(Library, EntryPoint = "snd_config_iterator_entry")]
    public static partial IntPtr ConfigIteratorEntry(IntPtr iterator);

    /// <summary>
    /// The id points into the node, so copy it before the tree is deleted.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "snd_config_get_id")]
    public static partial int ConfigGetId(IntPtr config, out IntPtr id);

    [LibraryImport(Library, EntryPoint = "snd_input_stdio_open", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int InputStdioOpen(out IntPtr input, string file, string mode);

    [LibraryImport(Library, EntryPoint = "snd_input_close")]
    public static partial int InputClose(IntPtr input);

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // The library prints every failed probe to standard error by default; the game reports what
    // matters itself. The handler is variadic in C: the extra arguments are simply not read.
    [UnmanagedCallersOnly]
    private static void IgnoreError(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    private static bool s_quiet;

    public static void Quiet()
    {
        if (s_quiet) return;
        s_quiet = true;
        // The address of a static unmanaged-callable method stays valid, so no delegate has to be
        // kept alive.
        SetErrorHandler(&IgnoreError);
    }

    public static string Error(int code) => Marshal.PtrToStringUTF8(StrError(code)) ?? $"error {code}";
}
