using System.Numerics;
using Taskiran.Platform.Ads;
using Taskiran.Reliability.Tests.Support;

namespace Taskiran.Reliability.Tests.Fuzz;

/// <summary>
/// Random input from a seed, as a player, a cat on the keyboard and a flaky game pad would give it together: pointer
/// downs, drags and ups with several ids anywhere on the screen (and now and then off it), taps on the buttons in
/// view (those pressed least, first, so every screen gets reached), the movement axes, the aim stick, back, submit,
/// focus moves, lost focus, advert loads and views finishing or failing, a window resized now and then, and frames of
/// odd lengths in between.
/// </summary>
internal sealed class Monkey(GameSession session, Random random, ScreenWatch watch)
{
    private const int Pointers = 5;
    private static readonly float[] OddFrames = [0f, 1f / 240, 1f / 30, 0.1f, 0.5f, float.NaN, -1f, float.PositiveInfinity];

    private readonly PressableButtons _buttons = new();
    private readonly bool[] _held = new bool[Pointers];
    private readonly Dictionary<FakeAdService.Interstitial, int> _closes = new();

    public int Events { get; private set; }

    public int Frames { get; private set; }

    public Dictionary<string, int> Presses { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> Kinds { get; } = new(StringComparer.Ordinal);

    /// <summary>Plays until the given number of events has been given.</summary>
    public void Play(int events)
    {
        var end = Events + events;
        while (Events < end)
        {
            session.Store.Context = $"event {Events}, scene {session.Runtime.ActiveSceneName}, frame {session.Runtime.Time.FrameCount}";
            Step();
            RunFrames(random.Next(1, 5));
            watch.Look(session.Runtime);
        }
    }

    /// <summary>Lets go of everything: pointers up, sticks and axes centred.</summary>
    public void LetGo()
    {
        for (var id = 0; id < Pointers; id++)
            if (_held[id])
            {
                session.Input.PointerUp(id);
                _held[id] = false;
            }
        session.Input.Horizontal = 0;
        session.Input.Vertical = 0;
        session.Input.AimStick = Vector2.Zero;
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            session.Runtime.Frame(random.Next(12) == 0 ? OddFrames[random.Next(OddFrames.Length)] : GameSession.FrameTime);
            Frames++;
        }
    }

    private void Step()
    {
        var roll = random.NextDouble();
        if (roll < 0.30) TapButton();
        else if (roll < 0.50) PointerEvent(Anywhere());
        else if (roll < 0.60) StickHold();
        else if (roll < 0.68) Axes();
        else if (roll < 0.74) Aim();
        else if (roll < 0.78) Count("back", session.Input.PressBack);
        else if (roll < 0.82) Count("submit", session.Input.PressSubmit);
        else if (roll < 0.86) Count("focus", () => session.Input.MoveFocus(random.Next(2) == 0 ? -1 : 1));
        else if (roll < 0.88) Count("focus lost", session.Input.LoseFocus);
        else if (roll < 0.92) Count("mouse", () => session.Input.MousePosition = Anywhere());
        else if (roll < 0.93) Count("resize", Resize);
        else Advert();
    }

    /// <summary>A tap on one of the buttons in view, the least pressed ones the likeliest: a down, a frame, an up.</summary>
    private void TapButton()
    {
        _buttons.Refresh(session.Runtime);
        var choices = _buttons.Now;
        if (choices.Count == 0)
        {
            PointerEvent(Anywhere());
            return;
        }
        var weights = new double[choices.Count];
        var total = 0.0;
        for (var i = 0; i < choices.Count; i++)
        {
            var n = Presses.GetValueOrDefault(choices[i].Button.GameObject.Name);
            weights[i] = 1.0 / ((1 + n) * (1 + n));
            total += weights[i];
        }
        var pick = random.NextDouble() * total;
        var chosen = 0;
        while (chosen < choices.Count - 1 && (pick -= weights[chosen]) > 0) chosen++;
        var (button, at) = choices[chosen];
        var name = button.GameObject.Name;
        Presses[name] = Presses.GetValueOrDefault(name) + 1;
        var id = random.Next(3) == 0 ? random.Next(Pointers) : 0;
        if (_held[id]) session.Input.PointerUp(id);
        session.Input.PointerDown(id, at);
        RunFrames(1);
        session.Input.PointerUp(id);
        _held[id] = false;
        Events += 2;
        Kinds["button tap"] = Kinds.GetValueOrDefault("button tap") + 1;
    }

