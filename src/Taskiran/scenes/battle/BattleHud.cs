using System.Numerics;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The battle's HUD: top left the gold (coin, amount, its swell when a kill pays) and the health bar; top centre the
/// panel of the game mode (normal: wave, score and target, the wave progress bar; stone: wave, score and target, the
/// stone's health); top right the level and the pause button; the wave banner; the red hit wash over the world.
/// The sticks are added by <see cref="Sticks"/>.
/// </summary>
internal static class BattleHud
{
    private static readonly Vector2 PanelSize = new(600, 150);

    public static void Build(BattleContext b)
    {
        var rt = b.Rt;
        var hud = UiBuild.Canvas(rt, "HUD");
        b.Hud = hud;

        // Under everything else of the HUD, and never in the way of a press.
        var red = UiBuild.Fill(rt, "kirmizi", hud);
        UiBuild.Image(red, "overlay.red");
        b.Avatar.kirmizi = red;

        Gold(b, hud);
        Health(b, hud);
        NormalPanel(b, hud);
        StonePanel(b, hud);
        TopRight(b, hud);
    }

    private static void Gold(BattleContext b, GameObject hud)
    {
        var rt = b.Rt;
        var pill = UiBuild.Rect(rt, "gold", hud, Anchor.TopLeft, new Vector2(30 + 190, -30 - 44), new Vector2(380, 88), Anchor.Center);
        UiBuild.Image(pill, "panel.dark");
        UiBuild.Image(rt, "gold.coin", pill, Anchor.Left, new Vector2(16, 0), new Vector2(64, 64), "icon.coin");
        var amount = UiBuild.Text(rt, "goldtext", pill, Anchor.Left, new Vector2(94, 0), new Vector2(270, 76), "0", 46, Palette.Gold, TextAlign.Left);
        amount.Bold = true;
        amount.MonospacedDigits = true;
        amount.BestFit = true;
        b.Manager.goldtext = amount;

        // The renderer draws the clip "goldkazanma" as a pop of the counter.
        var clip = pill.Add<Animator>();
        clip.ClipLength = 0.35f;
        pill.Add<paraanim>().gold = clip;
        var source = pill.Add<AudioSource>();
        source.Volume = 0.5f;
        pill.Add<Goldearn>().ses2 = new AudioClip(BattleSounds.Coin);
    }

    private static void Health(BattleContext b, GameObject hud)
    {
        var rt = b.Rt;
        var frame = UiBuild.Panel(rt, "health", hud, Anchor.TopLeft, new Vector2(30, -134), new Vector2(460, 64), "panel.dark");
        UiBuild.Image(rt, "health.icon", frame, Anchor.Left, new Vector2(12, 0), new Vector2(46, 46), "icon.heart");
        var back = UiBuild.Rect(rt, "health.back", frame, Anchor.Left, new Vector2(68, 0), new Vector2(280, 26));
        UiBuild.Image(back, "bar.back");
        // Scaled by the avatar to the health fraction: pivoted on its left end so it shrinks toward it.
        var fill = UiBuild.Rect(rt, "healthbar", back, Anchor.Left, Vector2.Zero, new Vector2(280, 26));
        UiBuild.Image(fill, "bar.fill", Palette.Good);
        b.Avatar.healthbar = fill;
        var number = UiBuild.Text(rt, "health.value", frame, Anchor.Right, new Vector2(-14, 0), new Vector2(90, 56), "100", 34,
            Palette.Text, TextAlign.Right);
        number.Bold = true;
        number.MonospacedDigits = true;
        frame.Add<HealthReadout>().Label = number;
    }

    private static void NormalPanel(BattleContext b, GameObject hud)
    {
        var rt = b.Rt;
        var m = b.Manager;
        var root = UiBuild.Fill(rt, "normallevelobj", hud);
        m.normallevelobj = root;
        var panel = UiBuild.Panel(rt, "wave.panel", root, Anchor.Top, new Vector2(0, -24), PanelSize, "panel.dark");
        m.wavewriter = Heading(rt, "wavewriter", panel);
        (m.scorecount, m.scoremax) = ScoreRow(rt, panel);

        var bar = UiBuild.Rect(rt, "ProgressBar", root, Anchor.Top, new Vector2(0, -188), new Vector2(560, 26));
        var slider = bar.Add<Slider>();
        slider.Style = "bar";
        slider.FillColor = Palette.Accent;
        var fillSound = bar.Add<AudioSource>();
        fillSound.Clip = new AudioClip(BattleSounds.Fill);
        fillSound.Volume = 0.6f;
        bar.Add<ProgressBar>().ses2 = fillSound;
        Caption(rt, bar, "Waves");

        // Directly under the canvas: UI particles emit in the canvas's design units.
        var sparks = rt.Create(NesneAdlari.IlerlemeParcaciklari, hud);
        sparks.AddComponent(new ParticleEmitter
        {
            InUi = true, Rate = 45, Style = "spark", Color = Palette.Accent, Speed = 170, Lifetime = 0.45f, Size = 12, Capacity = 48,
        });
        sparks.Add<UiParticleFollow>().Bar = slider;

        m.waves = Banner(b, "waves", root);
    }

