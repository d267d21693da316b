using System.Runtime.InteropServices;

namespace Quorzel.Desktop.Windowing;

/// <summary>
/// A window destroyed from outside, as a crashed window manager or <c>xdotool windowclose</c> does, makes the next request
/// on it fail, and Xlib's own answer to that ends the program at once, unsaved. Here that failure only marks the window
/// lost, so that the game can quit as the close button makes it, and what fails on the window after it is let pass.
/// </summary>
internal static unsafe class LostWindow
{
    private const string X11 = "libX11.so.6";
    private const byte BadWindow = 3;

    /// <summary>What a picture drawn into a window that is gone gets.</summary>
    private const byte BadDrawable = 9;

    private static nuint window;
    private static delegate* unmanaged<nint, ErrorEvent*, int> previous;

    public static bool IsLost { get; private set; }

    /// <param name="id">The window's own number on the X server; 0 for a window of another system.</param>
    public static void Watch(nuint id)
    {
        if (!OperatingSystem.IsLinux() || id == 0)
            return;

        window = id;
        try
        {
            previous = XSetErrorHandler(&OnError);
        }
        catch (DllNotFoundException)
        {
            // Without Xlib the window is not an X window, and none of this applies.
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable && error->ResourceId == window)
            IsLost = true;
        return IsLost || previous is null ? 0 : previous(display, error);
    }

    /// <summary>Xlib's XErrorEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [DllImport(X11)]
    private static extern delegate* unmanaged<nint, ErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged<nint, ErrorEvent*, int> handler
    );
}
