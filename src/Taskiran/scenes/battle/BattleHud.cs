using System.Numerics;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The battle's HUD, kept to a thin band along the top so the world below it stays in sight: top left the gold (coin,
/// amount, its swell when a kill pays) and the health, each under a caption saying what it counts; top centre the
/// panel of the game mode (the wave, the score against its target, and the wave progress bar or the stone's health),
/// with the boss's bar under it while a boss lives; top right the level and the pause button; the wave banner; the
/// red hit wash over the world; the pointers to what is off screen; the damage numbers. The sticks are added by <see cref="Sticks"/>.
/// Everything fits a 4:3 window's width.
/// </summary>
internal static class BattleHud
{
    /// <summary>The mode panel's size; its bottom edge is the lowest the HUD reaches over the middle of the screen.</summary>
    public static readonly Vector2 PanelSize = new(560, 112);

    /// <summary>How far the mode panel stands from the top edge.</summary>
    public const float PanelTop = 14;

    private const float Margin = 24;
    private const float CaptionSize = 24;
    private static readonly Vector2 PillSize = new(300, 84);

    public static void Build(BattleContext b)
    {
        var rt = b.Rt;
        var hud = UiBuild.Canvas(rt, "HUD");
        b.Hud = hud;

        // Under everything else of the HUD, and never in the way of a press.
        var red = UiBuild.Fill(rt, "kirmizi", hud);
        UiBuild.Image(red, "overlay.red");
        b.Avatar.kirmizi = red;

        ThreatPointers.Build(b, hud);
        Numbers(b, hud);
        Gold(b, hud);
        Health(b, hud);
        NormalPanel(b, hud);
        StonePanel(b, hud);
        BossBar.Build(b, hud);
        TopRight(b, hud);
    }

    /// <summary>The labels of the damage numbers and the gold stone's payout, over the world and under the panels.</summary>
    private static void Numbers(BattleContext b, GameObject hud)
    {
        var rt = b.Rt;
        var root = UiBuild.Fill(rt, "damage.numbers", hud);
        var labels = new Label[24];
        for (var i = 0; i < labels.Length; i++)
        {
            var l = UiBuild.Text(rt, "damage" + i, root, Anchor.BottomLeft, Vector2.Zero, new Vector2(240, 48), "", 34, Palette.Text);
            l.GameObject.Require<UiRect>().Pivot = Anchor.Center;
            l.Bold = true;
            l.Outline = true;
            l.MonospacedDigits = true;
            l.Wrap = false;
            labels[i] = l;
        }
        var numbers = root.Add<DamageNumbers>();
        numbers.Labels = labels;
        b.Numbers = numbers;

        var payout = UiBuild.Text(rt, "goldtas.payout", root, Anchor.BottomLeft, Vector2.Zero, new Vector2(260, 56), "", 38, Palette.Gold);
        payout.GameObject.Require<UiRect>().Pivot = Anchor.Center;
        payout.Bold = true;
        payout.Outline = true;
        payout.MonospacedDigits = true;
        payout.Wrap = false;
        var label = root.Add<GoldStoneLabel>();
        label.Label = payout;
        label.Sightings = b.Sightings;
    }

    private static void Gold(BattleContext b, GameObject hud)
    {
        var rt = b.Rt;
        var pill = UiBuild.Rect(rt, "gold", hud, Anchor.TopLeft, new Vector2(Margin + PillSize.X / 2, -PanelTop - PillSize.Y / 2), PillSize,
            Anchor.Center);
        UiBuild.Image(pill, ImageNames.PanelDark);
        UiBuild.Image(rt, "gold.coin", pill, Anchor.Left, new Vector2(14, 0), new Vector2(60, 60), ImageNames.IconCoin);
        Caption(rt, "gold.caption", pill, new Vector2(88, -6), new Vector2(200, 28), "Gold");
        var amount = UiBuild.Text(rt, "goldtext", pill, Anchor.BottomLeft, new Vector2(88, 4), new Vector2(200, 50), "0", 40, Palette.Gold,
            TextAlign.Left);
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
        var frame = UiBuild.Panel(rt, "health", hud, Anchor.TopLeft, new Vector2(Margin, -(PanelTop + PillSize.Y + 10)), PillSize, ImageNames.PanelDark);
        UiBuild.Image(rt, "health.icon", frame, Anchor.Left, new Vector2(18, 0), new Vector2(50, 50), ImageNames.IconHeart);
        Caption(rt, "health.caption", frame, new Vector2(88, -6), new Vector2(120, 28), "Health");
        var number = UiBuild.Text(rt, "health.value", frame, Anchor.TopRight, new Vector2(-14, -2), new Vector2(90, 36), "100", 30,
            Palette.Text, TextAlign.Right);
        number.Bold = true;
        number.MonospacedDigits = true;
        frame.Add<HealthReadout>().Label = number;
        var back = UiBuild.Rect(rt, "health.back", frame, Anchor.BottomLeft, new Vector2(88, 14), new Vector2(196, 24));
        UiBuild.Image(back, ImageNames.BarBack);
        // Scaled by the avatar to the health fraction: pivoted on its left end so it shrinks toward it.
        var fill = UiBuild.Rect(rt, "healthbar", back, Anchor.Left, Vector2.Zero, new Vector2(196, 24));
        UiBuild.Image(fill, ImageNames.BarFill, Palette.Good);
        b.Avatar.healthbar = fill;
    }

