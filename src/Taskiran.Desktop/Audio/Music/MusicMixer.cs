namespace Taskiran.Desktop.Audio.Music;

/// <summary>What the music should play: nothing, the menu loop, the battle loop, or the battle loop with the boss's layer.</summary>
public enum MusicMood
{
    Silent,
    Menu,
    Battle,
    Boss,
}

/// <summary>
/// Mixes the music loops into one mono stream. Each loop has a gain that glides towards its target (fades of
/// <see cref="FadeSeconds"/>, never a jump), the battle loop and the boss's layer keep the same position so they stay
/// in time, and the whole mix follows the music volume and ducks to <see cref="DuckLevel"/> while an advert shows.
/// Deterministic and free of the audio device, so it is tested by the samples it renders.
/// </summary>
public sealed class MusicMixer
{
    public const float FadeSeconds = 0.6f;
    public const float DuckLevel = 0.2f;

    private readonly float[] _menu;
    private readonly float[] _battle;
    private readonly float[] _boss;
    private readonly int _rate;
    private int _menuAt;
    private int _battleAt;

    public MusicMixer(float[] menu, float[] battle, float[] boss, int sampleRate)
    {
        if (battle.Length != boss.Length) throw new ArgumentException("The boss's layer must be as long as the battle loop.");
        _menu = menu;
        _battle = battle;
        _boss = boss;
        _rate = sampleRate;
    }

    public static MusicMixer Synthesised(int rate) => new(MusicLoops.Menu(rate), MusicLoops.Battle(rate), MusicLoops.Boss(rate), rate);

    public MusicMood Mood { get; set; }

    /// <summary>The music volume, 0 … 1 (master and music settings multiplied).</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>True while an advert covers the game: the music steps back under it.</summary>
    public bool Ducked { get; set; }

    public float MenuGain { get; private set; }

    public float BattleGain { get; private set; }

    public float BossGain { get; private set; }

    public float MasterGain { get; private set; }

    /// <summary>Fills the buffer with the next samples of the mix, the gains gliding sample by sample.</summary>
    public void Render(Span<float> output)
    {
        var step = 1f / (FadeSeconds * _rate);
        var menuTarget = Mood == MusicMood.Menu ? 1f : 0f;
        var battleTarget = Mood is MusicMood.Battle or MusicMood.Boss ? 1f : 0f;
        var bossTarget = Mood == MusicMood.Boss ? 1f : 0f;
        var masterTarget = Math.Clamp(float.IsFinite(Volume) ? Volume : 0f, 0f, 1f) * (Ducked ? DuckLevel : 1f);
        for (var i = 0; i < output.Length; i++)
        {
            MenuGain = Toward(MenuGain, menuTarget, step);
            BattleGain = Toward(BattleGain, battleTarget, step);
            BossGain = Toward(BossGain, bossTarget, step);
            MasterGain = Toward(MasterGain, masterTarget, step);
            var s = 0f;
            if (MenuGain > 0) s += _menu[_menuAt] * MenuGain;
            if (BattleGain > 0) s += _battle[_battleAt] * BattleGain + _boss[_battleAt] * BossGain * BattleGain;
            output[i] = s * MasterGain;
            if (++_menuAt == _menu.Length) _menuAt = 0;
            if (++_battleAt == _battle.Length) _battleAt = 0;
        }
        // A loop that fell silent starts from its top next time it comes in.
        if (MenuGain == 0) _menuAt = 0;
        if (BattleGain == 0) _battleAt = 0;
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
