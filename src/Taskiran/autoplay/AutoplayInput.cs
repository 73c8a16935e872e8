using System.Numerics;
using Taskiran.Platform;
using Taskiran.Platform.Input;

namespace Taskiran.Autoplay;

/// <summary>
/// The autoplay pilot (<c>--autoplay</c>): an input source around the real one that plays through the same inputs a
/// player uses — the movement axes and a pointer on the shoot stick dragged toward the aim — and presses the buttons
/// scenes mark with <see cref="AutoplayPress"/> (victory, defeat, the menu's start). It only reads the scene; every
/// change to the game goes through those inputs. Esc still reaches the game; losing the window's focus or a pad
/// does not pause a demo, and the fire key is the pilot's. With a <see cref="CareerMenu"/> it also plays the menu
/// between battles as a career does.
/// </summary>
public sealed class AutoplayInput(IInputSource inner, CareerMenu? career = null) : IInputSource
{
    private readonly PilotPointer _finger = new();
    private readonly ButtonPresser _presser = new();
    private readonly BattlePilot _battle = new();
    private GameRuntime? _runtime;

    /// <summary>The runtime whose scenes the pilot reads; until it is set the real input passes through.</summary>
    public void Attach(GameRuntime runtime) => _runtime = runtime;

    public void Poll(InputSnapshot snapshot)
    {
        inner.Poll(snapshot);
        var rt = _runtime;
        if (rt == null) return;
        snapshot.FocusLost = false;
        snapshot.PadDisconnected = false;
        snapshot.FireHeld = false;
        snapshot.Pointers.Clear();
        snapshot.PrimaryHeld = false;
        snapshot.AimStick = Vector2.Zero;
        snapshot.Horizontal = 0;
        snapshot.Vertical = 0;

        var hover = Vector2.Zero;
        var turn = career?.Decide(rt, out hover) ?? CareerTurn.Pass;
        if (turn == CareerTurn.Press)
        {
            if (!_finger.Tap(hover)) _finger.Release();
        }
        else if (turn == CareerTurn.Wait)
        {
            _finger.Release();
        }
        else if (_presser.Due(rt, out var button))
        {
            // A finger on the stick lifts first; the press follows on a later frame.
            if (_finger.Tap(button)) _presser.Pressed(rt);
            else _finger.Release();
            hover = button;
        }
        else if (!_finger.Tapping)
        {
            _battle.Step(rt, snapshot, _finger, out hover);
        }
        _finger.Emit(snapshot, hover);
    }
}
