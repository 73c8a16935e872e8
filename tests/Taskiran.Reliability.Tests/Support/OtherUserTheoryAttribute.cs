namespace Taskiran.Reliability.Tests.Support;

/// <summary>A table of cases run in a child as an unprivileged user (see <see cref="OtherUser"/>); skipped with the reason where none can be had.</summary>
public sealed class OtherUserTheoryAttribute : TheoryAttribute
{
    public OtherUserTheoryAttribute()
    {
        if (OtherUser.Missing is { } why) Skip = why;
    }
}
