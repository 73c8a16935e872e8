using System.Numerics;
using Taskiran.Autoplay;
using Taskiran.Battle;
using Taskiran.Platform.Input;
using Taskiran.Player;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>
/// A player's hands on the raw devices, led by the autoplay pilot's judgement of the field (where to walk, what to
/// shoot at): with the keyboard and the mouse it walks on W A S D, points the mouse at the target and holds the left
/// button; with a pad it walks with the left stick and aims and fires with the right one. Nothing reaches the game
/// but what the keyboard, the mouse and the pad report.
/// </summary>
internal sealed class DeviceHands(BattlePlayer p, bool pad, int padSlot = 0)
{
    // A key is held for a direction this far along its axis: eight ways, as four keys give.
    private const float KeyShare = 0.38f;

    private static readonly (string Key, Vector2 Way)[] MoveKeys = [("W", Vector2.UnitY), ("S", -Vector2.UnitY), ("D", Vector2.UnitX), ("A", -Vector2.UnitX)];

    private readonly BattlePilot _judgement = new();
    private readonly PilotPointer _intent = new();
    private readonly InputSnapshot _plan = new();

    private ScriptedRawInput Devices => p.Game.Devices;

    /// <summary>Decides this frame's hands, then runs the frame.</summary>
    public void Frame()
    {
        _plan.Clear();
        _judgement.Step(p.Runtime, _plan, _intent, out var target);
        var move = new Vector2(_plan.Horizontal, _plan.Vertical);
        var shoot = _intent.Held;
        _intent.Emit(_plan, target);
        if (pad) Pad(move, shoot, target);
        else KeysAndMouse(move, shoot, target);
        p.Game.Frames(1);
    }

    private void KeysAndMouse(Vector2 move, bool shoot, Vector2 target)
    {
        foreach (var (key, way) in MoveKeys)
        {
            if (Vector2.Dot(move, way) > KeyShare) Devices.HoldKey(key);
            else Devices.ReleaseKey(key);
        }
        if (!shoot)
        {
            if (Devices.MouseHeld) Devices.ReleaseMouse();
            return;
        }
        Devices.MoveMouseToScreen(InWindow(target));
        // A press lands in the arena, never on the pause button or a stick; once down it may pass over them.
        if (!Devices.MouseHeld && !p.Runtime.Ui.IsOverControl(InWindow(target))) Devices.PressMouse();
    }

    private void Pad(Vector2 move, bool shoot, Vector2 target)
    {
        var aim = Vector2.Zero;
        if (shoot)
        {
            var from = p.Runtime.MainCamera!.WorldToScreen(p.Runtime.FindWithTag("Player")!.Position);
            aim = target - from;
            aim = aim == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(aim);
        }
        // A pad reports its sticks' y pointing down.
        Devices.PadSticks(padSlot, new Vector2(move.X, -move.Y), new Vector2(aim.X, -aim.Y));
    }

    /// <summary>The target's screen point pulled in along the line from the avatar, so the mouse stays inside the window.</summary>
    private Vector2 InWindow(Vector2 target)
    {
        var screen = p.Runtime.Screen.Size;
        var from = p.Runtime.MainCamera!.WorldToScreen(p.Runtime.FindWithTag("Player")!.Position);
        var d = target - from;
        var t = 1f;
        if (target.X < 2) t = MathF.Min(t, (2 - from.X) / d.X);
        if (target.X > screen.X - 2) t = MathF.Min(t, (screen.X - 2 - from.X) / d.X);
        if (target.Y < 2) t = MathF.Min(t, (2 - from.Y) / d.Y);
        if (target.Y > screen.Y - 2) t = MathF.Min(t, (screen.Y - 2 - from.Y) / d.Y);
        return from + d * Math.Clamp(t, 0, 1);
    }

    /// <summary>Plays until the victory or the defeat screen shows, or the time is up.</summary>
    public BattlePlayer.Outcome PlayOut(float maxSeconds)
    {
        var victory = p.Behaviour<Gameplaymanager>().kazanmaekrani!;
        var defeat = p.Behaviour<Playermovement>().kaybetmeekrani!;
        var start = p.Runtime.Time.GameTimeExact;
        while (p.Runtime.Time.GameTimeExact - start < maxSeconds)
        {
            Frame();
            if (victory.ActiveSelf) return BattlePlayer.Outcome.Won;
            if (defeat.ActiveSelf) return BattlePlayer.Outcome.Lost;
        }
        return BattlePlayer.Outcome.TimedOut;
    }

    /// <summary>Lets go of every key, the mouse and the pad's sticks.</summary>
    public void LetGo()
    {
        foreach (var (key, _) in MoveKeys) Devices.ReleaseKey(key);
        if (Devices.MouseHeld) Devices.ReleaseMouse();
        if (pad) Devices.PadSticks(padSlot, Vector2.Zero, Vector2.Zero);
    }
}
