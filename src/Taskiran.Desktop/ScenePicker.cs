using System.Globalization;
using Taskiran.Platform;
using Taskiran.Platform.Objects;
using Taskiran.Scenes;

namespace Taskiran.Desktop;

/// <summary>Chooses the first scene: the one asked for by name or build index, else the menu, else the gallery.</summary>
public static class ScenePicker
{
    /// <summary>True with the scene's name; false with a one-line error naming the unknown scene.</summary>
    public static bool TryPick(SceneRegistry scenes, string? asked, out string name, out string? error)
    {
        error = null;
        if (asked == null)
        {
            name = scenes.TryGet(GameSetup.MenuScene, out _) ? GameSetup.MenuScene : Gallery.GalleryScenes.Main;
            return true;
        }
        if (scenes.TryGet(asked, out var byName))
        {
            name = byName.Name;
            return true;
        }
        if (int.TryParse(asked, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && scenes.TryGet(index, out var byIndex))
        {
            name = byIndex.Name;
            return true;
        }
        name = "";
        error = $"unknown scene '{CommandLine.PrintableText.Of(asked)}' (known: {string.Join(", ", scenes.Names)})";
        return false;
    }

    /// <summary>Registers every scene the executable offers: the game's and the gallery's.</summary>
    public static void RegisterAll(GameRuntime runtime)
    {
        GameSetup.Install(runtime);
        Gallery.GalleryScenes.Register(runtime);
    }

    /// <summary>The executable's scenes in a registry of their own, to check a name against without setting up a game.</summary>
    public static SceneRegistry Offered()
    {
        var scenes = new SceneRegistry();
        GameScenes.Register(scenes);
        Gallery.GalleryScenes.Register(scenes);
        return scenes;
    }
}
