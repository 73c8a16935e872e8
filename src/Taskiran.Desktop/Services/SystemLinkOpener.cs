using System.ComponentModel;
using System.Diagnostics;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Services;

/// <summary>Opens allowed web addresses with the system's handler (the base class refuses anything but http and https).</summary>
public sealed class SystemLinkOpener(ILog log) : LinkOpenerBase(log)
{
    protected override bool Launch(Uri uri)
    {
        var info = LinkCommand.For(uri);
        try
        {
            using var process = Process.Start(info);
            Log.Info($"Opened {LinkText.ForLog(uri)} with {info.FileName}.");
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {LinkText.ForLog(uri)}: {info.FileName} failed to start ({e.Message}).");
            return false;
        }
    }
}
