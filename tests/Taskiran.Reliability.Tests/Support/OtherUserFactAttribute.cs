namespace Taskiran.Reliability.Tests.Support;

/// <summary>A test that runs a child as an unprivileged user (see <see cref="OtherUser"/>); skipped with the reason where none can be had.</summary>
public sealed class OtherUserFactAttribute : FactAttribute
{
    public OtherUserFactAttribute()
    {
        if (OtherUser.Missing is { } why) Skip = why;
    }
}
