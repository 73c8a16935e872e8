/*
 * Checks the two steps that give the static game values their starting state: GameFixture.Start
 * resets them, and the record classes in a scene then load them from the store on the first frame.
 * Values left by an earlier run must not leak into the next one.
 */
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Missions;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.core;

public class StartOfRunTests
{
    [Fact]
    public void A_fresh_game_puts_every_value_back_and_the_levels_at_one()
    {
        GameFixture.Start();
        gold.altin = 900;
        seviye.seviyelevel = 6;
        seviye.metinseviyelevel = 3;
        karakter5.karakterdefanssayma5 = 4;
        support3.suppsldrhizi = 30;
        gorevler.gorev4gold = 5000;
        ilkgiris.ilkg = 1;

        // The second Start is the step under test; it must undo the assignments above, which stand
        // for a played game.
        GameFixture.Start();

        Assert.Equal(0f, gold.altin);
        Assert.Equal(1f, seviye.seviyelevel);
        Assert.Equal(1f, seviye.metinseviyelevel);
        Assert.Equal(0f, karakter5.karakterdefanssayma5);
        Assert.Equal(0f, support3.suppsldrhizi);
        Assert.Equal(0f, gorevler.gorev4gold);
        Assert.Equal(0f, ilkgiris.ilkg);
    }

    [Fact]
    public void Record_classes_load_on_their_first_frame_in_scene_order()
    {
        var store = new RecordingStore()
            .With("puanmod", 2).With("puanrate", 5).With("puanbaskayit", 1).With("puandil", 1)
            .With("puanreklam2", 1).With("puankarakterkayituc", 2).With("puanharitakayitiki", 2).With("puansupportkayitdort", 2);
        var game = GameFixture.Start(store: store);
        game.LoadSceneWith(new oyunmodu(), new ratekontrol(), new baslangickayit(), new dilkayit(), new reklamkayit2(),
            new karaktersatinalma(), new satinalimkayit(), new supportsatin());

        // Loading the scene alone reads nothing yet: the stored 2 arrives only with the frame that
        // follows.
        Assert.Equal(0f, oyunmodu.mod);
        game.Frames(1);

        Assert.Equal(2f, oyunmodu.mod);
        Assert.Equal(5f, ratekontrol.rate);
        Assert.Equal(1f, baslangickayit.baskayit);
        Assert.Equal(1f, dilkayit.dil);
        Assert.Equal(1f, reklamkayit2.reklam2);
        Assert.Equal(2f, karaktersatinalma.karakterkayituc);
        // No value was seeded for this field, so it stays zero although its neighbour in the same
        // class loads a 2.
        Assert.Equal(0f, karaktersatinalma.karakterkayit);
        Assert.Equal(2f, satinalimkayit.haritakayitiki);
        Assert.Equal(2f, supportsatin.supportkayitdort);
        Assert.Empty(store.Written);
    }
}
