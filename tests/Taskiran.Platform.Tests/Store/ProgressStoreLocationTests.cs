/*
 * Checks how the default path of the progress file is chosen for each platform.
 * ProgressStoreLocation.For receives the platform, environment lookup and folders as arguments, so
 * one machine can test all the rules; DefaultPath is checked only for its shape, since its result
 * depends on the current user.
 */
using Taskiran.Platform.Store;

namespace Taskiran.Platform.Tests.Store;

public sealed class ProgressStoreLocationTests
{
    /// <summary>
    /// On Unix an absolute XDG_DATA_HOME wins, while a missing, empty or relative one falls back to
    /// .local/share under home. The Windows and MacOS rows set it too, to show that it is ignored
    /// there.
    /// </summary>
    [Theory]
    [InlineData("Unix", "/xdg/data", "/home/ayse", "", "/xdg/data/taskiran/progress.json")]
    [InlineData("Unix", null, "/home/ayse", "", "/home/ayse/.local/share/taskiran/progress.json")]
    [InlineData("Unix", "", "/home/ayse", "", "/home/ayse/.local/share/taskiran/progress.json")]
    [InlineData("Unix", "relative/data", "/home/ayse", "", "/home/ayse/.local/share/taskiran/progress.json")]
    [InlineData("Windows", "/xdg/data", "/users/ayse", "/users/ayse/AppData/Roaming", "/users/ayse/AppData/Roaming/Taskiran/progress.json")]
    [InlineData("MacOS", "/xdg/data", "/Users/ayse", "", "/Users/ayse/Library/Application Support/Taskiran/progress.json")]
    public void The_default_file_lives_in_the_users_data_folder(string platform, string? xdg, string home, string appData, string expected)
    {
        var path = ProgressStoreLocation.For(Enum.Parse<UserPlatform>(platform), name => name == "XDG_DATA_HOME" ? xdg : null, home, appData);

        // Both sides are brought to the separator of the machine running the test, so the rows can
        // be written with '/' throughout.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), path.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void Without_a_home_folder_the_file_still_gets_a_full_path()
    {
        // With no variable and no home there is no base folder to join, yet the result must not
        // depend on the working directory.
        var path = ProgressStoreLocation.For(UserPlatform.Unix, _ => null, "", "");

        Assert.True(Path.IsPathRooted(path));
        Assert.EndsWith(Path.Combine(".local", "share", "taskiran", "progress.json"), path, StringComparison.Ordinal);
    }

    [Fact]
    public void The_current_users_default_is_a_full_path_to_the_progress_file()
    {
        var path = FileProgressStore.DefaultPath();

        Assert.True(Path.IsPathRooted(path));
        Assert.Equal("progress.json", Path.GetFileName(path));
    }
}
