using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Menu;

/// <summary>A small menu scene: the first-launch flag's record, the shop with every link, and whatever else a test adds.</summary>
internal static class MenuSahnesi
{
    /// <summary>A store of a player who has launched before, so the first-launch routine writes nothing.</summary>
    public static RecordingStore OyuncuDeposu() => new RecordingStore().With("puangiris", 1);

    /// <summary>Loads the scene and runs its first frame (every start step).</summary>
    public static menu Kur(GameFixture game, Action<Platform.GameRuntime>? ekle = null)
    {
        menu? m = null;
        game.LoadTestScene(rt =>
        {
            rt.Create("ilkgiris").Add<ilkgiris>();
            m = Baglanti.Kur<menu>(rt);
            ekle?.Invoke(rt);
        });
        game.Frames(1);
        return m!;
    }

    public static RecordingAudio Ses(GameFixture game) => (RecordingAudio)game.Runtime.Audio;

    public static bool Acik(Behaviour b, string alan) => Baglanti.Nesne(b, alan).ActiveSelf;
}
