using Raylib_cs;
using Taskiran.Platform.Settings;

namespace Taskiran.Desktop;

/// <summary>
/// Keeps the window in step with the player's settings: fullscreen and vsync follow them within a frame (F11 goes
/// through the setting too), and the windowed size and position are remembered in them, so the next start opens
/// where the last one was left.
/// </summary>
public sealed class WindowKeeper(UserSettings settings)
{
    private bool _vsync;
    private bool _fullscreen;
    // --fullscreen holds for this run without becoming the saved choice, until the player chooses otherwise.
    private bool _fullscreenForRun;
    private bool _lastChoice;

    /// <summary>The window's first size: the command line's when it gave one, else the remembered one, else the default.</summary>
    public static (int Width, int Height) FirstSize(UserSettings settings, int width, int height, bool sizeGiven) =>
        !sizeGiven && settings.Window is { } w ? (w.Width, w.Height) : (width, height);

    /// <summary>Right after the window opened: the remembered position, fullscreen and vsync.</summary>
    public void Opened(bool sizeGiven, bool fullscreenAsked)
    {
        if (!sizeGiven && settings.Window is { } w && OnSomeMonitor(w)) Raylib.SetWindowPosition(w.X, w.Y);
        _fullscreenForRun = fullscreenAsked && !settings.Fullscreen;
        _lastChoice = settings.Fullscreen;
        _vsync = true;
        _fullscreen = false;
        Apply();
    }

    /// <summary>Once a frame: F11, then the settings onto the window, then the windowed placement into the settings.</summary>
    public void Update(bool toggleAsked)
    {
        if (toggleAsked)
        {
            settings.Fullscreen = !_fullscreen;
            settings.MarkChanged();
            _fullscreenForRun = false;
        }
        Apply();
        Remember();
    }

    private void Apply()
    {
        if (settings.Fullscreen != _lastChoice)
        {
            _lastChoice = settings.Fullscreen;
            _fullscreenForRun = false;
        }
        var wanted = settings.Fullscreen || _fullscreenForRun;
        if (wanted != _fullscreen)
        {
            if (wanted) Remember();
            Raylib.ToggleBorderlessWindowed();
            _fullscreen = wanted;
        }
        if (settings.Vsync != _vsync)
        {
            if (settings.Vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _vsync = settings.Vsync;
        }
    }

    /// <summary>The windowed placement, when it changed (never while fullscreen or minimised).</summary>
    private void Remember()
    {
        if (_fullscreen || Raylib.IsWindowMinimized()) return;
        var pos = Raylib.GetWindowPosition();
        var now = new WindowPlacement((int)pos.X, (int)pos.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now.Width < 320 || now.Height < 180 || settings.Window == now) return;
        settings.Window = now;
        settings.MarkChanged();
    }

    /// <summary>At least a corner of the title bar lands on a monitor, so a window is never restored out of reach.</summary>
    private static bool OnSomeMonitor(WindowPlacement w)
    {
        var count = Raylib.GetMonitorCount();
        for (var i = 0; i < count; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            var width = Raylib.GetMonitorWidth(i);
            var height = Raylib.GetMonitorHeight(i);
            if (w.X + 100 > at.X && w.X < at.X + width - 100 && w.Y >= at.Y && w.Y < at.Y + height - 50) return true;
        }
        return false;
    }
}
