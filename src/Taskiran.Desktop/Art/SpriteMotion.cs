namespace Taskiran.Desktop.Art;

/// <summary>
/// How a look's pictures are cached and brought to life. A recipe is drawn once per picture it can show: the frames
/// of its idle loop (<see cref="Frames"/> pictures over <see cref="Loop"/> seconds; every wave in the recipe repeats a
/// whole number of times in a loop, so it closes without a jump), its eyes shut, its white hit flash, the steps of its
/// parameter. The rest is done to the cached picture as it is drawn: breathing (a scale), a bob (a lift), a sway and a
/// spin (turns), each with its own phase per object so a crowd never moves in step.
/// </summary>
public sealed record SpriteMotion
{
    /// <summary>One picture, no idle motion.</summary>
    public static readonly SpriteMotion Still = new();

    /// <summary>Breathing speed of every living thing, in breaths per second.</summary>
    public const float BreathHertz = 0.7f;

    /// <summary>Seconds of the idle loop; 0 for a still picture.</summary>
    public float Loop { get; init; }

    /// <summary>Pictures in one loop.</summary>
    public int Frames { get; init; } = 1;

    /// <summary>The look has eyes that blink (a half-shut and a shut picture).</summary>
    public bool Blinks { get; init; }

    /// <summary>How fast time runs for the blink (slow, heavy things blink less often).</summary>
    public float BlinkRate { get; init; } = 1f;

    /// <summary>Breathing: the picture grows and shrinks by this fraction.</summary>
    public float Breath { get; init; }

    /// <summary>A float up and down by this fraction of the sprite's side, at <see cref="BobHertz"/>.</summary>
    public float Bob { get; init; }

    public float BobHertz { get; init; } = 1f;

    /// <summary>A rocking turn of this many degrees either way, at <see cref="SwayHertz"/>.</summary>
    public float Sway { get; init; }

    public float SwayHertz { get; init; } = 1f;

    /// <summary>A steady turn in degrees per second (clockwise on screen).</summary>
    public float Spin { get; init; }

    /// <summary>Degrees each object is turned by its seed, so two copies never line up.</summary>
    public float SeedTurn { get; init; }

    /// <summary>Pictures along the parameter 0 … 1 (a stone's wear, an effect's age); 0 when the parameter changes nothing drawn.</summary>
    public int ParamSteps { get; init; }

    /// <summary>Different pictures by seed (scattered bursts); 1 when every object looks the same.</summary>
    public int SeedLooks { get; init; } = 1;

    /// <summary>The variant changes the picture (a level band, a projectile's kind).</summary>
    public bool Variants { get; init; }

    /// <summary>The tint is part of the picture (it picks colours) instead of a colour laid over it.</summary>
    public bool TintBaked { get; init; }

    /// <summary>Side in pixels of the one picture drawn for every size (soft gradients); 0: pictures follow the size drawn.</summary>
    public int FixedSize { get; init; }

    /// <summary>Half the picture's side around the centre, in sprite sides: room for glows, outlines and sparkles.</summary>
    public float Extent { get; init; } = 0.75f;
}
