using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Taskiran.Autoplay;
using Taskiran.Core;
using Taskiran.Scenes;
using Taskiran.Tests.Fixture;
using Taskiran.Tests.Scenes.Battle;
using Taskiran.Tests.Scenes.Menu;

namespace Taskiran.Tests.core;

/// <summary>
/// Every static field of the game is back at its start-of-run value after the game's reset. The start values come
/// from a fresh load of the game's assembly in a context of its own, where nothing has run yet; the fields are then
/// disturbed here, by careers and a stone battle played through the real scenes and by writing over every plain
/// value, and the reset must bring each one back.
/// </summary>
public class StaticResetTests
{
    // Fields that are not start-of-run state, and why.
    private static readonly Dictionary<string, string> NotState = new(StringComparer.Ordinal)
    {
        ["Taskiran.Core.Depo.<Store>k__BackingField"] = "the store the running game installs right after the reset",
        ["Taskiran.Core.OyunDurumu._holders"] = "reflection cache of the classes that hold statics, filled on first use",
        ["Taskiran.Core.OyunDurumu._resets"] = "reflection cache of their reset methods",
        ["Taskiran.Core.OyunDurumu._values"] = "reflection cache of their plain fields",
        ["Taskiran.Enemies.EnemyFollow.Komsular"] = "scratch buffer of one neighbour query",
        ["Taskiran.Scenes.Battle.EchoAlign.Found"] = "scratch list of one search, cleared before each use",
    };

    [Fact]
    public void After_the_reset_every_static_field_is_back_at_its_start_value()
    {
        var fresh = FreshValues();
        var wrong = new List<string>();
        var moved = 0;
        foreach (var (phase, play) in Phases())
        {
            play();
            var played = CurrentValues();
            moved += fresh.Count(f => played[f.Key] != f.Value);
            Scribble();

            OyunDurumu.ResetAll();
            var reset = CurrentValues();

            Assert.Equal(fresh.Keys.Order(StringComparer.Ordinal), reset.Keys.Order(StringComparer.Ordinal));
            wrong.AddRange(fresh.Where(f => reset[f.Key] != f.Value)
                .Select(f => $"after {phase}, {f.Key}: {reset[f.Key]} after the reset, {f.Value} at the start"));
        }
        // The play really moved the fields the reset has to bring back (the scribble moves the plain ones anyway).
        Assert.True(moved >= 100, $"playing moved only {moved} statics");
        Assert.Empty(wrong);
    }

    /// <summary>Careers in the real menu and battles, and a stone battle: the game's statics as a run leaves them.</summary>
    private static IEnumerable<(string, Action)> Phases()
    {
        foreach (var profile in new[] { CareerProfile.Adverts, CareerProfile.NoAdverts })
        {
            yield return (profile.Name + " career", () =>
            {
                var career = MenuPlayer.Open(MenuPlayer.Returning(), career: new CareerMenu(profile));
                Assert.True(career.Game.RunUntil(() => career.Runtime.ActiveSceneName == GameSetup.BattleScene, 60 * 120));
                career.Game.Frames(60 * 90);
            });
        }
        yield return ("a stone battle", () =>
        {
            var stone = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 2), ("puanmetinseviyelevel", 3), ("puankarakterstr", 5000)), autoplay: true);
            stone.PlayOut(60);
        });
    }

    /// <summary>Writes a value unlike its start over every plain field that can be written.</summary>
    private static void Scribble()
    {
        foreach (var f in Fields(typeof(OyunDurumu).Assembly))
        {
            if (f.IsInitOnly) continue;
            object? other = f.GetValue(null) switch
            {
                float v => v + 12345.5f,
                double v => v + 12345.5,
                int v => v + 12345,
                long v => v + 12345,
                bool v => !v,
                string v => v + "?",
                Enum v => Enum.ToObject(f.FieldType, Convert.ToInt64(v, CultureInfo.InvariantCulture) + 1),
                _ => null,
            };
            if (other != null || f.FieldType == typeof(string)) f.SetValue(null, other ?? "?");
        }
    }

    private static Dictionary<string, string> CurrentValues() => Describe(typeof(OyunDurumu).Assembly);

    /// <summary>The game's statics as a fresh load has them, before anything of the game has run.</summary>
    private static Dictionary<string, string> FreshValues()
    {
        var folder = Path.GetDirectoryName(typeof(OyunDurumu).Assembly.Location)!;
        var context = new FreshContext(folder);
        try
        {
            var game = context.LoadFromAssemblyPath(typeof(OyunDurumu).Assembly.Location);
            return Describe(game);
        }
        finally
        {
            context.Unload();
        }
    }

    private static Dictionary<string, string> Describe(Assembly game)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var f in Fields(game))
        {
            var name = f.DeclaringType!.FullName + "." + f.Name;
            if (NotState.ContainsKey(name)) continue;
            RuntimeHelpers.RunClassConstructor(f.DeclaringType.TypeHandle);
            values[name] = Value(f.GetValue(null));
        }
        return values;
    }

    /// <summary>
    /// The static fields of the game's classes, and of the closed generic classes its classes derive from (each has
    /// statics of its own). Constants and the compiler's own caches of lambdas are left out.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Assembly game)
    {
        var types = new HashSet<Type>();
        foreach (var t in game.GetTypes())
        {
            if (t.Name.Contains('<', StringComparison.Ordinal) || t.FullName!.Contains("+<", StringComparison.Ordinal)) continue;
            if (!t.ContainsGenericParameters) types.Add(t);
            for (var b = t.BaseType; b != null && b.Assembly == game; b = b.BaseType)
                if (b.IsConstructedGenericType && !b.ContainsGenericParameters) types.Add(b);
        }
        return types
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral);
    }

    /// <summary>A value written so that two loads of the game compare: numbers exactly, collections by their contents.</summary>
    private static string Value(object? value)
    {
        switch (value)
        {
            case null:
                return "null";
            case string s:
                return "\"" + s + "\"";
            case float f:
                return f.ToString("R", CultureInfo.InvariantCulture);
            case double d:
                return d.ToString("R", CultureInfo.InvariantCulture);
            case IFormattable x when value.GetType().IsPrimitive || value is Enum:
                return x.ToString(null, CultureInfo.InvariantCulture);
            case bool b:
                return b.ToString();
            case Delegate d:
                return "delegate " + d.Method.Name;
            case IDictionary map:
                return $"{map.GetType().Name} of {map.Count}: " + string.Join(", ", map.Keys.Cast<object>().Select(Value).Order(StringComparer.Ordinal));
            case IEnumerable items:
                return $"{items.GetType().Name} [" + string.Join(", ", items.Cast<object?>().Select(Value)) + "]";
            default:
                var type = value.GetType();
                return type.IsValueType ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : "a " + type.FullName;
        }
    }

    /// <summary>Loads the game and its engine afresh from the test's folder; everything else comes from the default context.</summary>
    private sealed class FreshContext(string folder) : AssemblyLoadContext("fresh game", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is not ("Taskiran" or "Taskiran.Platform")) return null;
            return LoadFromAssemblyPath(Path.Combine(folder, name.Name + ".dll"));
        }
    }
}
