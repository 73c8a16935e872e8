using Taskiran.Platform;
using Taskiran.Platform.Objects;

namespace Taskiran.Desktop.Gallery;

/// <summary>
/// The gallery: the game's art and UI kit on three pages, each its own scene so a page can be opened directly
/// (--scene gallery-world). Build indices start at 100, well clear of the game's scenes.
/// </summary>
public static class GalleryScenes
{
    public const string Main = "gallery";
    public const string World = "gallery-world";
    public const string Type = "gallery-text";
    public const int FirstIndex = 100;

    /// <summary>Store key counting how often the gallery was opened: the gallery's proof that the store saves.</summary>
    public const string VisitsKey = "gallery.visits";

    public static void Register(GameRuntime runtime) => Register(runtime.Scenes);

    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(Main, FirstIndex, rt => UiKitPage.Build(new GalleryKit(rt)));
        scenes.Register(World, FirstIndex + 1, rt => WorldPage.Build(new GalleryKit(rt)));
        scenes.Register(Type, FirstIndex + 2, rt => TextPage.Build(new GalleryKit(rt)));
    }
}
