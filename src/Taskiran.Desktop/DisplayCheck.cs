using System.Globalization;
using System.Runtime.InteropServices;

namespace Taskiran.Desktop;

/// <summary>
/// Looks for a display before the window library is asked for one: raylib 5.5 crashes inside InitWindow when its
/// window system cannot start. On Linux a local X display must answer on its socket; the check talks no X protocol
/// (Xlib must not be touched before the window library sets it up for threads).
/// </summary>
public static partial class DisplayCheck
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

    // Asked through the C library rather than .NET's sockets, whose first use costs tens of milliseconds that the
    // window's opening waits for.
    internal static unsafe bool Answers(string path)
    {
        if (!File.Exists(path)) return false;
        var name = System.Text.Encoding.UTF8.GetBytes(path);
        var address = default(UnixAddress);
        if (name.Length >= UnixAddress.PathLength) return false;
        address.Family = AfUnix;
        for (var i = 0; i < name.Length; i++) address.Path[i] = name[i];
        var socket = Socket(AfUnix, SockStream, 0);
        if (socket < 0) return false;
        try
        {
            return Connect(socket, &address, (uint)sizeof(UnixAddress)) == 0;
        }
        finally
        {
            Close(socket);
        }
    }

    private const int AfUnix = 1;
    private const int SockStream = 1;

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect")]
    private static unsafe partial int Connect(int socket, UnixAddress* address, uint length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int socket);

    /// <summary>The C library's sockaddr_un.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct UnixAddress
    {
        public const int PathLength = 108;

        public ushort Family;
        public fixed byte Path[PathLength];
    }
}
