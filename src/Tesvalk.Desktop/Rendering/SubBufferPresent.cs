using System.Runtime.InteropServices;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Presents by copying rectangles of the back buffer to the window (the X server's GL offers
/// this as an extension) instead of swapping the buffers. The back buffer is then never swapped
/// away, so it always holds the whole picture of the last frame: a frame that changed a few
/// rectangles draws only those into it and copies only those out, with no kept texture to show
/// first and no whole buffer to hand over. The copy does not wait for the vertical blank, so it is
/// used only where there is none to wait for (a software GL) or the window runs without vsync.
/// Only with a GLX context current on the calling thread; anything else (another window system,
/// the extension missing, a failure) leaves the window to its buffer swap.
/// </summary>
internal sealed unsafe class SubBufferPresent
{
    private const string GL = "libGL.so.1", X11 = "libX11.so.6";
    private const uint Renderer = 0x1F01;

    private readonly nint _display, _drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;

    private SubBufferPresent(nint display, nint drawable, nint copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>The GL's renderer name, as found at start-up (empty when unknown).</summary>
    public static string RendererName { get; private set; } = "";

    /// <summary>
    /// The copying present for the GL context current on this thread, or null (with the reason)
    /// when the window must swap: TESVALK_PRESENT=swap, no GLX context, no copy extension, or a
    /// hardware GL with vsync on.
    /// </summary>
    public static SubBufferPresent? TryCreate(bool vsync, out string reason)
    {
        string? wanted = Environment.GetEnvironmentVariable("TESVALK_PRESENT");
        if (wanted == "swap")
        {
            reason = "TESVALK_PRESENT=swap";
            return null;
        }
        if (!OperatingSystem.IsLinux())
        {
            reason = "not an X11 window";
            return null;
        }
        try
        {
            if (glXGetCurrentContext() == 0)
            {
                reason = "no GLX context";
                return null;
            }
            nint display = glXGetCurrentDisplay(), drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0)
            {
                reason = "no GLX drawable";
                return null;
            }
            string extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
            {
                reason = "no GLX_MESA_copy_sub_buffer";
                return null;
            }
            RendererName = Marshal.PtrToStringAnsi(glGetString(Renderer)) ?? "";
            bool software = RendererName.Contains("llvmpipe", StringComparison.Ordinal) || RendererName.Contains("softpipe", StringComparison.Ordinal);
            // The copy lands whenever it is made: on a display that waits for the vertical blank it would tear.
            if (!software && vsync)
            {
                reason = $"vsync on a hardware GL ({RendererName})";
                return null;
            }
            nint copy;
            fixed (byte* name = "glXCopySubBufferMESA\0"u8)
                copy = glXGetProcAddressARB(name);
            if (copy == 0)
            {
                reason = "glXCopySubBufferMESA not found";
                return null;
            }
            reason = "";
            return new SubBufferPresent(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>Copies a rectangle of the back buffer (framebuffer pixels, bottom-left origin) to the window; flushes the GL first.</summary>
    public void Copy(PixelRect rect)
    {
        if (!rect.IsEmpty)
            _copy(_display, _drawable, rect.X, rect.Y, rect.W, rect.H);
    }

    private const int Expose = 12;

    // An XEvent is a union of 24 longs.
    private struct XEvent
    {
        public fixed long Words[24];
    }

    /// <summary>
    /// True when the X server has asked for part of the window to be drawn again: without a
    /// compositor, a window that covered ours took those pixels with it, and only a copy puts them
    /// back (the back buffer still holds them). The event is put back for the window library, which
    /// reads it at its next poll; so this is asked before every poll.
    /// </summary>
    public bool TakeExposed()
    {
        XEvent e;
        if (XCheckTypedEvent(_display, Expose, &e) == 0)
            return false;
        XPutBackEvent(_display, &e);
        return true;
    }

    [DllImport(X11)]
    private static extern int XCheckTypedEvent(nint display, int type, XEvent* e);

    [DllImport(X11)]
    private static extern int XPutBackEvent(nint display, XEvent* e);

    /// <summary>
    /// Reads what the window shows (not the back buffer), top row first and opaque, into
    /// <paramref name="topDown"/> (width × height); false where it cannot be read. For checking
    /// what reached the window: the window is found as the top child of the root window of that
    /// size (a display without a window manager, as under Xvfb), and read in one round trip.
    /// </summary>
    public static bool TryReadWindow(int width, int height, Span<Tesvalk.Engine.Color32> topDown)
    {
        if (!OperatingSystem.IsLinux() || topDown.Length < width * height)
            return false;
        try
        {
            nint display = glXGetCurrentDisplay();
            if (display == 0)
                return false;
            nint window = 0;
            if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out nint* children, out uint count) == 0)
                return false;
            try
            {
                for (uint i = count; i-- > 0 && window == 0;)
                {
                    if (XGetGeometry(display, children[i], out _, out _, out _, out uint w, out uint h, out _, out _) != 0 && w == width && h == height)
                        window = children[i];
                }
            }
            finally
            {
                if (children != null)
                    XFree(children);
            }
            if (window == 0)
                return false;
            const int ZPixmap = 2;
            XImage* image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
            if (image == null)
                return false;
            try
            {
                if (image->BitsPerPixel != 32 || image->RedMask != 0xFF0000 || image->GreenMask != 0xFF00 || image->BlueMask != 0xFF)
                    return false;
                for (int y = 0; y < height; y++)
                {
                    var row = new ReadOnlySpan<uint>(image->Data + (long)y * image->BytesPerLine, width);
                    var into = topDown.Slice(y * width, width);
                    for (int x = 0; x < width; x++)
                    {
                        uint p = row[x];
                        into[x] = new Tesvalk.Engine.Color32((byte)(p >> 16), (byte)(p >> 8), (byte)p, 255);
                    }
                }
                return true;
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public nuint RedMask, GreenMask, BlueMask;
    }

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint* children, out uint count);

    [DllImport(X11)]
    private static extern int XGetGeometry(nint display, nint drawable, out nint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [DllImport(X11)]
    private static extern int XFree(void* data);

    [DllImport(X11)]
    private static extern XImage* XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport(X11)]
    private static extern int XDestroyImage(XImage* image);

    /// <summary>
    /// Swaps the buffers, for a window whose size changed: the GL learns a drawable's new size
    /// only at a swap. The back buffer's pixels are lost then.
    /// </summary>
    public void Swap() => glXSwapBuffers(_display, _drawable);

    [DllImport(GL)]
    private static extern void glXSwapBuffers(nint display, nint drawable);

    [DllImport(GL)]
    private static extern nint glXGetCurrentContext();

    [DllImport(GL)]
    private static extern nint glXGetCurrentDisplay();

    [DllImport(GL)]
    private static extern nint glXGetCurrentDrawable();

    [DllImport(GL)]
    private static extern nint glXQueryExtensionsString(nint display, int screen);

    [DllImport(GL)]
    private static extern nint glXGetProcAddressARB(byte* name);

    [DllImport(GL)]
    private static extern nint glGetString(uint name);

    [DllImport(X11)]
    private static extern int XDefaultScreen(nint display);
}
