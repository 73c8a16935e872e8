/*
 * Synthesises the game's sound effects, giving a mono sample buffer at the requested rate for each
 * entry in a name-to-function table. SoundBank searches that table by name, calls the matching
 * function and takes its own name list from the same table. A recipe creates its own SoundBuilder,
 * adds tones and noise on top of each other, may call Drive once the layers are in, and ends with
 * Build. Because Build rescales the sum, layer gains only set the balance between layers, while
 * Build's argument sets the final peak. Nothing is cached here, and the fixed seeds make repeated
 * calls give equal samples.
 */
namespace Taskiran.Desktop.Audio.Synth;

/// <summary>
/// How each of the game's sounds is made. Peaks are set per sound so that the mix sits right: clicks and shots
/// quiet, hits and coins in the middle, the boss louder, and the victory fanfare above everything.
/// </summary>
public static class SoundRecipes
{
    /// <summary>The victory's peak; every other sound peaks lower.</summary>
    public const float VictoryPeak = 0.95f;

    /// <summary>
    /// Holds method groups, so building the table synthesises nothing. SoundBank returns the first
    /// match, so a repeated name would hide the later entry; table order is also the order of its
    /// Names.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<int, float[]> Make)> All { get; } =
    [
        ("shot", Shot),
        ("shot.2", ShotBolt),
        ("shot.3", ShotClaw),
        ("shot.4", ShotZap),
        ("shot.5", ShotShuriken),
        ("hit", Hit),
        ("enemy.death", EnemyDeath),
        ("boss.shot", BossShot),
        ("boss.shot.b", BossShotB),
        ("stone.hit", StoneHit),
        ("stone.break", StoneBreak),
        ("hurt", Hurt),
        ("coin", Coin),
        ("buy", Buy),
        ("upgrade", Upgrade),
        ("click", Click),
        ("error", Error),
        ("victory", Victory),
        ("defeat", Defeat),
        ("fill", Fill),
        ("claim", Claim),
        ("wave", Wave),
    ];

    /// <summary>Frequency of a note, in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    // Notes used below, as semitones from A4.
    private const int C4 = -9, D4 = -7, E4 = -5, F4 = -4, G4 = -2, A4 = 0, C5 = 3, D5 = 5, E5 = 7, G5 = 10, A5 = 12, B5 = 14, C6 = 15, E6 = 19, G6 = 22;

    /// <summary>
    /// Tone glides by a constant ratio, not a constant step: halfway from 980 to 320 Hz the pitch
    /// is 560, not 650. Pluck's 0.002 s attack plus 0.11 s decay ends at 0.112 s, just inside the
    /// 0.12 s note, so the tone has faded out before it stops.
    /// </summary>
    private static float[] Shot(int rate) => new SoundBuilder(0.13f, rate, 11)
        .Tone(0, 0.12f, 980, 320, Waveform.Square, 0.5f, Envelope.Pluck(0.11f))
        .Noise(0, 0.03f, 0.3f, Envelope.Pluck(0.03f), 6000, 2000, highPass: true)
        .Build(0.5f);

    /// <summary>
    /// In high-pass mode a rising cut-off removes more and more of the low end, so the hiss gets
    /// thinner as it fades.
    /// </summary>
    private static float[] ShotBolt(int rate) => new SoundBuilder(0.16f, rate, 12)
        .Noise(0, 0.14f, 0.6f, Envelope.Pluck(0.13f), 2500, 9000, highPass: true)
        .Tone(0, 0.14f, 1500, 620, Waveform.Triangle, 0.5f, Envelope.Pluck(0.13f))
        .Build(0.5f);

    /// <summary>
    /// The 0.04 s attack makes the noise swell instead of strike, while the low-pass opens from 800
    /// to 7000 Hz.
    /// </summary>
    private static float[] ShotClaw(int rate) => new SoundBuilder(0.24f, rate, 13)
        .Noise(0, 0.22f, 1f, new Envelope(0.04f, 0.16f, 0f, 0.02f), 800, 7000)
        .Tone(0.01f, 0.18f, 520, 260, Waveform.Saw, 0.15f, Envelope.Pluck(0.17f))
        .Build(0.55f);

    /// <summary>
    /// Vibrato this fast and deep is heard as a buzz: 55 swings a second of 25 % each way, so about
    /// 240 to 400 Hz around the starting 320.
    /// </summary>
    private static float[] ShotZap(int rate) => new SoundBuilder(0.26f, rate, 14)
        .Tone(0, 0.25f, 320, 960, Waveform.Saw, 0.45f, new Envelope(0.005f, 0.22f, 0.1f, 0.03f), 55f, 0.25f)
        .Noise(0, 0.2f, 0.3f, Envelope.Pluck(0.18f), 4000, 1500, highPass: true)
        .Build(0.55f);

