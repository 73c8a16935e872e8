using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;
using Taskiran.Scenes;

namespace Taskiran.Battle;

/// <summary>
/// Pauses and resumes the battle and leaves it for the menu. The time scale is forced every frame: 0 while paused,
/// 1 otherwise. Besides the pause button, the pause and back bindings (Esc, the pad's Start and B) toggle the pause,
/// and a window that loses focus or a pad that goes away pauses the battle, so nothing runs on while the player
/// looks away or reaches for the cable.
/// </summary>
public class durdur : Behaviour
{
    /// <summary>The pause screen.</summary>
    public GameObject? durdurmaekran;

    /// <summary>The battle is paused.</summary>
    public bool aktif;

    public override void Start()
    {
        reklamkayit2.Yuklereklam2();
        aktif = false;
        durdurmaekran?.SetActive(false);
    }

    public override void Update()
    {
        var girdi = Runtime.Input;
        if (girdi.BackPressed || girdi.PausePressed) aktif = !aktif;
        if (girdi.FocusLost || girdi.PadDisconnected) aktif = true;
        Runtime.Time.TimeScale = aktif ? 0 : 1;
        durdurmaekran?.SetActive(aktif);
    }

    /// <summary>The pause button: pause or resume.</summary>
    public void DurdurmaButon() => aktif = !aktif;

    /// <summary>Leaves the battle for the menu; leaving this way ends the double-gold advert reward.</summary>
    public void MenuGit()
    {
        reklamkayit2.reklam2 = 0;
        reklamkayit2.Kaydetreklam2();
        aktif = !aktif;
        Runtime.Time.TimeScale = 1;
        if (Runtime.Scenes.TryGet(GameSetup.MenuScene, out _)) Runtime.LoadScene(GameSetup.MenuScene);
        else Runtime.Log.Warning("Pause: there is no scene named '" + GameSetup.MenuScene + "'.");
    }
}
