using System.Numerics;
using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Player;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The avatar (tag "Player"): movement, health and bullet hits on the root, and the five character models as its
/// children, of which <see cref="BaslangicKarakter"/> shows the chosen one. Each model has its own shooter with its
/// projectile and shot sound, and a body that turns with the aim carrying the muzzle "FirePoint" and the aim point
/// "Dir" 14.5 units ahead of it (the reach of a shot).
/// </summary>
internal static class Avatar
{
    public const float Speed = 6.5f;
    /// <summary>Below the stone's place, with room between them; the camera starts at its lower clamp.</summary>
    public static readonly Vector3 StartPosition = new(0, -4.5f, 0);

    private const float BodySize = 1.7f;
    private const float Radius = 0.45f;
    private static readonly Vector3 Muzzle = new(0, 0.9f, 0);
    private const float Reach = 14.5f;

    public static void Build(BattleContext b)
    {
        var rt = b.Rt;
        var root = rt.Create("Player", null, Etiketler.Oyuncu);
        root.LocalPosition = StartPosition;
        root.AddComponent(Collider.Circle(Radius, BattleLayers.Avatar));
        root.Add<Body>();
        root.Add<Animator>();
        // Holds the hit flash; the chosen model draws it.
        var flash = root.Add<Visual>();
        flash.Sprite = "";
        var avatar = root.Add<Playermovement>();
        avatar.speed = Speed;
        root.Add<HurtSound>().Clip = new AudioClip(BattleSounds.Hurt);
        b.Avatar = avatar;

        for (var n = 1; n <= 5; n++) b.Models[n - 1] = Model(b, root, n, flash);

        var shown = rt.Create("BaslangicKarakter").Add<BaslangicKarakter>();
        shown.karakter1 = b.Models[0];
        shown.karakter2 = b.Models[1];
        shown.karakter3 = b.Models[2];
        shown.karakter4 = b.Models[3];
        shown.karakter5 = b.Models[4];
        rt.Create("anakarakter").Add<anakarakter>();
    }

    private static GameObject Model(BattleContext b, GameObject root, int n, Visual flash)
    {
        var rt = b.Rt;
        var model = rt.Create("karakter" + n, root);
        var sound = model.Add<AudioSource>();
        var shooter = model.Add<Shooting>();
        shooter.bullet = Projectiles.For(b, n);
        shooter.ses = sound;
        shooter.gun = new AudioClip(BattleSounds.ShotOf(n));

        var body = rt.Create("karakter" + n + ".body", model);
        Look.Sprite(body, SpriteNames.Hero(n), BodySize, WorldLayers.Avatar, shadow: true);
        body.Add<FlashRelay>().Source = flash;
        body.Add<Rotationoffcharacter>();
        rt.Create(NesneAdlari.Namlu, body).LocalPosition = Muzzle;
        rt.Create(NesneAdlari.Yon, body).LocalPosition = Muzzle + new Vector3(0, Reach, 0);
        Companions.Place(b, model, n);
        return model;
    }

    /// <summary>Links the sticks, once the HUD has them: the move stick to the avatar, the shoot stick to every model's aim.</summary>
    public static void LinkSticks(BattleContext b)
    {
        b.Avatar.moveJoystick = b.MoveStick;
        foreach (var model in b.Models)
            model.GetInChildren<Rotationoffcharacter>()!.shootjoystick = b.ShootStick;
    }
}