    private static void NormalPanel(BattleContext b, GameObject hud)
    {
        var rt = b.Rt;
        var m = b.Manager;
        var root = UiBuild.Fill(rt, "normallevelobj", hud);
        m.normallevelobj = root;
        var panel = UiBuild.Panel(rt, "wave.panel", root, Anchor.Top, new Vector2(0, -PanelTop), PanelSize, ImageNames.PanelDark);
        m.wavewriter = Heading(rt, "wavewriter", panel);
        (m.scorecount, m.scoremax) = ScoreRow(rt, panel);

        Caption(rt, "ProgressBar.caption", panel, new Vector2(20, -72), new Vector2(110, 30), "Waves");
        var bar = UiBuild.Rect(rt, "ProgressBar", panel, Anchor.BottomLeft, new Vector2(140, 20), new Vector2(400, 24));
        var slider = bar.Add<Slider>();
        slider.Style = "bar";
        slider.FillColor = Palette.Accent;
        var fillSound = bar.Add<AudioSource>();
        fillSound.Clip = new AudioClip(BattleSounds.Fill);
        fillSound.Volume = 0.6f;
        bar.Add<ProgressBar>().ses2 = fillSound;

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
        var panel = UiBuild.Panel(rt, "stone.panel", root, Anchor.Top, new Vector2(0, -PanelTop), PanelSize, ImageNames.PanelDark);
        m.metinwavewriter = Heading(rt, "metinwavewriter", panel);
        (m.metinscorecount, m.metinscoremax) = ScoreRow(rt, panel);

        Caption(rt, "stone.health.caption", panel, new Vector2(20, -72), new Vector2(110, 30), "Stone");
        var bar = UiBuild.Rect(rt, "stone.health", panel, Anchor.BottomLeft, new Vector2(140, 20), new Vector2(290, 24));
        var slider = bar.Add<Slider>();
        slider.Style = ImageNames.BarStone;
        slider.FillColor = Rgba.Hex("#C9D3DD");
        slider.MaxValue = 1;
        slider.Value = 1;
        b.StoneHealth = slider;
        var left = UiBuild.Text(rt, "stone.health.value", panel, Anchor.BottomRight, new Vector2(-16, 14), new Vector2(110, 36), "", 28,
            Palette.Text, TextAlign.Right);
        left.Bold = true;
        left.MonospacedDigits = true;
        left.BestFit = true;
        var readout = bar.Add<BarReadout>();
        readout.Bar = slider;
        readout.Label = left;

        m.metinwaves = Banner(b, "metinwaves", root);
    }

    private static void TopRight(BattleContext b, GameObject hud)
    {
        var rt = b.Rt;
        var pause = UiBuild.IconButton(rt, "pause", hud, Anchor.TopRight, new Vector2(-Margin, -PanelTop), 88, ImageNames.IconPause, b.Pause.DurdurmaButon);
        pause.OnClick(b.ClickSound);
        var level = UiBuild.Panel(rt, "level", hud, Anchor.TopRight, new Vector2(-Margin - 88 - 12, -PanelTop - 6), new Vector2(210, 76), ImageNames.PanelDark);
        var label = UiBuild.Text(rt, "mainseviye", level, Anchor.Center, Vector2.Zero, new Vector2(190, 64), "Level 1", 36, Palette.Text);
        label.Bold = true;
        label.BestFit = true;
        b.Levels.mainseviye = label;
    }

    private static Label Heading(Platform.GameRuntime rt, string name, GameObject panel)
    {
        var l = UiBuild.Text(rt, name, panel, Anchor.TopLeft, new Vector2(20, -8), new Vector2(180, 54), "Wave 1", 40, Palette.Gold,
            TextAlign.Left);
        l.Bold = true;
        l.BestFit = true;
        return l;
    }

    /// <summary>"Score  score / target" in the top right of a panel.</summary>
    private static (Label Score, Label Target) ScoreRow(Platform.GameRuntime rt, GameObject panel)
    {
        Caption(rt, panel.Name + ".score.caption", panel, new Vector2(204, -18), new Vector2(104, 34), "Score");
        var score = UiBuild.Text(rt, panel.Name + ".score", panel, Anchor.TopLeft, new Vector2(308, -10), new Vector2(104, 50), "0", 36,
            Palette.Text, TextAlign.Right);
        score.MonospacedDigits = true;
        score.Bold = true;
        score.BestFit = true;
        UiBuild.Text(rt, panel.Name + ".slash", panel, Anchor.TopLeft, new Vector2(412, -10), new Vector2(28, 50), "/", 36, Palette.TextDim);
        var target = UiBuild.Text(rt, panel.Name + ".target", panel, Anchor.TopLeft, new Vector2(440, -10), new Vector2(104, 50), "0", 36,
            Palette.TextDim, TextAlign.Left);
        target.MonospacedDigits = true;
        target.BestFit = true;
        return (score, target);
    }

    /// <summary>A small caption naming what a counter counts, placed from a panel's top-left corner.</summary>
    public static Label Caption(Platform.GameRuntime rt, string name, GameObject panel, Vector2 topLeft, Vector2 size, string text)
    {
        var l = UiBuild.Text(rt, name, panel, Anchor.TopLeft, topLeft, size, text, CaptionSize, Palette.TextDim, TextAlign.Left);
        l.BestFit = true;
        return l;
    }

    /// <summary>The wave banner: shown and hidden by the manager, its own panel behind the text.</summary>
    private static Label Banner(BattleContext b, string name, GameObject root)
    {
        var o = UiBuild.Rect(b.Rt, name, root, Anchor.Center, new Vector2(0, 190), new Vector2(760, 130));
        UiBuild.Image(o, ImageNames.PanelPopup);
        var l = UiBuild.Text(o, "Wave 1 Done", UiBuild.TitleSize, Palette.Gold);
        l.Bold = true;
        l.Outline = true;
        var sound = o.Add<AppearSound>();
        sound.Clip = new AudioClip(BattleSounds.Wave);
        sound.Volume = 0.6f;
        return l;
    }
}
