/*
 * Builds a small mission menu for tests and keeps hold of the parts they inspect. Load creates the
 * gorevler object and a gorevmenu panel, then wires labels, highlight animators and the claim
 * sound into the panel's fields. Tests run frames after Load so that the panel can fill its
 * labels, and use Claim to complete a mission. The arrays count from 0, whereas Highlighted and
 * Claim take mission numbers from 1 to 4.
 */
using Taskiran.Missions;
using Taskiran.Platform.Media;
using Taskiran.Platform.Ui;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Missions;

/// <summary>A menu scene cut down to the missions: the floors object first, then the panel with its labels, entries and sound.</summary>
internal sealed class MissionPanelScene
{
    public const string ClaimSound = "mission.claim";

    /// <summary>
    /// Null until the callback inside Load assigns it, so a scene must come from Load and not from
    /// the constructor.
    /// </summary>
    public gorevmenu Panel { get; private set; } = null!;

    public Label[] Tasks { get; } = new Label[4];

    public Label[] Rewards { get; } = new Label[4];

    public Label[] Progress { get; } = new Label[4];

    public Animator[] Highlights { get; } = new Animator[4];

    public static MissionPanelScene Load(GameFixture game)
    {
        var scene = new MissionPanelScene();
        game.LoadTestScene(rt =>
        {
            rt.Create("gorevler").Add<gorevler>();
            var root = rt.Create("gorevmenu");
            var panel = root.Add<gorevmenu>();
            for (var i = 0; i < 4; i++)
            {
                scene.Tasks[i] = rt.Create("task" + i, root).Add<Label>();
                scene.Rewards[i] = rt.Create("reward" + i, root).Add<Label>();
                scene.Progress[i] = rt.Create("progress" + i, root).Add<Label>();
                var entry = rt.Create("mission" + (i + 1), root);
                scene.Highlights[i] = entry.Add<Animator>();
                scene.Highlights[i].DefaultClip = "pulse";
            }
            // The panel has one field per mission instead of arrays, so each index is wired by
            // hand; a swapped pair would show one mission's text under another.
            panel.gorev1yazi = scene.Tasks[0];
            panel.gorev2yazi = scene.Tasks[1];
            panel.gorev3yazi = scene.Tasks[2];
            panel.gorev4yazi = scene.Tasks[3];
            panel.gorev1goldyazi = scene.Rewards[0];
            panel.gorev2goldyazi = scene.Rewards[1];
            panel.gorev3goldyazi = scene.Rewards[2];
            panel.gorev4goldyazi = scene.Rewards[3];
            panel.gorevkacoldurdu = scene.Progress[0];
            panel.gorevkacoldurdu2 = scene.Progress[1];
            panel.gorevkacoldurdu3 = scene.Progress[2];
            panel.gorevkacoldurdu4 = scene.Progress[3];
            // The panel gets the entry's game object, while the scene keeps its Animator to read
            // when Play was last called.
            panel.mission1 = scene.Highlights[0].GameObject;
            panel.mission2 = scene.Highlights[1].GameObject;
            panel.mission3 = scene.Highlights[2].GameObject;
            panel.mission4 = scene.Highlights[3].GameObject;
            panel.kaynak = root.Add<AudioSource>();
            panel.ses = new AudioClip(ClaimSound);
            scene.Panel = panel;
        });
        return scene;
    }

    /// <summary>True when the entry's highlight was asked for on the latest frame.</summary>
    public bool Highlighted(int mission, GameFixture game) =>
        Highlights[mission - 1].LastPlayCallAt == game.Runtime.Time.GameTimeExact;

    /// <summary>
    /// Calls the panel's method directly, without a button press. The labels need another frame
    /// before they show the outcome. A number outside 1 to 4 throws, so a mistyped mission cannot
    /// pass as a claim that did nothing.
    /// </summary>
    public void Claim(int mission)
    {
        switch (mission)
        {
            case 1: Panel.gorev1Bitirme(); break;
            case 2: Panel.gorev2Bitirme(); break;
            case 3: Panel.gorev3Bitirme(); break;
            case 4: Panel.gorev4Bitirme(); break;
            default: throw new ArgumentOutOfRangeException(nameof(mission));
        }
    }
}
