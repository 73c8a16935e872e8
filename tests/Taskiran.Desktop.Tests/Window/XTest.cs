/*
 * Sends synthetic mouse and keyboard input to an X display by calling libX11 and libXtst directly.
 * Open connects, checks that the server offers XTEST and hands back an object that owns the
 * connection; the constructor is private, so there is no other way in. Each input method queues
 * its events and then flushes them to the server. Dispose closes the connection, after which the
 * object must not be used.
 */
using System.Runtime.InteropServices;

namespace Taskiran.Desktop.Tests.Window;

/// <summary>
/// A player's hand on the X display: pointer moves, button and key presses sent through the XTEST extension, which
/// the X server delivers to the window as if they came from the devices.
/// </summary>
public sealed class XTest : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";

    /// <summary>
    /// The native connection handle, owned by this object from construction until Dispose.
    /// </summary>
    private readonly IntPtr _display;

    private XTest(IntPtr display) => _display = display;

    /// <summary>Opens the tests' display, or says why it cannot.</summary>
    public static XTest Open()
    {
        IntPtr display;
        try
        {
            // A native library is loaded at the first call into it, so a missing libX11 shows up
            // here as an exception.
            display = XOpenDisplay(Display.Name);
        }
        catch (DllNotFoundException e)
        {
            throw new InvalidOperationException("The X client library is missing (libx11-6): " + e.Message);
        }
        // Xlib reports a failed connection with a null pointer and does not throw.
        if (display == IntPtr.Zero) throw new InvalidOperationException($"The display '{Display.Name}' could not be opened.");
        try
        {
            // The first call into libXtst, hence the second catch for a missing library. The
            // version and event numbers are not needed.
            if (!XTestQueryExtension(display, out _, out _, out _, out _))
                throw new InvalidOperationException("The X server offers no XTEST extension.");
        }
        catch (DllNotFoundException e)
        {
            // No XTest object exists yet to own the connection, so it is closed here before the
            // error goes out.
            XCloseDisplay(display);
            throw new InvalidOperationException("The XTEST client library is missing (libxtst6): " + e.Message);
        }
        return new XTest(display);
    }

    public void MoveTo(int x, int y)
    {
        // Screen -1 means the screen the pointer is on, and the last argument is a delay of 0.
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        // Xlib buffers requests; without the flush the move could sit in this process while the
        // test waits for its effect.
        XFlush(_display);
    }

    /// <summary>
    /// Press and release are separate calls, so a caller can move the pointer between them to drag,
    /// and must send the release itself.
    /// </summary>
    public void Button(int button, bool down)
    {
        XTestFakeButtonEvent(_display, (uint)button, down, 0);
        XFlush(_display);
    }

    /// <summary>A key, by its X key name ("F12", "w", "Escape"), pressed and released.</summary>
    public void Tap(string keyName)
    {
        // Goes from name to keysym to the keycode of a physical key. Shift is not sent, so a name
        // that needs it gives the plain key.
        var code = XKeysymToKeycode(_display, XStringToKeysym(keyName));
        XTestFakeKeyEvent(_display, code, true, 0);
        XTestFakeKeyEvent(_display, code, false, 0);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    /// <summary>
    /// A keysym is an unsigned long in C, which is as wide as a pointer on Linux, hence nuint. The
    /// delay arguments below have the same type.
    /// </summary>
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern nuint XStringToKeysym(string name);

    [DllImport(X11)]
    private static extern byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [DllImport(Xtst)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [DllImport(Xtst)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [DllImport(Xtst)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, nuint delay);

    [DllImport(Xtst)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool press, nuint delay);
}
