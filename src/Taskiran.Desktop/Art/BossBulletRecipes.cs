using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// The boss's two bullets, told apart by shape: "bullet.boss.a" is a round hot orb with a dark ring, "bullet.boss.b"
/// a large spiked diamond shell that turns as it flies (a turn of its cached picture).
/// </summary>
public static class BossBulletRecipes
{
    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        // The orb's core throbs twice a second; the shell turns as a whole while its heart throbs.
        book.Add("bullet.boss.a", new SpriteRecipe(Orb) { Motion = new SpriteMotion { Loop = 0.5f, Frames = 8, Extent = 0.58f } });
        book.Add("bullet.boss.b", new SpriteRecipe(Shell) { Motion = new SpriteMotion { Loop = ShellThrob, Frames = 8, Spin = 120f, SeedTurn = 11f, Extent = 0.58f } });
    }

    private const float ShellThrob = 0.7f;

    private static void Orb(Pen p, in SpriteDraw d)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(d.Time * 4f * MathF.PI + d.Seed);
        p.Glow(0, 0, 0.5f, Shade.Alpha(ArtPalette.Red, 0.45f + 0.2f * pulse));
        p.Circle(0, 0, 0.3f, ArtPalette.RedDeep);
        p.Spot(0, 0, 0.24f, ArtPalette.Red);
        p.Arc(0, 0, 0.19f, 0.04f, 0, 360, ArtPalette.RedDeep);
        p.Spot(0, 0, 0.12f + 0.02f * pulse, ArtPalette.Yellow);
        p.Spot(-0.1f, -0.12f, 0.05f, ArtPalette.White);
    }

    private static void Shell(Pen p, in SpriteDraw d)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(d.Time * MathF.Tau / ShellThrob + d.Seed);
        var shell = new Color(150, 60, 220, 255);
        p.Glow(0, 0, 0.55f, Shade.Alpha(ArtPalette.Purple, 0.45f));
        Span<Vector2> spikes = stackalloc Vector2[16];
        for (var i = 0; i < spikes.Length; i++)
        {
            var a = (i * 22.5f - 90f) * (MathF.PI / 180f);
            var r = (i % 4) switch { 0 => 0.5f, 2 => 0.33f, _ => 0.2f };
            spikes[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        p.Poly(spikes, shell);
        p.PatchStar(0, 0, 4, 0.3f, 0.17f, 0f, ArtPalette.PurpleDeep);
        p.Spot(0, 0, 0.12f, ArtPalette.Pink);
        p.Spot(0, 0, 0.06f + 0.02f * pulse, ArtPalette.White);
    }
}
