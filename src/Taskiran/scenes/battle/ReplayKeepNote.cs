using Taskiran.Platform.Objects;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// Under the pause screen's "Save Replay" button: whether the replay asked for was kept, and the file's name (the
/// log has its full path). Empty until the button is pressed in this battle.
/// </summary>
public sealed class ReplayKeepNote : Behaviour
{
    public const string Saved = "Replay saved beside your progress file.";
    public const string NotSaved = "The replay could not be saved; the log says why.";

    public Label? Note;
    public Label? File;

    private KeptReplay? _shown;
    private KeptReplay? _before;

    public override void Start()
    {
        // A replay kept in an earlier battle is not this one's news.
        _before = Runtime.Services.Replays.Last;
        _shown = _before;
        if (Note != null) Note.Text = "";
        if (File != null) File.Text = "";
    }

    public override void Update()
    {
        var last = Runtime.Services.Replays.Last;
        if (ReferenceEquals(last, _shown)) return;
        _shown = last;
        if (last == null || ReferenceEquals(last, _before)) return;
        if (Note != null) Note.Text = last.Saved ? Saved : NotSaved;
        if (File != null) File.Text = last.FileName ?? "";
    }
}
