using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Text;
using Taskiran.Platform;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Draws the canvases in the UI's draw order: images (with button looks), sliders, scroll bars and labels, each
/// rectangle after its parent. The content of a scroll view is clipped to the view. UI particles follow their canvas.
/// With a sprite cache, world sprites shown as pictures (menu figures, thumbnails) and the interface drawings come
/// from cached pictures.
/// </summary>
public sealed class UiRenderer(TextRenderer text, SpriteDrawer? sprites = null)
{
    private readonly UiPictures? _pictures = sprites == null ? null : new UiPictures(sprites.Cache);
    private readonly ScissorStack _scissors = new();
    private readonly List<GameObject> _clipOwners = new();
    private readonly List<Canvas> _drawnCanvases = new();
    private readonly BarSprites _bars = new();
    private readonly List<Rectangle> _rings = new();
    private readonly List<Rectangle> _pressPrompts = new();
    private readonly List<Rectangle> _backPrompts = new();
    private double _now;
    private bool _padPrompts;
    private GameRuntime? _runtime;

    /// <summary>False draws everything but the labels: what stands behind the texts, for measuring their contrast.</summary>
    public bool DrawTexts { get; set; } = true;

    /// <summary>When set, every label drawn (or, without <see cref="DrawTexts"/>, that would be) is added to it.</summary>
    public List<DrawnText>? Drawn { get; set; }

    /// <summary>When set, every image drawn is added to it, in the same order as <see cref="Drawn"/>'s labels.</summary>
    public List<DrawnImage>? DrawnImages { get; set; }

    private int _sequence;

    public void Draw(GameRuntime runtime)
    {
        var screen = runtime.Screen.Size;
        var time = (float)runtime.Time.RealTime;
        _now = runtime.Time.GameTimeExact;
        var focused = runtime.Ui.Focused;
        _focusedObject = runtime.Ui.FocusedObject;
        _padPrompts = runtime.Input.LastDevice == Platform.Input.InputDevice.Pad;
        _runtime = runtime;
        _sequence = 0;
        var rects = runtime.Ui.DrawOrder();
        _drawnCanvases.Clear();
        Canvas? current = null;
        var view = default(UiView);
        GameObject? undrawn = null;
        for (var i = 0; i < rects.Count; i++)
        {
            var rect = rects[i];
            // Draw order lists a rectangle's children right after it: skip until the undrawn one's are past.
            if (undrawn != null && IsUnder(rect.GameObject, undrawn)) continue;
            undrawn = null;
            if (!rect.Drawn)
            {
                undrawn = rect.GameObject;
                continue;
            }
            var canvas = rect.Canvas;
            if (canvas == null) continue;
            if (canvas != current)
            {
                EndCanvas(runtime, current, view);
                current = canvas;
                view = new UiView(screen, canvas);
            }
            PopClipsNotAbove(rect.GameObject);
            DrawRect(rect, view, time, focused);
            if (rect.GameObject.Get<ScrollView>() != null)
            {
                rect.CanvasRect(out var min, out var size);
                _clipOwners.Add(rect.GameObject);
                _scissors.Push(view.ToPixels(min, size));
            }
        }
        EndCanvas(runtime, current, view);
        DrawOrphanParticles(runtime, screen);
    }

    private GameObject? _focusedObject;

    private void EndCanvas(GameRuntime runtime, Canvas? canvas, in UiView view)
    {
        _scissors.Clear();
        _clipOwners.Clear();
        // Rings and prompts go over everything else on their canvas; what has the focus is never covered.
        var time = (float)runtime.Time.RealTime;
        foreach (var r in _rings) FocusRing.Draw(r, view.Scale, time);
        foreach (var r in _pressPrompts) PadPrompt.DrawPress(text, r, view.Scale);
        foreach (var r in _backPrompts) PadPrompt.DrawBack(text, r, view.Scale);
        _rings.Clear();
        _pressPrompts.Clear();
        _backPrompts.Clear();
        if (canvas == null) return;
        ParticleRenderer.DrawUi(runtime, canvas, view, sprites);
        _drawnCanvases.Add(canvas);
    }

    // UI particles on a canvas that has no rectangle to draw still show, over the rest of the UI.
    private void DrawOrphanParticles(GameRuntime runtime, Vector2 screen)
    {
        var emitters = runtime.Emitters;
        for (var i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (!e.InUi || e.Alive.Length == 0) continue;
            var canvas = ParticleRenderer.CanvasOf(e);
            if (canvas == null || _drawnCanvases.Contains(canvas) || !canvas.GameObject.ActiveInHierarchy) continue;
            ParticleRenderer.DrawUi(runtime, canvas, new UiView(screen, canvas), sprites);
            _drawnCanvases.Add(canvas);
        }
    }

