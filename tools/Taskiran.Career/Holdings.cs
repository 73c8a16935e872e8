/*
 * Takes snapshots of what the player owns and lists the gains between two of them. Read copies the
 * game's current values into new arrays, so a later change in the game leaves an earlier snapshot
 * as it was. CareerWatch reads one when a menu visit starts and another when a battle begins, then
 * calls BoughtSince on the later one.
 */
using Taskiran.Autoplay;
using Taskiran.Menu;

namespace Taskiran.Career;

/// <summary>What a career owns at one moment (steps of every statistic, characters, companions and their steps, the
/// character it plays), to tell what a menu visit bought.</summary>
internal sealed record Holdings(float[] Steps, bool[] Characters, bool[] Companions, float[] CompanionSteps, float Selected)
{
    /// <summary>
    /// Same order as each character's Counts, because both are indexed by s.
    /// </summary>
    private static readonly string[] StatNames = ["attack", "speed", "defence"];

    public static Holdings Read()
    {
        // Three slots per character in one flat array: character 2 (i = 1), speed (s = 1) is at 1
        // * 3 + 1 = 4.
        var steps = new float[CharacterHoldings.All.Length * 3];
        var characters = new bool[CharacterHoldings.All.Length];
        for (var i = 0; i < CharacterHoldings.All.Length; i++)
        {
            var c = CharacterHoldings.All[i];
            characters[i] = c.Owned();
            for (var s = 0; s < 3; s++) steps[i * 3 + s] = c.Counts[s]();
        }
        var companions = new bool[CompanionHoldings.All.Length];
        var companionSteps = new float[CompanionHoldings.All.Length];
        for (var i = 0; i < CompanionHoldings.All.Length; i++)
        {
            companions[i] = CompanionHoldings.All[i].Owned();
            companionSteps[i] = CompanionHoldings.All[i].Count();
        }
        return new Holdings(steps, characters, companions, companionSteps, KarakterSecme.karaktersecim);
    }

    /// <summary>What was gained since <paramref name="before"/>, one entry per item: "character 2", "character 1 attack +2", …</summary>
    public IReadOnlyList<string> BoughtSince(Holdings before)
    {
        // Both snapshots are matched by index, so their arrays must follow the same order. No gain
        // gives an empty list.
        var list = new List<string>();
        for (var i = 0; i < Characters.Length; i++)
        {
            if (Characters[i] && !before.Characters[i]) list.Add($"character {i + 1}");
            for (var s = 0; s < 3; s++)
            {
                var d = Steps[i * 3 + s] - before.Steps[i * 3 + s];
                // Only growth counts: from 1 to 3 steps gives "+2", and a drop is left out.
                if (d > 0) list.Add($"character {i + 1} {StatNames[s]} +{d:0}");
            }
        }
        for (var i = 0; i < Companions.Length; i++)
        {
            if (Companions[i] && !before.Companions[i]) list.Add($"companion {i + 1}");
            var d = CompanionSteps[i] - before.CompanionSteps[i];
            if (d > 0) list.Add($"companion {i + 1} bonus +{d:0}");
        }
        // The selection is zero-based, so 0 is shown as character 1; a switch either way is
        // listed.
        if (Selected != before.Selected) list.Add($"plays character {Selected + 1:0}");
        return list;
    }
}