    /// <summary>
    /// The three sines stand at about 1 : 1.48 : 2.11, not whole multiples, so they ring like metal
    /// instead of fusing into one note. The higher ones die sooner.
    /// </summary>
    private static float[] ShotShuriken(int rate) => new SoundBuilder(0.3f, rate, 15)
        .Tone(0, 0.28f, 2240, 2200, Waveform.Sine, 0.35f, Envelope.Pluck(0.27f))
        .Tone(0, 0.24f, 3310, 3290, Waveform.Sine, 0.25f, Envelope.Pluck(0.22f))
        .Tone(0, 0.18f, 4730, 4700, Waveform.Sine, 0.18f, Envelope.Pluck(0.16f))
        .Noise(0, 0.12f, 0.35f, new Envelope(0.02f, 0.09f, 0f, 0.01f), 3000, 8000, highPass: true)
        .Build(0.5f);

    /// <summary>
    /// The noise decay would end at 0.027 s, after its 0.025 s length, so it is Pluck's 0.01 s
    /// release that brings it to zero.
    /// </summary>
    private static float[] Hit(int rate) => new SoundBuilder(0.11f, rate, 21)
        .Tone(0, 0.1f, 190, 60, Waveform.Sine, 0.9f, Envelope.Pluck(0.09f))
        .Noise(0, 0.025f, 0.5f, Envelope.Pluck(0.025f), 5000, 1500)
        .Build(0.6f);

    private static float[] EnemyDeath(int rate) => new SoundBuilder(0.36f, rate, 22)
        .Noise(0, 0.3f, 0.8f, Envelope.Pluck(0.28f), 2200, 300)
        .Tone(0, 0.3f, 420, 70, Waveform.Square, 0.35f, Envelope.Pluck(0.28f))
        .Tone(0.02f, 0.08f, 900, 1400, Waveform.Sine, 0.2f, Envelope.Pluck(0.07f))
        .Build(0.62f);

    /// <summary>
    /// Drive bends the summed layers, so it has to follow them. At 0.3 its factor is 3.4, which
    /// lifts a sample of 0.1 to about 0.33 while large ones flatten near 1; Build then sets the
    /// peak.
    /// </summary>
    private static float[] BossShot(int rate) => new SoundBuilder(0.45f, rate, 31)
        .Tone(0, 0.42f, 130, 40, Waveform.Sine, 1f, Envelope.Pluck(0.4f))
        .Noise(0, 0.3f, 0.7f, Envelope.Pluck(0.28f), 1500, 200)
        .Drive(0.3f)
        .Build(0.72f);

    /// <summary>
    /// The two tones start an octave apart, 95 and 190 Hz, and drift to 30 and 55, slightly less
    /// than an octave.
    /// </summary>
    private static float[] BossShotB(int rate) => new SoundBuilder(0.6f, rate, 32)
        .Tone(0, 0.55f, 95, 30, Waveform.Square, 0.8f, Envelope.Pluck(0.52f))
        .Tone(0, 0.5f, 190, 55, Waveform.Saw, 0.3f, Envelope.Pluck(0.45f))
        .Noise(0, 0.45f, 0.8f, Envelope.Pluck(0.42f), 900, 120)
        .Drive(0.35f)
        .Build(0.68f);

    private static float[] StoneHit(int rate) => new SoundBuilder(0.14f, rate, 41)
        .Noise(0, 0.1f, 0.9f, Envelope.Pluck(0.09f), 3000, 800)
        .Tone(0, 0.12f, 240, 200, Waveform.Triangle, 0.5f, Envelope.Pluck(0.1f))
        .Build(0.55f);

    private static float[] StoneBreak(int rate)
    {
        var b = new SoundBuilder(1.0f, rate, 42);
        b.Tone(0, 0.6f, 90, 35, Waveform.Sine, 0.9f, Envelope.Pluck(0.55f));
        // Falling rubble: short grains, darker as they go.
        for (var i = 0; i < 14; i++)
        {
            // The i % 3 term makes the spacing uneven: grains start at 0, 0.073, 0.146 and 0.18 s.
            // Each lasts 0.09 s, so neighbours overlap.
            var at = i * 0.06f + (i % 3) * 0.013f;
            // The last grain, i = 13, has gain 0.31 and starts at 900 Hz, still above the 600 Hz
            // end. More grains would need gentler slopes: from i = 15 the cut-off would rise
            // instead of fall. The builder's noise runs on between calls, so the grains differ.
            b.Noise(at, 0.09f, 0.7f - i * 0.03f, Envelope.Pluck(0.08f), 3500 - i * 200, 600);
        }
        return b.Drive(0.25f).Build(0.72f);
    }

