using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Player;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The five characters' projectiles, tagged "mermi1" … "mermi5" in character order: a plain pellet, a bolt, a claw
/// slash, an electric orb and a shuriken, each over a halo that reads on every floor. All but the starter's pellet
/// leave a faint trail.
/// </summary>
internal static class Projectiles
{
    private static readonly float[] Sizes = [0.55f, 0.8f, 1.05f, 0.8f, 0.9f];
    private static readonly float[] Radii = [0.3f, 0.32f, 0.45f, 0.38f, 0.38f];

    // The orb and the pellet are round; the others point where they fly.
    private static readonly bool[] Pointed = [false, true, true, false, true];

    private const float TrailGap = 0.05f;

    /// <summary>The halo under a shot, as a multiple of the shot's size.</summary>
    public const float HaloScale = 1.7f;

    public static Template For(BattleContext b, int character)
    {
        var i = character - 1;
        var tag = Etiketler.Mermi(character);
        return new Template(tag, o =>
        {
            // A halo under the shot, so it reads on the lightest and the darkest floor alike.
            Look.Sprite(o, SpriteNames.ShotHalo, Sizes[i] * HaloScale, WorldLayers.Projectiles - 1);
            Look.Sprite(o, SpriteNames.Projectile(character), Sizes[i], WorldLayers.Projectiles);
            o.AddComponent(Collider.Circle(Radii[i], BattleLayers.Shots));
            o.Add<Shurikendamage>();
            if (Pointed[i]) o.Add<FaceMotion>();
            if (character > 1)
            {
                var trail = o.Add<EchoEffect>();
                trail.echo = b.Effects.Echoes[i];
                trail.startTimeBtwSpawns = TrailGap;
            }
        }, tag) { Pooled = true };
    }
}
