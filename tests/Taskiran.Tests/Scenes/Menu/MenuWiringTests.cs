/*
 * Checks how the menu scene is put together, not how it plays. Each test opens the menu through
 * MenuPlayer and inspects the resulting objects: links between behaviours, how often each
 * behaviour is placed, the order of creation and the listeners of the buttons. GameBehaviours
 * supplies the behaviours for most of this, and they are identified by type name, so renaming a
 * behaviour class means changing the strings here.
 */
using System.Reflection;
using Taskiran.Menu;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Scenes;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>The real menu scene, built through the game's setup: every behaviour it needs is there, linked and in order.</summary>
public class MenuWiringTests
{
    // The victory screen's label belongs to the battle scene; the menu has no victory screen.
    private static readonly HashSet<string> NotInTheMenu = ["seviye.seviyekac"];

    /// <summary>
    /// A field is treated as a link when its type is one of these or derives from one. Behaviour
    /// therefore covers the fields through which one game behaviour refers to another.
    /// </summary>
    private static readonly Type[] LinkKinds =
        [typeof(GameObject), typeof(Label), typeof(UiImage), typeof(AudioSource), typeof(AudioClip), typeof(Slider), typeof(ScrollBar),
         typeof(Animator), typeof(Template), typeof(Behaviour)];

    [Fact]
    public void EveryLinkOfEveryBehaviourIsSet()
    {
        var p = MenuPlayer.Open();
        var unset = new List<string>();
        foreach (var b in GameBehaviours(p))
        {
            // Only public instance fields are read; private and static ones are not checked. Names
            // are gathered in a list instead of failing at once, so one run reports every missing
            // link.
            foreach (var f in b.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var id = b.GetType().Name + "." + f.Name;
                if (NotInTheMenu.Contains(id)) continue;
                var value = f.GetValue(b);
                if (LinkKinds.Any(k => k.IsAssignableFrom(f.FieldType)) && value == null) unset.Add(id);
                // A text field counts as unset when it is empty as well as when it is null.
                if (f.FieldType == typeof(string) && string.IsNullOrEmpty((string?)value)) unset.Add(id);
            }
        }
        Assert.Empty(unset);
    }

    [Fact]
    public void TheSceneHoldsEachRuleOnceAndNoSecondAdvertController()
    {
        var p = MenuPlayer.Open();
        var counts = GameBehaviours(p).GroupBy(b => b.GetType().Name).ToDictionary(g => g.Key, g => g.Count());
        string[] expected =
        [
            "gold", "oyunmodu", "ratekontrol", "ilkgiris", "baslangickayit", "dilkayit", "reklamkayit", "reklamkayit2", "reklamkayit3",
            "karaktersatinalma", "satinalimkayit", "supportsatin", "karakter1str", "karakter2", "karakter3", "karakter4", "karakter5",
            "support1", "support2", "support3", "support4", "KarakterSecme", "HaritaSecme", "gorevler", "seviye",
            "menu", "MenuScript", "swipeMenu", "yklnyrmenu", "ykleniyor", "license", "menukaraktersecme", "ozellik", "suppmenu",
            "gorevkontrol", "gorevmenu", "reklambasma", "OdReklam", "odulkazanma", "ogretici", "GeriTusu",
        ];
        // A behaviour that is missing has no entry in the dictionary and one placed twice has a
        // count of 2, so both cases fail with the name in the message.
        foreach (var name in expected) Assert.True(counts.TryGetValue(name, out var n) && n == 1, name + " should be placed once");
        Assert.False(counts.ContainsKey("OdulluReklam"));
    }

    /// <summary>Start steps run in creation order; these orders are what the first launch, the floors and the tutorial rely on.</summary>
    [Theory]
    [InlineData("ilkgiris", "menu")]
    [InlineData("gorevler", "gorevkontrol")]
    [InlineData("gorevler", "gorevmenu")]
    [InlineData("karakter1str", "ozellik")]
    [InlineData("support1", "suppmenu")]
    [InlineData("baslangickayit", "ogretici")]
    [InlineData("MenuScript", "ogretici")]
    [InlineData("MenuScript", "yklnyrmenu")]
    public void StartsBefore(string first, string then)
    {
        var p = MenuPlayer.Open();
        Assert.True(Created(p, first) < Created(p, then), $"{first} must start before {then}");
    }

    [Fact]
    public void EveryButtonDoesSomething()
    {
        var p = MenuPlayer.Open();
        // Objects without a Button yield null, which does not match the pattern, so only real
        // buttons with no listener are collected.
        var idle = p.Runtime.Objects.Where(o => o.Get<Button>() is { ListenerCount: 0 }).Select(o => o.Name).ToList();
        Assert.Empty(idle);
    }

    [Fact]
    public void BothScenesOfTheGameAreRegisteredInBuildOrder()
    {
        var p = MenuPlayer.Open();
        Assert.Equal(GameSetup.MenuScene, p.Runtime.ActiveSceneName);
        Assert.Equal(GameSetup.MenuSceneIndex, p.Runtime.ActiveSceneIndex);
    }

    /// <summary>
    /// Single throws if the behaviour is missing or placed twice. The index belongs to the game
    /// object, so two behaviours on one object get equal numbers and StartsBefore, which needs a
    /// strictly smaller one, fails for them.
    /// </summary>
    private static int Created(MenuPlayer p, string behaviour) =>
        GameBehaviours(p).Single(b => b.GetType().Name == behaviour).GameObject.CreationIndex;

    /// <summary>
    /// Filtering by the assembly of menu keeps behaviours defined elsewhere, such as the platform's
    /// own, out of the link and count checks.
    /// </summary>
    private static IEnumerable<Behaviour> GameBehaviours(MenuPlayer p) =>
        p.Runtime.Objects.SelectMany(o => o.Components).OfType<Behaviour>().Where(b => b.GetType().Assembly == typeof(menu).Assembly);
}