    private static float[] Hurt(int rate) => new SoundBuilder(0.26f, rate, 51)
        .Tone(0, 0.25f, 240, 130, Waveform.Square, 0.6f, new Envelope(0.005f, 0.2f, 0.2f, 0.04f), 28f, 0.06f)
        .Noise(0, 0.05f, 0.4f, Envelope.Pluck(0.05f), 3000, 800)
        .Build(0.65f);

    /// <summary>
    /// The first note's release reaches zero at 0.07 s, exactly where the second begins, so the two
    /// never stack.
    /// </summary>
    private static float[] Coin(int rate) => new SoundBuilder(0.32f, rate, 61)
        .Tone(0, 0.07f, Note(B5), Note(B5), Waveform.Square, 0.4f, Envelope.Held(0.002f, 0.01f))
        .Tone(0.07f, 0.24f, Note(E6), Note(E6), Waveform.Square, 0.4f, Envelope.Pluck(0.23f))
        .Build(0.5f);

    private static float[] Buy(int rate) => new SoundBuilder(0.5f, rate, 62)
        .Tone(0, 0.08f, Note(C6), Note(C6), Waveform.Square, 0.35f, Envelope.Pluck(0.08f))
        .Tone(0.08f, 0.08f, Note(E6), Note(E6), Waveform.Square, 0.35f, Envelope.Pluck(0.08f))
        .Tone(0.16f, 0.3f, Note(G6), Note(G6), Waveform.Square, 0.35f, Envelope.Pluck(0.3f))
        .Noise(0, 0.05f, 0.2f, Envelope.Pluck(0.05f), 8000, 4000, highPass: true)
        .Build(0.6f);

    private static float[] Upgrade(int rate)
    {
        var b = new SoundBuilder(0.75f, rate, 63);
        int[] notes = [C5, E5, G5, C6];
        // Notes start 0.09 s apart but last 0.12 s, so they overlap slightly. The length test
        // follows the array while the decay test names index 3; both pick the last note only while
        // there are four.
        for (var i = 0; i < notes.Length; i++)
            b.Tone(i * 0.09f, i == notes.Length - 1 ? 0.4f : 0.12f, Note(notes[i]), Note(notes[i]), Waveform.Triangle, 0.6f, Envelope.Pluck(i == 3 ? 0.38f : 0.11f));
        b.Tone(0, 0.45f, 300, 1200, Waveform.Sine, 0.2f, new Envelope(0.02f, 0.4f, 0f, 0.03f));
        // Starts at 0.27 s, together with the fourth note (3 × 0.09).
        b.Noise(0.27f, 0.4f, 0.08f, Envelope.Pluck(0.38f), 9000, 6000, highPass: true);
        return b.Build(0.68f);
    }

    /// <summary>
    /// The noise is as short as Pluck's release, so that fade covers all of it: at the end of the
    /// 0.002 s attack the level is 0.8, not 1.
    /// </summary>
    private static float[] Click(int rate) => new SoundBuilder(0.045f, rate, 71)
        .Tone(0, 0.04f, 1900, 1200, Waveform.Sine, 0.6f, Envelope.Pluck(0.035f))
        .Noise(0, 0.01f, 0.3f, Envelope.Pluck(0.01f), 7000, 7000, highPass: true)
        .Build(0.42f);

    /// <summary>
    /// Two falling notes, 220 Hz and then about 175 Hz, with 0.02 s of silence between them.
    /// </summary>
    private static float[] Error(int rate) => new SoundBuilder(0.34f, rate, 72)
        .Tone(0, 0.14f, Note(A4 - 12), Note(A4 - 12), Waveform.Square, 0.5f, Envelope.Held(0.005f, 0.03f))
        .Tone(0.16f, 0.17f, Note(F4 - 12), Note(F4 - 12), Waveform.Square, 0.5f, Envelope.Held(0.005f, 0.06f))
        .Build(0.5f);

