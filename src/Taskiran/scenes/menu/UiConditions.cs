using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The small looks of the menu's controls, derived every frame from the same values the shop's rules test: a
/// button that cannot succeed shows disabled, a badge shows while its condition holds, a caption or a number
/// follows its value. The rules themselves stay where they are; this only dresses the controls.
/// The tests are delegates made once while the scene is built, so a frame allocates nothing.
/// </summary>
public sealed class UiConditions : Behaviour
{
    private readonly List<(Button Button, Func<bool> When)> _interactable = new();
    private readonly List<(GameObject Target, Func<bool> When)> _active = new();
    private readonly List<(Label Label, Func<string> Text)> _texts = new();
    private readonly List<(Label Label, Func<float> Value, string Prefix, string Format, string Suffix)> _numbers = new();
    private readonly List<(UiImage Image, Func<string> Sprite)> _sprites = new();
    private readonly List<(Slider Bar, Func<float> Fraction)> _bars = new();
    private readonly List<(Func<bool> When, Action On, Action Off)> _toggles = new();
    private readonly List<bool?> _toggled = new();

    /// <summary>The button takes clicks only while the test holds.</summary>
    public void Interactable(Button button, Func<bool> when) => _interactable.Add((button, when));

    /// <summary>The object is shown only while the test holds.</summary>
    public void Active(GameObject target, Func<bool> when) => _active.Add((target, when));

    /// <summary>The label shows the text chosen by the function (fixed strings, so nothing is built per frame).</summary>
    public void Text(Label label, Func<string> text) => _texts.Add((label, text));

    /// <summary>The label shows prefix + value + suffix; the text is rebuilt only when the value changes.</summary>
    public void Number(Label label, Func<float> value, string format, string prefix = "", string suffix = "") =>
        _numbers.Add((label, value, prefix, format, suffix));

    /// <summary>The image shows the sprite chosen by the function.</summary>
    public void Sprite(UiImage image, Func<string> sprite) => _sprites.Add((image, sprite));

    /// <summary>The bar shows a fraction 0 … 1.</summary>
    public void Fill(Slider bar, Func<float> fraction) => _bars.Add((bar, fraction));

    /// <summary>Runs one of two changes whenever the test's answer changes (and once at the start).</summary>
    public void Toggle(Func<bool> when, Action on, Action off)
    {
        _toggles.Add((when, on, off));
        _toggled.Add(null);
    }

    public override void Start() => Update();

    public override void Update()
    {
        for (var i = 0; i < _interactable.Count; i++)
            _interactable[i].Button.Interactable = _interactable[i].When();
        for (var i = 0; i < _active.Count; i++)
        {
            var (target, when) = _active[i];
            var show = when();
            if (target.ActiveSelf != show) target.SetActive(show);
        }
        for (var i = 0; i < _texts.Count; i++)
        {
            var (label, text) = _texts[i];
            var t = text();
            if (!ReferenceEquals(label.Source, t)) label.Text = t;
        }
        for (var i = 0; i < _numbers.Count; i++)
        {
            var (label, value, prefix, format, suffix) = _numbers[i];
            label.SetComposite(prefix, value(), format, suffix);
        }
        for (var i = 0; i < _sprites.Count; i++)
        {
            var (image, sprite) = _sprites[i];
            image.Sprite = sprite();
        }
        for (var i = 0; i < _bars.Count; i++)
            _bars[i].Bar.Value = _bars[i].Fraction();
        for (var i = 0; i < _toggles.Count; i++)
        {
            var now = _toggles[i].When();
            if (_toggled[i] == now) continue;
            _toggled[i] = now;
            (now ? _toggles[i].On : _toggles[i].Off)();
        }
    }
}
