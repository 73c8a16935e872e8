using System.Globalization;
using System.Net.Sockets;

namespace Taskiran.Desktop;

/// <summary>
/// Looks for a display before the window library is asked for one: raylib 5.5 crashes inside InitWindow when its
/// window system cannot start. On Linux a local X display must answer on its socket; the check talks no X protocol
/// (Xlib must not be touched before the window library sets it up for threads).
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be tried; otherwise why not, in words for the log.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display: DISPLAY is not set";
        var socket = LocalSocketPath(display);
        if (socket == null) return null; // a remote display: let the window library try
        return Answers(socket) ? null : $"the X display '{display}' cannot be opened";
    }

    /// <summary>The socket of a local display (":0", ":99.0", "unix:1"), or null for a display on another host.</summary>
    public static string? LocalSocketPath(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        var number = display[(colon + 1)..];
        var dot = number.IndexOf('.', StringComparison.Ordinal);
        if (dot >= 0) number = number[..dot];
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? $"/tmp/.X11-unix/X{n}" : null;
    }

    private static bool Answers(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
