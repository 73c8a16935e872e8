/*
 * Checks how anakarakter derives attack, defence, attack speed and gold bonus from the chosen
 * character's records and the supports owned. Store writes all the inputs, a scene with
 * anakarakter runs a frame, and the results are read from its static fields. They are recomputed
 * per frame from static values such as karakter1str.karakterstr, so the last test changes those
 * directly instead of the store.
 */
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Player;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Player;

public class CombatValueTests
{
    // Per character 1 … 5: attack, defence, attack speed as saved.
    private static readonly (float A, float D, float H)[] Records =
        [(200, 1, 2.5f), (400, 5, 3), (600, 10, 3.5f), (800, 15, 4), (1000, 25, 5)];

    /// <summary>
    /// The first character's keys have no number, so index 0 adds nothing and index 1 adds "2".
    /// </summary>
    private static readonly string[] Suffix = ["", "2", "3", "4", "5"];

    /// <summary>A store with every character's records, the supports at 10 % (gold 20 %) and the given ones owned.</summary>
    private static RecordingStore Store(float choice, string owned)
    {
        var store = new RecordingStore().With("puankaraktersecim", choice)
            .With("puansuppstr", 10).With("puansuppdefans", 10).With("puansuppsldrhizi", 10).With("puansuppozellikgold", 20);
        for (var i = 0; i < 5; i++)
            store.With("puankarakterstr" + Suffix[i], Records[i].A)
                .With("puankarakterdefans" + Suffix[i], Records[i].D)
                .With("puankaraktersldrhizi" + Suffix[i], Records[i].H);
        string[] flags = ["puansupportkayit", "puansupportkayitiki", "puansupportkayituc", "puansupportkayitdort"];
        // The digits in owned name the supports: "13" means the first and third. An owned support
        // is stored as 2, the others as 0.
        for (var s = 0; s < 4; s++) store.With(flags[s], owned.Contains((char)('1' + s)) ? 2 : 0);
        return store;
    }

    /// <summary>
    /// Supports 1 to 4 raise attack, defence, attack speed and gold in that order. With all four,
    /// character 4 gets 800 * 1.1 = 880, 15 * 1.1 = 16.5 and 4 * 1.1 = 4.4, plus a gold bonus of
    /// 20. An unowned support adds nothing, though its percentage is in the store.
    /// </summary>
    [Theory]
    [InlineData(0, "", 200, 1, 2.5f, 0)]
    [InlineData(0, "1", 220, 1, 2.5f, 0)]
    [InlineData(0, "3", 200, 1, 2.75f, 0)]
    [InlineData(1, "", 400, 5, 3, 0)]
    [InlineData(1, "2", 400, 5.5f, 3, 0)]
    [InlineData(2, "4", 600, 10, 3.5f, 20)]
    [InlineData(2, "13", 660, 10, 3.85f, 0)]
    [InlineData(3, "", 800, 15, 4, 0)]
    [InlineData(3, "1234", 880, 16.5f, 4.4f, 20)]
    [InlineData(4, "2", 1000, 27.5f, 5, 0)]
    [InlineData(4, "134", 1100, 25, 5.5f, 20)]
    public void Combat_values_follow_the_chosen_characters_records_and_each_owned_support(
        float choice, string owned, float attack, float defence, float speed, float goldBonus)
    {
        var game = GameFixture.Start(store: Store(choice, owned));
        game.LoadSceneWith(new anakarakter());
        game.Frames(1);

        Assert.Equal(attack, anakarakter.saldiri, 3);
        Assert.Equal(defence, anakarakter.savunma, 4);
        Assert.Equal(speed, anakarakter.saldirihizi, 4);
        Assert.Equal(goldBonus, anakarakter.goldkazanma);
    }

    [Fact]
    public void The_values_follow_the_records_every_frame_and_a_selection_outside_the_five_keeps_them()
    {
        var game = GameFixture.Start(store: Store(0, "1"));
        game.LoadSceneWith(new anakarakter());
        game.Frames(1);

        // Support 1 is owned, so the new record gives 300 * 1.1 = 330 on the next frame.
        karakter1str.karakterstr = 300;
        game.Frames(1);
        Assert.Equal(330, anakarakter.saldiri, 3);

        // With no character selected by 6, the record of 500 is not picked up; it would have given
        // 550.
        KarakterSecme.karaktersecim = 6;
        karakter1str.karakterstr = 500;
        game.Frames(1);
        Assert.Equal(330, anakarakter.saldiri, 3);
        Assert.Equal(2.5f, anakarakter.saldirihizi);
    }
}
