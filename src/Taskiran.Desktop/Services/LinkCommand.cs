using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Taskiran.Desktop.Services;

/// <summary>
/// The system command that opens a web address, with the address as one argument of its own so that no shell ever
/// reads it (an address with "&amp;" or ";" stays one word).
/// </summary>
public static class LinkCommand
{
    public static ProcessStartInfo For(Uri uri) => For(uri, CurrentSystem());

    public static ProcessStartInfo For(Uri uri, OSPlatform system)
    {
        var address = uri.AbsoluteUri;
        ProcessStartInfo info;
        if (system == OSPlatform.Windows)
        {
            info = new ProcessStartInfo("rundll32.exe");
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (system == OSPlatform.OSX)
        {
            info = new ProcessStartInfo("open");
        }
        else
        {
            info = new ProcessStartInfo("xdg-open");
        }
        info.ArgumentList.Add(address);
        info.UseShellExecute = false;
        info.CreateNoWindow = true;
        info.RedirectStandardInput = false;
        return info;
    }

    private static OSPlatform CurrentSystem() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
