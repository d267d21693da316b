/*
 * Gives a test its own X display and acts on it from outside the game. Typing, pointing and window
 * searches go through xdotool and pictures through xwd, both started by Run with DISPLAY set to
 * this display. Close talks to Xlib directly, over a connection that it opens and closes itself.
 * Windows are passed around as the decimal ids that xdotool prints.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorzel.Gallery;

namespace Quorzel.Desktop.Tests;

/// <summary>A display of its own, with a keyboard, a mouse and an eye on it.</summary>
public sealed class Desk : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly VirtualDisplay display = new();

    public string Name => display.Name;

    /// <summary>Runs xdotool, and gives what it prints.</summary>
    public string Do(string commands) => System.Text.Encoding.UTF8.GetString(Run("xdotool", commands)).Trim();

    public Texture Screenshot(string window)
    {
        var dump = Run("xwd", $"-silent -nobdrs -id {window}");
        // An xwd dump is a header of big-endian 32-bit fields, a colour table with 12 bytes an
        // entry, then the rows of pixels.
        var (headerBytes, rowBytes, colorTableBytes) = (Field(0), Field(12), Field(19) * 12);
        var picture = new Texture(width: Field(4), height: Field(5));
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            // Rows are stepped by their stored length, which may include padding. At 1280 pixels
            // of 32 bits and 5120 bytes a row, pixel 1283 is row 1, column 3, so 5120 + 12 bytes
            // into the rows. Blue comes first there, hence the reversed order below.
            var at = headerBytes + colorTableBytes + i / picture.Width * rowBytes + i % picture.Width * Field(11) / 8;
            picture.Pixels[i] = Color.FromBytes(dump[at + 2], dump[at + 1], dump[at]).Pack();
        }
        return picture;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));
    }

    /// <summary>Sends what a window manager would when the close button is clicked.</summary>
    public void Close(string window)
    {
        const int ClientMessage = 33;
        const int BitsPerValue = 32;
        var (connection, id) = (XOpenDisplay(Name), nint.Parse(window));
        // Laid out as a 64-bit XEvent, a union of 24 longs, in which each field used here fills
        // one slot.
        var message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, id, BitsPerValue);
        (message[5], message[7]) = (
            XInternAtom(connection, "WM_PROTOCOLS", 0),
            XInternAtom(connection, "WM_DELETE_WINDOW", 0)
        );
        // A mask of 0 sends the event to the client that created the window. Closing the
        // connection afterwards also flushes it out of Xlib's buffer.
        XSendEvent(connection, id, 0, 0, message);
        XCloseDisplay(connection);
    }

    public void Dispose() => display.Dispose();

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint connection, string name, int onlyIfKnown);

    [DllImport(X11)]
    private static extern int XSendEvent(nint connection, nint window, int propagates, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint connection);

    private byte[] Run(string tool, string arguments)
    {
        var start = new ProcessStartInfo(tool, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name },
        };
        using var process = Process.Start(start)!;
        using var output = new MemoryStream();
        // Reading to the end must come before the wait, or a tool that fills the pipe would block
        // and never exit.
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return output.ToArray();
    }
}
