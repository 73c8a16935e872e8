using Taskiran.Platform.Objects;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Ui;

/// <summary>
/// Keeps a label on a control hint of <see cref="ControlHints"/> for the device in use, the interface language and
/// the bindings; the text is rebuilt only when one of them changes. With <see cref="Rows"/> each line of the hint
/// goes into its own pair of labels: what to do, and how. The hints come in the interface language already, so the
/// language table leaves these labels as they are.
/// </summary>
internal sealed class ControlHintLabel : Behaviour
{
    private ControlHints.Hands _hands;
    private InterfaceLanguage _language;
    private int _version = -1;
    private bool _autoFire;

    public Label? Label { get; set; }

    public (Label What, Label How)[] Rows { get; set; } = [];

    public ControlHints.Kind Kind { get; set; }

    public override void Start() => Refresh(force: true);

    public override void Update() => Refresh(force: false);

    private void Refresh(bool force)
    {
        if (Label == null && Rows.Length == 0) return;
        var settings = Runtime.Services.UserSettings;
        var hands = ControlHints.HandsOf(Runtime.Input.LastDevice);
        if (!force && hands == _hands && settings.Language == _language && settings.Version == _version && settings.AutoFire == _autoFire)
            return;
        _hands = hands;
        _language = settings.Language;
        _version = settings.Version;
        _autoFire = settings.AutoFire;
        var text = ControlHints.Text(Kind, hands, settings);
        if (Label != null)
        {
            Label.Translatable = false;
            Label.Text = text;
        }
        if (Rows.Length > 0) FillRows(text);
    }

    private void FillRows(string text)
    {
        var lines = text.Split('\n');
        for (var i = 0; i < Rows.Length; i++)
        {
            var parts = i < lines.Length ? lines[i].Split('\t', 2) : [];
            Rows[i].What.Translatable = false;
            Rows[i].How.Translatable = false;
            Rows[i].What.Text = parts.Length > 0 ? parts[0] : "";
            Rows[i].How.Text = parts.Length > 1 ? parts[1] : "";
        }
    }
}
