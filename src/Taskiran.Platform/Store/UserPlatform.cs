namespace Taskiran.Platform.Store;

/// <summary>The desktop families whose per-user data folders differ.</summary>
internal enum UserPlatform
{
    Unix,
    Windows,
    MacOS,
}
