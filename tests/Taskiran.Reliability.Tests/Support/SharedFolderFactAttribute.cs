namespace Taskiran.Reliability.Tests.Support;

/// <summary>
/// A test of a folder shared by two users: as root it sets up a file of root's and runs the game as an unprivileged
/// user (see <see cref="OtherUser"/>). Skipped with the reason where the tests do not run as root or no such user can be had.
/// </summary>
public sealed class SharedFolderFactAttribute : FactAttribute
{
    public SharedFolderFactAttribute()
    {
        if (OtherUser.Missing is { } why) Skip = why;
        else if (!OtherUser.IsRoot) Skip = "Making a file of another user needs root; run the tests as root (as CI does) for this case.";
    }
}
