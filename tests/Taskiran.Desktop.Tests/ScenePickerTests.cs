/*
 * Checks how ScenePicker turns the scene asked for on a command line into a registered scene name,
 * or into an error message. Most tests build a small runtime through Runtime, hand its scene
 * registry to TryPick and look at the name or the error it gives back. The last test instead runs
 * RegisterAll on a fresh runtime, so that the game's and the gallery's scenes share one registry.
 */
using Taskiran.Desktop.Gallery;
using Taskiran.Desktop.Tests.CommandLine;
using Taskiran.Platform;
using Taskiran.Scenes;

namespace Taskiran.Desktop.Tests;

[Collection(GameStatics.Name)]
public sealed class ScenePickerTests
{
    private static GameRuntime Runtime(bool withMenu)
    {
        var rt = new GameRuntime();
        GalleryScenes.Register(rt);
        // The menu gets an empty builder because TryPick is given only the registry and these
        // tests never load a scene.
        if (withMenu) rt.Scenes.Register(GameSetup.MenuScene, GameSetup.MenuSceneIndex, _ => { });
        return rt;
    }

    /// <summary>
    /// With nothing asked, the menu wins when it is registered and the gallery's main scene stands
    /// in otherwise. Digits are matched as an index, so "101" gives the gallery's world scene.
    /// </summary>
    [Theory]
    [InlineData(false, null, GalleryScenes.Main)]
    [InlineData(true, null, GameSetup.MenuScene)]
    [InlineData(true, "0", GameSetup.MenuScene)]
    [InlineData(true, "101", GalleryScenes.World)]
    [InlineData(false, "gallery-text", GalleryScenes.Type)]
    public void The_asked_scene_is_found_by_name_or_index_and_the_menu_is_the_default(bool withMenu, string? asked, string expected)
    {
        Assert.True(ScenePicker.TryPick(Runtime(withMenu).Scenes, asked, out var name, out var error), error);
        Assert.Equal(expected, name);
    }

    /// <summary>
    /// "7" and "-100" are well-formed numbers that no gallery scene has as its index, so they must
    /// fail like an unknown name.
    /// </summary>
    [Theory]
    [InlineData("nowhere")]
    [InlineData("7")]
    [InlineData("-100")]
    public void An_unknown_scene_is_named_in_the_error_with_the_known_ones(string asked)
    {
        Assert.False(ScenePicker.TryPick(Runtime(false).Scenes, asked, out _, out var error));
        Assert.Contains($"'{asked}'", error, StringComparison.Ordinal);
        Assert.Contains(GalleryScenes.Main, error, StringComparison.Ordinal);
    }

    /// <summary>A name typed or pasted with control characters, or absurdly long: printed escaped and cut, on one line.</summary>
    [Theory]
    [InlineData("bad\nname", "'bad\\nname'")]
    [InlineData("\u001b[2Jwiped", "'\\u001b[2Jwiped'")]
    [InlineData("tab\there\r", "'tab\\there\\r'")]
    public void An_unknown_scene_with_control_characters_is_shown_escaped(string asked, string shown)
    {
        Assert.False(ScenePicker.TryPick(Runtime(false).Scenes, asked, out _, out var error));

        Assert.Contains(shown, error, StringComparison.Ordinal);
        Assert.False(error!.Any(char.IsControl), error);
    }

    [Fact]
    public void An_unknown_scene_of_a_hundred_thousand_characters_is_cut()
    {
        var asked = new string('x', 100_000);

        Assert.False(ScenePicker.TryPick(Runtime(false).Scenes, asked, out _, out var error));

        // A limit of 400 characters leaves no room for the whole name, so the message must cut it
        // and give its length instead.
        Assert.True(error!.Length < 400, $"{error.Length} characters");
        Assert.Contains("(100000 characters)", error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_gallery_does_not_clash_with_the_game_scenes()
    {
        var rt = new GameRuntime();
        ScenePicker.RegisterAll(rt);
        Assert.Contains(GalleryScenes.Main, rt.Scenes.Names);
    }
}