    private void PopClipsNotAbove(GameObject o)
    {
        while (_clipOwners.Count > 0 && !IsUnder(o, _clipOwners[^1]))
        {
            _clipOwners.RemoveAt(_clipOwners.Count - 1);
            _scissors.Pop();
        }
    }

    private static bool IsUnder(GameObject o, GameObject ancestor)
    {
        for (var x = o.Parent; x != null; x = x.Parent)
            if (x == ancestor) return true;
        return false;
    }

    private void DrawRect(UiRect rect, in UiView view, float time, Button? focused)
    {
        var o = rect.GameObject;
        rect.CanvasRect(out var min, out var size);
        if (size.X <= 0 || size.Y <= 0) return;
        var px = view.ToPixels(min, size);
        var unposed = px;
        var fontScale = 1f;
        var pose = AnimationPose.Of(o, _now, out var owner);
        if (!pose.IsNone)
        {
            var centre = new Vector2(px.X + px.Width / 2, px.Y + px.Height / 2);
            var wh = new Vector2(px.Width, px.Height);
            var ownerRect = owner == o ? rect : owner!.Get<UiRect>();
            var pivot = centre;
            var ownerHeight = wh.Y;
            if (ownerRect != null && ownerRect != rect)
            {
                ownerRect.CanvasRect(out var oMin, out var oSize);
                var op = view.ToPixels(oMin, oSize);
                pivot = new Vector2(op.X + op.Width / 2, op.Y + op.Height / 2);
                ownerHeight = op.Height;
            }
            pose.Apply(pivot, ownerHeight, ref centre, ref wh);
            px = new Rectangle(centre.X - wh.X / 2, centre.Y - wh.Y / 2, wh.X, wh.Y);
            fontScale = pose.Scale;
        }

        var ownButton = o.Get<Button>();
        var image = o.Get<UiImage>();
        // A button's own face draws the ring in its focused look; anything else that holds the focus gets it here.
        var drawsOwnRing = ownButton != null && image != null && image.Color.A > 0 && image.Sprite.StartsWith("button", StringComparison.Ordinal);
        if (o == _focusedObject)
        {
            if (!drawsOwnRing) _rings.Add(px);
            if (_padPrompts) _pressPrompts.Add(px);
        }
        else if (!drawsOwnRing && o.Get<LookOverride>()?.Look == UiLook.Focused) _rings.Add(px);
        else if (_padPrompts && o.Get<BackControl>() != null && _runtime!.Ui.CanFocus(o)) _backPrompts.Add(px);
        // What sits on a disabled button fades with it: its icon grows faint, its caption takes the disabled text colour.
        var disabled = ownButton == null && InsideDisabledButton(o);
        var fade = disabled ? DisabledFade : 1f;
        if (image != null && image.Color.A > 0)
        {
            var look = o.Get<LookOverride>()?.Look ?? LookOf(ownButton, focused);
            var turned = image.Rotation != 0 && float.IsFinite(image.Rotation);
            if (turned) Turn(px, image.Rotation);
            DrawImage(image.Sprite, px, unposed, Colors.ToRaylib(image.Color, fade), look, view.Scale, time);
            if (turned) Rlgl.PopMatrix();
            DrawnImages?.Add(new DrawnImage(o, px, image.Color.A * fade, _sequence++));
        }

        // Bars cover what was drawn before them as an image does, so a measure of what hides a text counts them too.
        var slider = o.Get<Slider>();
        if (slider != null)
        {
            DrawSlider(slider, px, view.Scale, time);
            DrawnImages?.Add(new DrawnImage(o, px, slider.BackColor.A, _sequence++));
        }

        var bar = o.Get<ScrollBar>();
        if (bar != null)
        {
            DrawScrollBar(bar, px, view.Scale, time);
            DrawnImages?.Add(new DrawnImage(o, px, 1f, _sequence++));
        }

        var label = o.Get<Label>();
        if (label != null && label.Text.Length > 0 && label.Color.A > 0)
        {
            var colour = disabled ? DisabledText with { A = Colors.ToRaylib(label.Color).A } : Colors.ToRaylib(label.Color);
            Drawn?.Add(new DrawnText(label, px, label.FontSize * view.Scale * fontScale, label.MinFontSize * view.Scale * fontScale,
                colour, _scissors.Top, _sequence++));
            if (DrawTexts) text.Draw(label.Text, px, label.FontSize * view.Scale * fontScale, colour, label.Align, label.Wrap,
                label.BestFit, label.MinFontSize * view.Scale * fontScale, label.Outline, label.MonospacedDigits, label.Bold);
        }
    }

