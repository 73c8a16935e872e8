/*
 * Paints the advert card with raylib's immediate drawing, so Draw has to run again for each frame,
 * inside the frame's drawing block. Rectangles and scale come from AdCardLayout for the current
 * window size, and shapes go down from back to front, since later ones cover earlier ones. Clicks
 * are not handled here: the hover state and the clock come in as arguments. Between frames only
 * the cached countdown text and its second change.
 */
using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Text;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>Draws the pretend advert over the whole window: a dimmed game, a card with a countdown and a close button.</summary>
public sealed class AdCardRenderer(TextRenderer text)
{
    /// <summary>
    /// Alpha 225 of 255 lets about 12% of the game show through.
    /// </summary>
    private static readonly Color Dim = new(6, 8, 14, 225);
    private static readonly Color CardTop = new(255, 196, 64, 255);
    private static readonly Color CardBottom = new(236, 96, 64, 255);
    private static readonly Color Ink = new(30, 20, 40, 255);
    private static readonly Color Paper = new(255, 250, 240, 255);

    // Texts are fixed so the countdown only builds a string when its number changes.
    private int _shownSeconds = -1;
    /// <summary>
    /// Reused while _shownSeconds matches; that starts at -1 so a first call at 0 seconds builds
    /// the text instead of returning this empty one.
    /// </summary>
    private string _countdown = "";

    public void Draw(AdShowing showing, double now, bool closeHovered)
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var l = AdCardLayout.For(w, h);
        var s = l.Scale;
        Raylib.DrawRectangle(0, 0, w, h, Dim);

        // Fixed lengths are multiplied by s to keep their proportion to the card at other window
        // sizes.
        var shadow = l.Card with { X = l.Card.X + 10 * s, Y = l.Card.Y + 14 * s };
        Raylib.DrawRectangleRounded(shadow, 0.08f, 12, new Color(0, 0, 0, 140));
        Raylib.DrawRectangleRounded(l.Card, 0.08f, 12, Paper);
        var header = l.Card with { Height = 120 * s };
        Raylib.DrawRectangleRounded(header, 0.5f, 12, CardTop);
        text.Draw("REKLAM · deneme", Inset(header, 40 * s), 44 * s, Ink, TextAlign.Left, false, true, 24 * s, false, false);

        Raylib.DrawRectangleGradientV((int)l.Banner.X, (int)l.Banner.Y, (int)l.Banner.Width, (int)l.Banner.Height, CardTop, CardBottom);
        var t = (float)now;
        var centre = new Vector2(l.Banner.X + l.Banner.Width / 2, l.Banner.Y + l.Banner.Height / 2);
        // The coin's radius swings 4% around 120 * s, from 115.2 to 124.8 at scale 1, about once
        // every 2.1 seconds.
        var r = 120 * s * (1 + 0.04f * MathF.Sin(t * 3));
        Raylib.DrawCircleV(centre + new Vector2(6, 8) * s, r, new Color(0, 0, 0, 60));
        Raylib.DrawCircleV(centre, r, new Color(255, 236, 140, 255));
        Raylib.DrawRing(centre, r * 0.78f, r * 0.9f, 0, 360, 48, new Color(210, 150, 30, 255));
        text.Draw("Taşkıran Altın Paketi", l.Banner with { Y = l.Banner.Y + l.Banner.Height - 90 * s, Height = 80 * s }, 52 * s, Paper,
            TextAlign.Center, false, true, 24 * s, true, false);

        var info = new Rectangle(l.Card.X + 60 * s, l.Banner.Y + l.Banner.Height + 30 * s, l.Card.Width - 120 * s, 150 * s);
        text.Draw(Countdown(showing, now), info, 44 * s, Ink, TextAlign.Center, true, true, 24 * s, false, false);

        var closeColor = closeHovered ? new Color(60, 40, 70, 255) : new Color(90, 70, 100, 255);
        Raylib.DrawCircleV(new Vector2(l.Close.X + l.Close.Width / 2, l.Close.Y + l.Close.Height / 2), l.Close.Width / 2, closeColor);
        var c = new Vector2(l.Close.X + l.Close.Width / 2, l.Close.Y + l.Close.Height / 2);
        // Half the cross's extent per axis: on a button 100 wide the arms end about 31 from the
        // centre, inside the radius of 50.
        var arm = l.Close.Width * 0.22f;
        Raylib.DrawLineEx(c - new Vector2(arm, arm), c + new Vector2(arm, arm), 6 * s, Paper);
        Raylib.DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), 6 * s, Paper);
    }

    private string Countdown(AdShowing showing, double now)
    {
        // Rounded up, so 0.2 s left still reads 1 and the closing text waits until nothing
        // remains.
        var seconds = (int)MathF.Ceiling(showing.Remaining(now));
        if (seconds == _shownSeconds) return _countdown;
        _shownSeconds = seconds;
        var reward = showing.Kind == AdKind.Rewarded;
        _countdown = seconds > 0
            ? reward ? $"Ödül için {seconds} sn izle · Watch {seconds} s for the reward" : $"Reklam {seconds} sn · Advert {seconds} s"
            : reward ? "Ödülün hazır! Kapatmak için × · Reward earned, close with ×" : "Kapatmak için × · Close with ×";
        return _countdown;
    }

    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y, r.Width - 2 * by, r.Height);
}
