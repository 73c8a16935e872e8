namespace Taskiran.Reliability.Tests.Support;

/// <summary>Named pipes, device nodes, immutable files and small drives, made only inside a test's own folder.</summary>
internal static class NonRegularFiles
{
    private static readonly Lazy<string?> DeviceProbe = new(ProbeDevice);

    /// <summary>Why no device node can be made here; null when one can.</summary>
    public static string? DeviceMissing => DeviceProbe.Value;

    public static void MakePipe(string path) => Command.Must("mkfifo", "-m", "600", path);

    /// <summary>A character device with the numbers of the zero device (1, 5): reading it never ends.</summary>
    public static void MakeZeroDevice(string path) => Command.Must("mknod", "-m", "600", path, "c", "1", "5");

    /// <summary>Makes a file immutable (not even root may rename it); false when the drive does not allow it.</summary>
    public static bool TryMakeImmutable(string path) => Command.Run("chattr", "+i", path);

    public static void MakeMutable(string path) => Command.Run("chattr", "-i", path);

    /// <summary>Mounts a small empty drive at the folder; false when mounting is not allowed here.</summary>
    public static bool TryMountSmallDrive(string folder, int kilobytes) =>
        OperatingSystem.IsLinux() && Command.Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0755", "tmpfs", folder);

    public static void Unmount(string folder) => Command.Run("umount", folder);

    private static string? ProbeDevice()
    {
        if (!OperatingSystem.IsLinux()) return "Device nodes are made on Linux only.";
        var folder = Directory.CreateTempSubdirectory("taskiran-device-probe-").FullName;
        try
        {
            return Command.Run("mknod", ["-m", "600", Path.Combine(folder, "zero"), "c", "1", "5"], out var output)
                ? null
                : $"No device node can be made here ({output.Trim()}); it needs root.";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