    /// <summary>A press, a move or a lift of one of several pointers; sometimes a press on one already down.</summary>
    private void PointerEvent(Vector2 at)
    {
        var id = random.Next(Pointers);
        var roll = random.Next(10);
        if (!_held[id] || roll == 0)
        {
            Count("pointer down", () => session.Input.PointerDown(id, at));
            _held[id] = true;
        }
        else if (roll < 6)
        {
            Count("pointer move", () => session.Input.PointerMove(id, at));
        }
        else
        {
            Count("pointer up", () => session.Input.PointerUp(id));
            _held[id] = false;
        }
    }

    /// <summary>A finger on one of the lower corners, where a battle's sticks are, dragged about over several frames.</summary>
    private void StickHold()
    {
        var id = 1 + random.Next(Pointers - 1);
        var right = random.Next(2) == 0;
        var scale = Screen.Y / 1080f;
        var centre = new Vector2(right ? Screen.X - 260 * scale : 260 * scale, 260 * scale);
        Count("pointer down", () => session.Input.PointerDown(id, centre + Jitter(120)));
        _held[id] = true;
        var moves = random.Next(1, 12);
        for (var i = 0; i < moves; i++)
        {
            RunFrames(random.Next(1, 6));
            Count("pointer move", () => session.Input.PointerMove(id, centre + Jitter(300)));
        }
        if (random.Next(3) > 0)
        {
            Count("pointer up", () => session.Input.PointerUp(id));
            _held[id] = false;
        }
    }

    private void Axes()
    {
        // Keys give −1, 0 or 1; a pad any value; a broken pad now and then something out of range.
        float Value() => random.Next(8) switch
        {
            0 => (float)(random.NextDouble() * 4 - 2),
            < 4 => random.Next(3) - 1,
            _ => (float)(random.NextDouble() * 2 - 1),
        };
        Count("axes", () =>
        {
            session.Input.Horizontal = Value();
            session.Input.Vertical = Value();
        });
    }

    private void Aim() =>
        Count("aim stick", () => session.Input.AimStick = random.Next(4) == 0 ? Vector2.Zero : Jitter(1.2f));

    /// <summary>Whatever the advert service has under way finishes one way or another.</summary>
    private void Advert()
    {
        var video = session.Ads.Video;
        Count("advert", () =>
        {
            if (video.LoadPending)
            {
                if (random.Next(4) == 0) video.FailLoad("no fill");
                else video.CompleteLoad();
            }
            else if (video.IsShowing)
            {
                if (random.Next(4) == 0) video.AbandonView();
                else video.CompleteView();
            }
            foreach (var ad in session.Ads.Interstitials)
            {
                if (ad.IsDestroyed) continue;
                if (!ad.IsLoaded) ad.CompleteLoad();
                // Closed only after a show, as the service does.
                else if (ad.Shows > _closes.GetValueOrDefault(ad))
                {
                    _closes[ad] = ad.Shows;
                    ad.Close();
                }
            }
        });
    }

    /// <summary>The window as a player may drag it: any size from tiny to large, wide or tall, now and then back to 1920 × 1080.</summary>
    private void Resize() =>
        session.Runtime.Screen.Size = random.Next(3) == 0
            ? new Vector2(1920, 1080)
            : new Vector2(random.Next(160, 3841), random.Next(120, 2161));

    private Vector2 Screen => session.Runtime.Screen.Size;

    private Vector2 Anywhere() =>
        random.Next(20) == 0
            ? new Vector2((float)(random.NextDouble() * 2.4 - 0.2) * Screen.X, (float)(random.NextDouble() * 2.4 - 0.2) * Screen.Y)
            : new Vector2((float)random.NextDouble() * Screen.X, (float)random.NextDouble() * Screen.Y);

    private Vector2 Jitter(float radius) =>
        new((float)(random.NextDouble() * 2 - 1) * radius, (float)(random.NextDouble() * 2 - 1) * radius);

    private void Count(string kind, Action act)
    {
        act();
        Events++;
        Kinds[kind] = Kinds.GetValueOrDefault(kind) + 1;
    }
}
