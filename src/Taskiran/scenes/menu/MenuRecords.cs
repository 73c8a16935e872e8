using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Missions;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The record objects of the menu, created first so their start steps load the saved values before anything that
/// uses them: <see cref="ilkgiris"/> has its flag in memory long before the menu's first-launch wait of 0.1 s ends,
/// the stat records write their floors before the upgrade screen reads them, and <see cref="gorevler"/> holds the
/// mission floors before the mission popup and panel look at them.
/// </summary>
internal static class MenuRecords
{
    public static void Place(MenuContext m)
    {
        var root = m.Rt.Create("records");
        Add<gold>(m, root);
        Add<oyunmodu>(m, root);
        Add<ratekontrol>(m, root);
        Add<ilkgiris>(m, root);
        Add<baslangickayit>(m, root);
        Add<dilkayit>(m, root);
        Add<reklamkayit>(m, root);
        Add<reklamkayit2>(m, root);
        Add<reklamkayit3>(m, root);
        Add<karaktersatinalma>(m, root);
        Add<satinalimkayit>(m, root);
        Add<supportsatin>(m, root);
        Add<karakter1str>(m, root);
        Add<karakter2>(m, root);
        Add<karakter3>(m, root);
        Add<karakter4>(m, root);
        Add<karakter5>(m, root);
        Add<support1>(m, root);
        Add<support2>(m, root);
        Add<support3>(m, root);
        Add<support4>(m, root);
        m.Characters = Add<KarakterSecme>(m, root);
        m.Maps = Add<HaritaSecme>(m, root);
        Add<gorevler>(m, root);
        m.Levels = Add<seviye>(m, root);
    }

    private static T Add<T>(MenuContext m, GameObject root) where T : Behaviour, new() =>
        m.Rt.Create(typeof(T).Name, root).Add<T>();
}
