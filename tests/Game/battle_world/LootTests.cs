/*
 * Checks what enemies leave behind: the coins a ball pays, their way to the cannon, the values
 * that rise where coins are taken, and item pickups. xUnit creates the class anew for each test
 * case, so each case gets its own WorldRig and disposes it afterwards. Coins and pickups come from
 * WorldEntityFactory, which hands used objects out again, so two tests end by asking it for one
 * more and comparing references.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Tests;

public sealed class LootTests : IDisposable
{
    readonly WorldRig rig = new();

    TestGame Game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(7, "1")]
    [InlineData(8, "2")]
    [InlineData(20, "2", "2+1")]
    [InlineData(50, "5", "5+1")]
    [InlineData(200, "20")]
    [InlineData(1000, "50")]
    public void A_ball_pays_one_or_two_coins_near_its_worth(int hardness, params string[] payouts)
    {
        // Forty draws are reduced to their distinct outcomes, so a row passes only if each listed
        // payout turns up and no other does. Hardness 20, for example, must give both "2" and
        // "2+1".
        var seen = Enumerable.Range(0, 40).Select(_ => string.Join('+', WorldConst.Bonus.BonusCoinOfBall(hardness)
            .Select(type => DataManager.masterData.ValueOfBallCoin((int)type))));
        Assert.Equal(payouts, seen.Distinct().Order());
    }

    [Fact]
    public void Coins_lie_asleep_on_the_ground_until_the_cannon_fetches_them_even_from_the_corner()
    {
        var collected = new List<BallCoinType>();
        rig.World.AddGunCollideCoinListener(collected.Add);
        var coin = WorldEntityFactory.GenBallCoin(BallCoinType.C2_X5);
        coin.StartLife(new(3.3f, 1), new(0.1f, 0));
        Game.Wait(5);
        var resting = coin.Node.XY;
        Game.Wait(60);
        Assert.Equal(0, Vector2.Distance(resting, coin.Node.XY), tolerance: 0.01f);
        Assert.InRange(resting.Y, 0.2f, 0.3f);
        Assert.Empty(collected);
        Assert.True(coin.Node.Get<Collider>()!.IsAsleep);

        rig.Steer(3.6f);
        Game.WaitUntil(() => !coin.IsWaitingCollect, 1);
        // With the game speed at zero the coin must still finish its flight and be reported,
        // exactly once.
        Clock.GameSpeed = 0;
        Game.Wait(1);
        Assert.Equal([BallCoinType.C2_X5], collected);
        // The same object comes back for another coin type, so the pool is shared between types.
        Assert.Same(coin, WorldEntityFactory.GenBallCoin(BallCoinType.C0_Normal));
    }

    [Fact]
    public void Values_of_coins_taken_together_rise_side_by_side_within_the_field()
    {
        var values = Enumerable.Range(0, 3)
            .Select(_ => WorldEntityFactory.GenBallCoinNumber(BallCoinType.C3_X10, new(3.5f, 0.4f)))
            .ToList();
        // Half of this width on either side of X gives the edges that the checks below compare.
        var width = values[0].mRenderer.Size.X * values[0].targetFadeScale;
        var columns = values.Select(value => value.Node.X).Order().ToList();
        Assert.All(columns.Zip(columns.Skip(1)), pair => Assert.True(pair.Second - pair.First >= width - 0.01f));
        Assert.All(columns, x => Assert.InRange(x + width / 2, 0, 3.6f + 0.001f));

        Game.Wait(1.1f);
        // The first three have given up their places by now, so the new value is only pushed in
        // from 3.5 until its right edge touches 3.6.
        var later = WorldEntityFactory.GenBallCoinNumber(BallCoinType.C3_X10, new(3.5f, 0.4f));
        Assert.Equal(3.6f - width / 2, later.Node.X, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(ItemType.I_01_StrongMode)]
    [InlineData(ItemType.I_22_Freeze)]
    public void A_pickup_dropped_on_the_cannon_starts_its_item_and_returns_to_its_pool(ItemType item)
    {
        var started = new List<ItemType>();
        rig.World.AddItemActivedListener(started.Add);
        rig.World.GenBonusReward(item, 3);
        var pickup = Game.Find<BaseReward>();
        Game.WaitUntil(() => !pickup.canCollect, 3);
        Assert.Equal([item], started);
        // The item has started, but the pickup is still active, so the factory must not hand it
        // out yet.
        Assert.NotSame(pickup, WorldEntityFactory.GenReward(item));

        Game.WaitUntil(() => !pickup.Node.IsActive, 2);
        Assert.Same(pickup, WorldEntityFactory.GenReward(item));
        Assert.All(
            pickup.Node.AllBelow<SpriteRenderer>().Where(sprite => sprite != pickup.m_renderer),
            leftover => Assert.False(leftover.Node.IsActive));
    }
}
