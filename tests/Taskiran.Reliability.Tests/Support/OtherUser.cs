namespace Taskiran.Reliability.Tests.Support;

/// <summary>
/// An unprivileged user to run a child as, for the cases where permissions must bite. As root (CI) that is "nobody"
/// through setpriv or runuser; as an ordinary user it is that user itself, for whom permissions already bite. Where
/// neither can be had, <see cref="Missing"/> says why, and the tests that need it are skipped with that message.
/// </summary>
internal static class OtherUser
{
    private static readonly Lazy<(string[]? Prefix, int Uid, int Gid, string? Missing)> Found = new(Find);

    /// <summary>The command prefix that runs a program as the user; empty when the tests already run as one.</summary>
    public static IReadOnlyList<string> Prefix => Found.Value.Prefix ?? [];

    public static int Uid => Found.Value.Uid;

    public static int Gid => Found.Value.Gid;

    /// <summary>Why no unprivileged user can be had; null when one can.</summary>
    public static string? Missing => Found.Value.Missing;

    public static bool IsRoot => OperatingSystem.IsLinux() && Environment.UserName == "root";

    private static (string[]?, int, int, string?) Find()
    {
        if (!OperatingSystem.IsLinux()) return (null, -1, -1, "The permission cases run on Linux only.");
        if (!IsRoot) return ([], -1, -1, null);
        var entry = File.ReadAllLines("/etc/passwd").Select(l => l.Split(':')).FirstOrDefault(f => f.Length > 3 && f[0] == "nobody");
        if (entry == null) return (null, -1, -1, "Running as root and no user 'nobody' exists to run the permission cases as.");
        var uid = int.Parse(entry[2], System.Globalization.CultureInfo.InvariantCulture);
        var gid = int.Parse(entry[3], System.Globalization.CultureInfo.InvariantCulture);
        if (Command.Run("setpriv", "--reuid=" + uid, "--regid=" + gid, "--clear-groups", "--", "true"))
            return (["setpriv", "--reuid=" + uid, "--regid=" + gid, "--clear-groups", "--"], uid, gid, null);
        if (Command.Run("runuser", "-u", "nobody", "--", "true")) return (["runuser", "-u", "nobody", "--"], uid, gid, null);
        return (null, -1, -1, "Running as root and neither setpriv nor runuser can run a program as 'nobody'.");
    }
}
