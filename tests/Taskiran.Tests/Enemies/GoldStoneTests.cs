/*
 * Checks the gold stone pickup: the player's touch pays an amount chosen by the saved stone level,
 * writes the new balance to the store and removes the pickup, while an enemy's touch does nothing.
 * Load seeds the store with 100 gold and places player and pickup 15 units apart, so no contact
 * happens until a test moves something onto the stone.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Tests.Battle;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Enemies;

public class GoldStoneTests
{
    private static (GameFixture Game, GameObject Pickup) Load(float stoneLevel)
    {
        var store = new RecordingStore().With("puanmetinseviyelevel", stoneLevel).With("puanaltin", 100);
        var game = GameFixture.Start(store: store);
        GameObject pickup = null!;
        game.LoadTestScene(rt =>
        {
            Sablonlar.Oyuncu(rt, new Vector2(-10, 0));
            pickup = rt.Create("goldtas");
            pickup.LocalPosition = new Vector3(5, 0, 0);
            pickup.AddComponent(Collider.Circle(0.5f));
            pickup.Add<goldtas>();
            rt.Create("bolumsonugold").Add<bolumsonugold>();
        });
        game.Frames(1);
        return (game, pickup);
    }

    /// <summary>
    /// The rows pin both ends of some bands: 1 and 3 pay 1500 but 4 pays 3000, 20 pays 10000 but 21
    /// up to 999 pays 15000. Level 1000 pays nothing, yet the pickup still goes.
    /// </summary>
    [Theory]
    [InlineData(1, 1500)]
    [InlineData(3, 1500)]
    [InlineData(4, 3000)]
    [InlineData(10, 5000)]
    [InlineData(15, 8000)]
    [InlineData(20, 10000)]
    [InlineData(21, 15000)]
    [InlineData(999, 15000)]
    [InlineData(1000, 0)]
    public void The_players_touch_pays_by_the_stone_level_saves_it_and_takes_the_pickup(float level, float paid)
    {
        var (game, pickup) = Load(level);

        game.Runtime.FindWithTag("Player")!.Position = pickup.Position;
        Assert.True(game.RunUntil(() => pickup.IsDestroyed, 5));

        Assert.Equal(100 + paid, game.Store.GetFloat("puanaltin"));
        // The payment goes straight to the balance and is not added to the battle's own earnings.
        Assert.Equal(0, bolumsonugold.bolumgold);
    }

    [Fact]
    public void An_enemys_touch_leaves_the_gold_stone_where_it_is()
    {
        var (game, pickup) = Load(3);
        game.Runtime.Instantiate(Sablonlar.Dusman(), pickup.Position);

        game.Frames(5);

        Assert.False(pickup.IsDestroyed);
        Assert.Equal(100, game.Store.GetFloat("puanaltin"));
    }
}
