using System.Numerics;
using System.Reflection;
using Taskiran.Autoplay;
using Taskiran.Core;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Tests.CommandLine;
using Taskiran.Platform;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Store;
using Taskiran.Platform.Ui;
using Taskiran.Scenes;

namespace Taskiran.Desktop.Tests;

/// <summary>
/// The names the scenes hand to the drawing and to each other: every sprite a scene shows has a drawing of its own
/// (an unknown name would quietly draw the placeholder), every particle style is one the drawing knows, and every tag
/// is one of the game's. Both scenes are played by the career pilot (menu screens, shops, battles), and every
/// template a battle can make is made once, so that what only appears late (a boss, its bullets, a stone's
/// creatures, their effects) is seen too.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SceneNamesTests
{
    private readonly HashSet<string> _sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> _styles = new(StringComparer.Ordinal);
    private readonly HashSet<string> _tags = new(StringComparer.Ordinal);

    [Fact]
    public void Every_sprite_of_both_scenes_has_a_drawing_and_every_tag_is_known()
    {
        foreach (var profile in new[] { CareerProfile.Adverts, CareerProfile.Stone })
        {
            var rt = Career(profile);
            var sawMenu = false;
            var sawBattle = false;
            for (var frame = 0; frame < 60 * 300; frame++)
            {
                rt.Frame(1f / 60f);
                if (frame % 10 == 0) Collect(rt);
                sawMenu |= rt.ActiveSceneName == GameSetup.MenuScene;
                sawBattle |= rt.ActiveSceneName == GameSetup.BattleScene;
            }
            Assert.True(sawMenu && sawBattle, $"the {profile.Name} career did not play both scenes");
        }
        foreach (var (mode, level) in new[] { (1f, 1f), (1f, 20f), (2f, 12f) }) MakeEveryTemplate(mode, level);

        Assert.Contains("boss", _sprites);
        Assert.Contains("creature.c", _sprites);
        Assert.Contains("icon.coin", _sprites);
        Assert.DoesNotContain(_sprites, s => !ArtKit.HasRecipe(s));
        Assert.DoesNotContain(_styles, s => !ArtKit.ParticleStyles.Contains(s));
        Assert.DoesNotContain(_tags, t => !Etiketler.Hepsi.Contains(t));
    }

    /// <summary>Every name the game writes down for the world's drawings and the interface's pictures has a drawing, reached by a tour or not.</summary>
    [Fact]
    public void Every_named_sprite_and_interface_picture_has_a_drawing()
    {
        var names = new[] { typeof(SpriteNames), typeof(ImageNames) }
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        Assert.Contains(ImageNames.IconCoin, names);
        Assert.DoesNotContain(names, n => !ArtKit.HasRecipe(n));
    }

    /// <summary>A returning player's game, its menu open, played by the career pilot.</summary>
    private static GameRuntime Career(CareerProfile profile)
    {
        return Game(ReturningGame.Store(), pilot => new AutoplayInput(pilot, new CareerMenu(profile)), GameSetup.MenuScene);
    }

    /// <summary>A battle of the mode and level, then every template its behaviours hold, made once each.</summary>
    private void MakeEveryTemplate(float mode, float level)
    {
        var store = new MemoryProgressStore();
        store.SetFloat("puanmod", mode);
        store.SetFloat(mode == 1 ? "puanseviyelevel" : "puanmetinseviyelevel", level);
        var rt = Game(store, input => input, GameSetup.BattleScene);
        rt.Frame(1f / 60f);
        var made = new HashSet<Template>();
        var waiting = new Queue<Template>(TemplatesOf(rt.Objects));
        while (waiting.TryDequeue(out var template))
        {
            if (!made.Add(template)) continue;
            var o = rt.Instantiate(template, new Vector3(40, 40, 0));
            foreach (var t in TemplatesOf(Tree(o))) waiting.Enqueue(t);
        }
        Assert.True(made.Count > 10, $"only {made.Count} templates in a battle of mode {mode}, level {level}");
        Collect(rt);
    }

    private static GameRuntime Game(MemoryProgressStore store, Func<Platform.Input.IInputSource, Platform.Input.IInputSource> input, string scene)
    {
        var services = RuntimeServices.Headless(7, store);
        var pilot = input(services.Input);
        var runtime = new GameRuntime(new RuntimeServices
        {
            Store = services.Store, Audio = services.Audio, Log = services.Log, Links = services.Links, Ads = services.Ads,
            Input = pilot, MainThread = services.MainThread, Seed = services.Seed, Settings = services.Settings,
            UserSettings = services.UserSettings,
        });
        (pilot as AutoplayInput)?.Attach(runtime);
        ScenePicker.RegisterAll(runtime);
        runtime.Screen.Size = new Vector2(1280, 720);
        runtime.LoadSceneNow(scene);
        return runtime;
    }

    private void Collect(GameRuntime rt)
    {
        foreach (var o in rt.Objects)
        {
            _tags.Add(o.Tag);
            foreach (var c in o.Components)
            {
                switch (c)
                {
                    case Visual { Sprite.Length: > 0 } v:
                        _sprites.Add(v.Sprite);
                        if (v.Shadow) _sprites.Add("shadow");
                        break;
                    case UiImage i:
                        _sprites.Add(i.Sprite);
                        break;
                    case ParticleEmitter e:
                        _styles.Add(e.Style);
                        break;
                }
            }
        }
    }

    private static IEnumerable<GameObject> Tree(GameObject o)
    {
        yield return o;
        foreach (var child in o.Children)
            foreach (var d in Tree(child)) yield return d;
    }

    /// <summary>The templates the objects' behaviours hold, in fields of their own or in arrays.</summary>
    private static List<Template> TemplatesOf(IEnumerable<GameObject> objects)
    {
        var found = new List<Template>();
        foreach (var o in objects.ToList())
        {
            foreach (var c in o.Components)
            {
                for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                {
                    foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        switch (f.GetValue(c))
                        {
                            case Template one:
                                found.Add(one);
                                break;
                            case IEnumerable<Template?> many:
                                found.AddRange(many.OfType<Template>());
                                break;
                        }
                    }
                }
            }
        }
        return found;
    }
}
