using System.Globalization;
using Taskiran.Core;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.CommandLine;

/// <summary>
/// <c>--set KEY=VALUE</c>: a tester starts a stone battle at level 12 or gives gold without editing the progress
/// file. Only the game's own keys are taken, with finite numbers; the values go through the store's own API before
/// the first scene starts, so the game reads them as it reads anything it saved. On a store that has never been
/// started, the first launch would write its starting values (no gold, no adverts) over them a moment later: there the
/// first launch is marked done as well ("puangiris" 1), which leaves the game as the first launch would, with these values on top.
/// </summary>
public static class StoreOverrides
{
    /// <summary>The key the first launch sets once it has written its starting values.</summary>
    public const string FirstLaunchKey = "puangiris";

    /// <summary>Reads "KEY=VALUE" into a setting; returns an error text, or null when it took it.</summary>
    public static string? Parse(string text, Action<StoreSetting> add)
    {
        var eq = text.IndexOf('=', StringComparison.Ordinal);
        if (eq <= 0) return "expected KEY=VALUE, for instance puanaltin=5000";
        var key = text[..eq].Trim();
        var number = text[(eq + 1)..].Trim();
        if (!Anahtarlar.Bilinen(key)) return $"'{key}' is not a key of the game (keys begin with \"puan\", for instance puanaltin)";
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return $"the value of {key} must be a number";
        if (!float.IsFinite(value)) return $"the value of {key} must be a finite number";
        add(new StoreSetting(key, value));
        return null;
    }

    /// <summary>Writes the settings in the order given (a later one of the same key wins), one log line for all of them.</summary>
    public static void Apply(IReadOnlyList<StoreSetting> settings, IProgressStore store, ILog log)
    {
        if (settings.Count == 0) return;
        var fresh = store.GetFloat(FirstLaunchKey) == 0f;
        foreach (var s in settings)
            if (s.Key == FirstLaunchKey) fresh = false;
        foreach (var s in settings) store.SetFloat(s.Key, s.Value);
        if (fresh) store.SetFloat(FirstLaunchKey, 1f);
        var shown = new string[settings.Count];
        for (var i = 0; i < settings.Count; i++)
            shown[i] = settings[i].Key + "=" + settings[i].Value.ToString(CultureInfo.InvariantCulture);
        var marked = fresh ? $"; the store had never been started, so {FirstLaunchKey}=1 marks the first launch done and its starting values do not replace these" : "";
        log.Info($"Store values set from the command line (--set): {string.Join(", ", shown)}{marked}.");
    }
}
