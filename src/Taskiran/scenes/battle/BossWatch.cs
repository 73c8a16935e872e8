/*
 * Each frame this reads the current boss from the sightings and copies its name and health to the
 * bar, hiding the panel when no living boss is found.
 */
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>Shows the boss bar while a boss lives and keeps its name and health up to date.</summary>
public sealed class BossWatch : Behaviour
{
    public GameObject? Panel;

    public Label? Name;

    public Slider? Bar;

    public Sightings? Sightings;

    public Label? Value;

    public override void Start() => Panel?.SetActive(false);

    public override void Update()
    {
        if (Panel == null || Name == null || Bar == null) return;
        var boss = Sightings?.Boss;
        // Health below 1 counts as dead, so 0.4 hides the bar, while 1.2 keeps it and is shown
        // rounded up as 2.
        var alive = boss != null && boss.health >= 1 && boss.GameObject.ActiveInHierarchy;
        if (Panel.ActiveSelf != alive) Panel.SetActive(alive);
        if (!alive) return;
        var profile = boss!.GameObject.Get<BossProfile>();
        var name = profile?.Name ?? "";
        if (Name.Source != name) Name.Text = name;
        Bar.MaxValue = profile?.FullHealth ?? 1;
        Bar.Value = boss.health;
        Value?.SetNumber(MathF.Ceiling(Math.Max(0, boss.health)), "F0");
    }
}