    private static void StonePanel(BattleContext b, GameObject hud)
    {
        var rt = b.Rt;
        var m = b.Manager;
        var root = UiBuild.Fill(rt, "metinlevelobj", hud);
        m.metinlevelobj = root;
        var panel = UiBuild.Panel(rt, "stone.panel", root, Anchor.Top, new Vector2(0, -24), PanelSize, "panel.dark");
        m.metinwavewriter = Heading(rt, "metinwavewriter", panel);
        (m.metinscorecount, m.metinscoremax) = ScoreRow(rt, panel);

        var bar = UiBuild.Rect(rt, "stone.health", root, Anchor.Top, new Vector2(0, -188), new Vector2(620, 30));
        var slider = bar.Add<Slider>();
        slider.Style = "bar.stone";
        slider.FillColor = Rgba.Hex("#C9D3DD");
        slider.MaxValue = 1;
        slider.Value = 1;
        b.StoneHealth = slider;
        Caption(rt, bar, "Stone");

        m.metinwaves = Banner(b, "metinwaves", root);
    }

    private static void TopRight(BattleContext b, GameObject hud)
    {
        var rt = b.Rt;
        var pause = UiBuild.IconButton(rt, "pause", hud, Anchor.TopRight, new Vector2(-30, -30), 96, "icon.pause", b.Pause.DurdurmaButon);
        pause.OnClick(b.ClickSound);
        var level = UiBuild.Panel(rt, "level", hud, Anchor.TopRight, new Vector2(-146, -34), new Vector2(230, 88), "panel.dark");
        var label = UiBuild.Text(rt, "mainseviye", level, Anchor.Center, Vector2.Zero, new Vector2(210, 76), "Level 1", 38, Palette.Text);
        label.Bold = true;
        b.Levels.mainseviye = label;
    }

    private static Label Heading(Platform.GameRuntime rt, string name, GameObject panel)
    {
        var l = UiBuild.Text(rt, name, panel, Anchor.Top, new Vector2(0, -8), new Vector2(560, 64), "Wave 1", UiBuild.HeadingSize, Palette.Gold);
        l.Bold = true;
        return l;
    }

    /// <summary>"score / target" in the lower half of a panel.</summary>
    private static (Label Score, Label Target) ScoreRow(Platform.GameRuntime rt, GameObject panel)
    {
        var score = UiBuild.Text(rt, panel.Name + ".score", panel, Anchor.Bottom, new Vector2(-20, 14), new Vector2(240, 60), "0", 40,
            Palette.Text, TextAlign.Right);
        score.MonospacedDigits = true;
        score.Bold = true;
        UiBuild.Text(rt, panel.Name + ".slash", panel, Anchor.Bottom, new Vector2(0, 14), new Vector2(40, 60), "/", 40, Palette.TextDim);
        var target = UiBuild.Text(rt, panel.Name + ".target", panel, Anchor.Bottom, new Vector2(20, 14), new Vector2(240, 60), "0", 40,
            Palette.TextDim, TextAlign.Left);
        target.MonospacedDigits = true;
        score.GameObject.Require<UiRect>().Pivot = Anchor.BottomRight;
        target.GameObject.Require<UiRect>().Pivot = Anchor.BottomLeft;
        return (score, target);
    }

    /// <summary>A small caption just left of a bar.</summary>
    private static void Caption(Platform.GameRuntime rt, GameObject bar, string text) =>
        UiBuild.Text(rt, bar.Name + ".caption", bar, Anchor.Left, new Vector2(-14, 0), new Vector2(120, 36), text, UiBuild.SmallSize,
            Palette.TextDim, TextAlign.Right).GameObject.Require<UiRect>().Pivot = Anchor.Right;

    /// <summary>The wave banner: shown and hidden by the manager, its own panel behind the text.</summary>
    private static Label Banner(BattleContext b, string name, GameObject root)
    {
        var o = UiBuild.Rect(b.Rt, name, root, Anchor.Center, new Vector2(0, 190), new Vector2(760, 130));
        UiBuild.Image(o, "panel.popup");
        var l = UiBuild.Text(o, "Wave 1 Done", UiBuild.TitleSize, Palette.Gold);
        l.Bold = true;
        l.Outline = true;
        var sound = o.Add<AppearSound>();
        sound.Clip = new AudioClip(BattleSounds.Wave);
        sound.Volume = 0.6f;
        return l;
    }
}