    /// <summary>A short fanfare: three quick pick-up notes and a held major chord.</summary>
    private static float[] Victory(int rate)
    {
        var b = new SoundBuilder(1.7f, rate, 81);
        int[] pickup = [G4, G4, G4];
        // Each note lasts 0.11 s of a 0.13 s step; the gap keeps three equal pitches from merging
        // into one. The triangle doubles them an octave below.
        for (var i = 0; i < pickup.Length; i++)
        {
            b.Tone(i * 0.13f, 0.11f, Note(pickup[i]), Note(pickup[i]), Waveform.Square, 0.5f, Envelope.Held(0.004f, 0.03f));
            b.Tone(i * 0.13f, 0.11f, Note(pickup[i] - 12), Note(pickup[i] - 12), Waveform.Triangle, 0.4f, Envelope.Held(0.004f, 0.03f));
        }
        b.Tone(0.39f, 0.3f, Note(C5), Note(C5), Waveform.Square, 0.55f, Envelope.Held(0.004f, 0.05f));
        b.Tone(0.39f, 0.3f, Note(E4), Note(E4), Waveform.Triangle, 0.4f, Envelope.Held(0.004f, 0.05f));
        float[] chord = [Note(C5), Note(E5), Note(G5), Note(C6)];
        // Chord divides the gain by the number of notes, so 1.4 gives 0.35 to each of the four.
        b.Chord(0.72f, 0.95f, chord, Waveform.Square, 1.4f, new Envelope(0.01f, 0.3f, 0.7f, 0.3f));
        b.Tone(0.72f, 0.95f, Note(C4 - 12), Note(C4 - 12), Waveform.Triangle, 0.5f, new Envelope(0.01f, 0.3f, 0.7f, 0.3f));
        b.Noise(0.72f, 0.5f, 0.1f, Envelope.Pluck(0.45f), 9000, 5000, highPass: true);
        return b.Drive(0.2f).Build(VictoryPeak);
    }

    private static float[] Defeat(int rate)
    {
        var b = new SoundBuilder(1.45f, rate, 82);
        int[] notes = [G4, F4, E4];
        for (var i = 0; i < notes.Length; i++)
            b.Tone(i * 0.28f, 0.26f, Note(notes[i]), Note(notes[i]), Waveform.Triangle, 0.6f, Envelope.Held(0.01f, 0.06f));
        // Begins at 0.84 s, the next 0.28 s step after the three notes, and sags by one semitone;
        // the sine below makes the same slide an octave lower.
        b.Tone(0.84f, 0.6f, Note(D4), Note(D4 - 1), Waveform.Triangle, 0.6f, new Envelope(0.01f, 0.1f, 0.8f, 0.35f), 5f, 0.012f);
        b.Tone(0.84f, 0.6f, Note(D4 - 12), Note(D4 - 13), Waveform.Sine, 0.4f, new Envelope(0.01f, 0.1f, 0.8f, 0.35f));
        return b.Build(0.62f);
    }

    /// <summary>
    /// With a decay of 0 the envelope stays at full level between attack and release. The triangle
    /// keeps to twice the sine's base pitch all the way, since both glide by the same ratio.
    /// </summary>
    private static float[] Fill(int rate) => new SoundBuilder(0.62f, rate, 91)
        .Tone(0, 0.6f, 380, 1250, Waveform.Sine, 0.5f, new Envelope(0.03f, 0f, 1f, 0.12f), 14f, 0.02f)
        .Tone(0, 0.6f, 760, 2500, Waveform.Triangle, 0.15f, new Envelope(0.03f, 0f, 1f, 0.12f))
        .Build(0.5f);

    private static float[] Claim(int rate)
    {
        var b = new SoundBuilder(0.8f, rate, 92);
        int[] notes = [E5, G5, C6, E6, G6];
        // Starts are 0.06 s apart and each note lasts 0.3 s, so from 0.24 s all five sound
        // together as a chord. The square and the noise enter at 0.3 s, the next step.
        for (var i = 0; i < notes.Length; i++)
            b.Tone(i * 0.06f, 0.3f, Note(notes[i]), Note(notes[i]), Waveform.Triangle, 0.45f, Envelope.Pluck(0.28f));
        b.Tone(0.3f, 0.45f, Note(C6), Note(C6), Waveform.Square, 0.25f, Envelope.Pluck(0.44f));
        b.Noise(0.3f, 0.4f, 0.12f, Envelope.Pluck(0.38f), 9000, 6000, highPass: true);
        return b.Build(0.68f);
    }

    private static float[] Wave(int rate)
    {
        var b = new SoundBuilder(0.75f, rate, 93);
        b.Tone(0, 0.22f, Note(D5), Note(D5), Waveform.Square, 0.4f, Envelope.Held(0.01f, 0.05f));
        b.Tone(0, 0.22f, Note(D5 - 12), Note(D5 - 12), Waveform.Triangle, 0.35f, Envelope.Held(0.01f, 0.05f));
        // Rises a fifth, seven semitones from D5 to A5, after a 0.02 s gap; the triangle line
        // doubles it an octave below.
        b.Tone(0.24f, 0.48f, Note(A5), Note(A5), Waveform.Square, 0.4f, new Envelope(0.01f, 0.2f, 0.6f, 0.2f), 5.5f, 0.006f);
        b.Tone(0.24f, 0.48f, Note(A4), Note(A4), Waveform.Triangle, 0.35f, new Envelope(0.01f, 0.2f, 0.6f, 0.2f));
        return b.Build(0.66f);
    }
}
