using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;

namespace Taskiran.Scenes.Ui;

/// <summary>
/// The settings screen's own rules: opening and closing it, the choices that cycle, rebinding a key or a pad
/// button (the next key or button pressed after the rebind button becomes the binding, and an action it would clash
/// with lets go of it; Esc or the pad's B cancel)
/// and the progress reset, confirmed twice. Every change is marked, so the desktop saves the settings.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    private long _listenFrom = long.MaxValue;

    /// <summary>The screen itself (shown while open).</summary>
    public GameObject? ekran;

    /// <summary>The two confirmations of a progress reset (the menu only; the battle's settings have none).</summary>
    public GameObject? sifirlamaUyari1 { get; set; }

    public GameObject? sifirlamaUyari2 { get; set; }

    /// <summary>The action whose key or pad button is being rebound, if any.</summary>
    public ControlAction? Listening { get; private set; }

    /// <summary>True while the rebinding waits for a pad button, false for a key.</summary>
    public bool ListeningForPad { get; private set; }

    private UserSettings Settings => Runtime.Services.UserSettings;

    public override void Start() => ekran?.SetActive(false);

    public void Open()
    {
        ekran?.SetActive(true);
        StopListening();
    }

    /// <summary>The close button (and Esc / B): cancels a rebinding in progress first, then closes.</summary>
    public void Close()
    {
        if (Listening != null)
        {
            StopListening();
            return;
        }
        sifirlamaUyari1?.SetActive(false);
        sifirlamaUyari2?.SetActive(false);
        ekran?.SetActive(false);
    }

    public bool IsOpen => ekran is { ActiveInHierarchy: true };

    public void Change(Action<UserSettings> change)
    {
        change(Settings);
        Settings.MarkChanged();
    }

    public void NextSticks() => Change(s => s.Sticks = s.Sticks switch
    {
        StickVisibility.Auto => StickVisibility.Always,
        StickVisibility.Always => StickVisibility.Never,
        _ => StickVisibility.Auto,
    });

    /// <summary>A rebind button: press once to wait for a key (or pad button), again to stop waiting.</summary>
    public void Rebind(ControlAction action, bool pad)
    {
        if (Listening == action && ListeningForPad == pad)
        {
            StopListening();
            return;
        }
        Listening = action;
        ListeningForPad = pad;
        // The press that started the wait (Enter, the pad's A) is not the new binding.
        _listenFrom = Runtime.Time.FrameCount + 1;
    }

    public void ResetControls()
    {
        StopListening();
        Change(s => s.Controls.Reset());
    }

    public override void Update()
    {
        if (Listening is not { } action || Runtime.Time.FrameCount < _listenFrom) return;
        var input = Runtime.Input;
        if (!ListeningForPad && input.KeyPressed is { Length: > 0 } key && key != "Escape") Bind(action, key, pad: false);
        else if (ListeningForPad && input.PadButtonPressed is { Length: > 0 } button && button != "B") Bind(action, button, pad: true);
    }

    // Apart from the frame step, whose every run would otherwise make the closure of these captures.
    private void Bind(ControlAction action, string name, bool pad)
    {
        if (pad) Settings.Controls.AssignPadButton(action, name);
        else Settings.Controls.AssignKey(action, name);
        Settings.MarkChanged();
        StopListening();
    }

    private void StopListening()
    {
        Listening = null;
        _listenFrom = long.MaxValue;
    }

    public void AskReset() => sifirlamaUyari1?.SetActive(true);

    public void ConfirmResetOnce()
    {
        sifirlamaUyari1?.SetActive(false);
        sifirlamaUyari2?.SetActive(true);
    }

    public void CancelReset()
    {
        sifirlamaUyari1?.SetActive(false);
        sifirlamaUyari2?.SetActive(false);
    }

    /// <summary>
    /// The second confirmation: the progress file is kept aside (never deleted), every game value goes back to a
    /// first launch, and the menu opens afresh. A store that could not move its file aside changes nothing.
    /// </summary>
    public void ResetProgress()
    {
        sifirlamaUyari2?.SetActive(false);
        if (!Runtime.Store.StartOver())
        {
            Runtime.Log.Warning("Settings: the progress could not be reset; everything is as it was.");
            return;
        }
        Runtime.Log.Info("Settings: the progress was reset to a first launch.");
        OyunDurumu.ResetAll();
        Runtime.LoadScene(GameSetup.MenuScene);
    }
}
