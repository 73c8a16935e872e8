namespace Taskiran.Platform.Settings;

/// <summary>
/// The player's own settings: sound, window, feel, controls and the interface language. They are not progress: they
/// live in a file of their own beside the progress file, and never in the progress store's keys. Code that changes a
/// value calls <see cref="MarkChanged"/> so the desktop knows to save them.
/// </summary>
public sealed class UserSettings
{
    public float MasterVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 0.6f;

    public float EffectsVolume { get; set; } = 1f;

    public bool Fullscreen { get; set; }

    public bool Vsync { get; set; } = true;

    /// <summary>Short shakes of the view on big hits, releases and destructions. Game time never changes for them.</summary>
    public bool ScreenShake { get; set; } = true;

    /// <summary>Numbers rising from the enemies the player's shots hit.</summary>
    public bool DamageNumbers { get; set; } = true;

    public StickVisibility Sticks { get; set; } = StickVisibility.Auto;

    /// <summary>The mouse fires as if its button were held (touch keeps its own rule: no stick, no shot).</summary>
    public bool AutoFire { get; set; }

    /// <summary>English until the player chooses (in the settings, or on the tutorial's language panel).</summary>
    public InterfaceLanguage Language { get; set; } = InterfaceLanguage.English;

    /// <summary>Where the window was and how large, when it was last closed windowed; null until first remembered.</summary>
    public WindowPlacement? Window { get; set; }

    /// <summary>The keyboard keys and pad buttons of each action; the settings screen rebinds them.</summary>
    public ControlBindings Controls { get; } = new();

    /// <summary>Counts changes, so whoever saves the settings can tell that there is something new to write.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