    private const float DisabledFade = 0.5f;

    /// <summary>
    /// An interface image in <paramref name="px"/> (where an animation pose moved it from <paramref name="unposed"/>):
    /// an interface drawing, or a world sprite as a living picture filling the rectangle.
    /// </summary>
    private void DrawImage(string sprite, Rectangle px, Rectangle unposed, Color tint, UiLook look, float scale, float time)
    {
        var valid = px.Width > 0 && px.Height > 0 && float.IsFinite(px.X) && float.IsFinite(px.Y) && float.IsFinite(scale);
        var world = sprites == null || ArtKit.IsUiImage(sprite) ? -1 : ArtKit.LookOf(sprite);
        if (world < 0 || !valid)
        {
            if (!valid || _pictures == null || !_pictures.TryDraw(sprite, px, unposed, tint, look, scale))
                ArtKit.DrawUi(sprite, px, tint, look, scale, time);
            return;
        }
        var recipe = ArtKit.LookRecipe(world);
        var centre = new Vector2(px.X + px.Width / 2, px.Y + px.Height / 2);
        var size = recipe.Stretch ? new Vector2(px.Width, px.Height) : new Vector2(MathF.Min(px.Width, px.Height));
        if (look == UiLook.Disabled) tint = Shade.Multiply(Shade.Grey(tint), new Color(150, 150, 150, 255));
        sprites!.PlanAndDraw(world, recipe, new SpriteDraw(sprite, centre, size, 0f, tint, 0f, 0, time, 0f, false, 0), time, exact: true);
    }

    private static readonly Color DisabledText = new(200, 203, 212, 255);

    /// <summary>Turns what is drawn next about the rectangle's centre (engine degrees: counter-clockwise, y up); pop after.</summary>
    private static void Turn(Rectangle px, float degrees)
    {
        var cx = px.X + px.Width / 2;
        var cy = px.Y + px.Height / 2;
        Rlgl.PushMatrix();
        Rlgl.Translatef(cx, cy, 0);
        Rlgl.Rotatef(WorldView.ToRaylibRotation(degrees), 0, 0, 1);
        Rlgl.Translatef(-cx, -cy, 0);
    }

    private static bool InsideDisabledButton(GameObject o)
    {
        for (var x = o.Parent; x != null; x = x.Parent)
        {
            var b = x.Get<Button>();
            if (b != null) return !b.Interactable;
            if (x.Get<Canvas>() != null) return false;
        }
        return false;
    }

    private static UiLook LookOf(Button? button, Button? focused) =>
        button == null ? UiLook.Normal : ButtonLooks.For(button, focused);

    private void DrawSlider(Slider slider, Rectangle px, float scale, float time)
    {
        var (back, fillSprite) = _bars.For(slider.Style);
        DrawImage(back, px, px, Colors.ToRaylib(slider.BackColor), UiLook.Normal, scale, time);
        var fill = px with { Width = px.Width * slider.Normalized };
        if (fill.Width > 0.5f) DrawImage(fillSprite, fill, fill, Colors.ToRaylib(slider.FillColor), UiLook.Normal, scale, time);
        if (!slider.Interactable) return;
        var knob = MathF.Max(px.Height * 1.8f, 28 * scale);
        var knobRect = new Rectangle(px.X + px.Width * slider.Normalized - knob / 2, px.Y + px.Height / 2 - knob / 2, knob, knob);
        DrawImage(KnobSprite, knobRect, knobRect, Color.White, UiLook.Normal, scale, time);
    }

    private const string KnobSprite = "slider.knob";

    private void DrawScrollBar(ScrollBar bar, Rectangle px, float scale, float time)
    {
        var (track, handleSprite) = _bars.ScrollBar();
        DrawImage(track, px, px, Color.White, UiLook.Normal, scale, time);
        var handle = Math.Clamp(bar.HandleSize, 0.05f, 1f) * px.Width;
        var handleRect = new Rectangle(px.X + (px.Width - handle) * bar.Value, px.Y, handle, px.Height);
        DrawImage(handleSprite, handleRect, handleRect, Color.White, UiLook.Normal, scale, time);
    }
}
