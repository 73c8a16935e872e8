/*
 * Builds the tutorial's menu scene from bare objects and lets tests look into it by name. Load
 * creates one ogretici, then the screens, panels and labels, and links each to the ogretici field
 * of the same name through reflection. The two dictionaries filled on the way back the indexer and
 * the query methods, which read the live objects, so a query shows the state after whatever frames
 * or calls the test has run.
 */
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Tests.Fixture;
using Taskiran.Tutorial;

namespace Taskiran.Tests.Tutorial;

/// <summary>The menu scene's tutorial: the four screens, the language panel, the eleven step panels and their labels.</summary>
internal sealed class TutorialScene
{
    public static readonly string[] StepPanels =
    [
        "ogretici_baslangic", "ogretici_missions", "ogretici_gold2x", "ogretici_gold10k", "ogretici_supp", "ogretici_suppic",
        "ogretici_karakter", "ogretici_karakteric", "ogretici_haritalar", "ogretici_haritalaric", "ogretici_bitis",
    ];

    public static readonly string[] Screens = ["anaekran", "supportsekran", "karakterekrani", "mapsekran"];

    /// <summary>
    /// Each name is at once object name, dictionary key and field name on ogretici, so its
    /// spelling, haitaicbaslik included, must match the field exactly. LabelTexts returns its texts
    /// in this order.
    /// </summary>
    public static readonly string[] LabelNames =
    [
        "dilsecme", "ogreticibaslik", "ogreticiyazi", "missionsbaslik", "missionsyazi", "kataltinbaslik", "kataltinyazi",
        "altin10kbaslik", "altin10ktext", "yoldasbaslik", "yoldastext", "yoldasicbaslik", "yoldasictext", "karakterbaslik",
        "karaktertext", "karaktericbaslik", "karakterictext", "haritabaslik", "haritatext", "haitaicbaslik", "haritaictext",
        "playbaslik", "playtext",
    ];

    private readonly Dictionary<string, GameObject> _objects = new();
    private readonly Dictionary<string, Label> _labels = new();

    public ogretici Tutorial { get; private set; } = null!;

    public GameObject this[string name] => _objects[name];

    public Label Label(string name) => _labels[name];

    public IEnumerable<string> LabelTexts() => LabelNames.Select(n => _labels[n].Text);

    /// <summary>The step panels that are showing.</summary>
    public List<string> ShownSteps() => StepPanels.Where(p => _objects[p].ActiveSelf).ToList();

    public List<string> ShownScreens() => Screens.Where(s => _objects[s].ActiveSelf).ToList();

    /// <summary>Loads the scene as built (every screen and panel active) and runs its first frame.</summary>
    public static TutorialScene Load(GameFixture game)
    {
        var scene = new TutorialScene();
        game.LoadTestScene(rt =>
        {
            var tutorial = rt.Create("ogretici").Add<ogretici>();
            foreach (var name in Screens.Concat(StepPanels).Append("ogretici_dil"))
            {
                var o = rt.Create(name);
                scene._objects[name] = o;
                // GetField finds public fields only and gives null for an unknown name, so a name
                // without a matching field throws here instead of leaving a link unset.
                typeof(ogretici).GetField(name)!.SetValue(tutorial, o);
            }
            foreach (var name in LabelNames)
            {
                // The language panel is passed to each label's creation, so the loop above must
                // have made it first.
                var label = rt.Create(name, scene._objects["ogretici_dil"]).Add<Label>();
                scene._labels[name] = label;
                typeof(ogretici).GetField(name)!.SetValue(tutorial, label);
            }
            scene.Tutorial = tutorial;
        });
        game.Frames(1);
        return scene;
    }
}
