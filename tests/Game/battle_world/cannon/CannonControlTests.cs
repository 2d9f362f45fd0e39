/*
 * Tests how the cannon answers fingers, enemies, coins and the end of a game. Each test builds its
 * own CannonRig, whose cannon stands at x 0 on a field without machines, and disposes it at the
 * end. Input goes straight to the cannon's hand methods with a finger number, or to
 * ProcessControl, which moves the cannon without a finger. Results are read from the cannon's
 * position and state and from the hits the rig counts.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Tests;

public class CannonControlTests
{
    [Fact]
    public void The_cannon_follows_at_once_stays_on_the_field_and_glides_home_on_a_reset()
    {
        using var rig = new CannonRig();
        rig.Cannon.OnHandPressed(0, new(2, 5));
        rig.Game.Step();
        // The finger is at 2, but one step carries the cannon only 0.3 towards it.
        Assert.Equal(0.3f, rig.Cannon.cannonRoot.X, 0.001f);

        rig.Cannon.OnHandMove(0, new(-9, 5));
        rig.Game.Wait(1);
        // The target of -9 is cut to -3.13, and the finger's height of 5 does not lift the cannon.
        Assert.Equal(new Vector2(-3.13f, 0), rig.Cannon.cannonRoot.XY);

        rig.Cannon.Reset();
        rig.Game.Wait(0.9f);
        // After 0.9 seconds the cannon is still about halfway home, which tells a glide from a
        // jump.
        Assert.InRange(rig.Cannon.cannonRoot.X, -2.2f, -1.4f);
        rig.Game.Wait(1.6f);
        Assert.Equal(0, rig.Cannon.cannonRoot.X, 0.01f);
        Assert.Empty(CannonRig.Bullets);
    }

    [Fact]
    public void Only_the_first_finger_steers_and_the_next_takes_over_by_moving()
    {
        using var rig = new CannonRig();
        var cannon = rig.Cannon;
        cannon.OnHandPressed(1, new(1, 0));
        cannon.OnHandPressed(2, new(-2, 0));
        cannon.OnHandMove(2, new(-2, 0));
        cannon.OnHandRelease(2);
        // Finger 1 still steers: neither the move nor the release of finger 2 changed the target
        // or stopped the cannon.
        Assert.Equal((true, 1), (cannon.IsActing, cannon.moveController.targetPos.X));

        cannon.OnHandRelease(1);
        cannon.ProcessControl(new(3, 0));
        Assert.Equal((false, 3), (cannon.IsActing, cannon.moveController.targetPos.X));

        // Finger 2 takes control with a move alone, without pressing again.
        cannon.OnHandMove(2, new(-2, 0));
        Assert.Equal((true, -2), (cannon.IsActing, cannon.moveController.targetPos.X));
    }

    [Fact]
    public void A_hit_is_reported_once_and_a_revive_gives_a_second_of_grace_and_a_shield()
    {
        using var rig = new CannonRig();
        rig.Fire();
        // This enemy and the one from Touch press on the cannon during the same steps, and still
        // only one hit may be reported. The hit also ends the firing.
        var second = rig.AddDummy(-0.2f, 0.5f);
        rig.Touch(0.2f);
        second.Node.DestroyNow();
        Assert.Equal((1, false), (rig.Hits, rig.Cannon.IsActing));

        rig.Cannon.OnSaveMe();
        // During the grace the enemy is left alone. A second later the shield destroys the next
        // one, at the cost of a charge, and Hits stays at 1.
        Assert.False(rig.Touch().WasDestroyed);
        rig.Game.Wait(1);
        Assert.True(rig.Touch().WasDestroyed);
        Assert.Equal((1, 2), (rig.Hits, rig.Cannon.GetOperatingItem(ItemType.I_00_Shield)!.valueRemain));
    }

    [Fact]
    public void The_resting_cannon_is_hurt_by_a_body_that_is_tweened_onto_it()
    {
        using var rig = new CannonRig();
        rig.Game.Wait(3);
        // The tween moves the node itself instead of giving the body a velocity, and the cannon
        // has been still for 3 seconds, so the contact must be noticed without either of them
        // being driven by physics.
        rig.AddDummy(0, 7, width: 2).Node.MoveY(1, 0.6f).Ease(Ease.InQuad);
        rig.Game.Wait(1);
        Assert.Equal(1, rig.Hits);
    }

    [Fact]
    public void Coins_are_fetched_by_driving_over_them_and_the_rest_are_pulled_in_by_a_win()
    {
        using var rig = new CannonRig();
        List<BallCoinType> counted = [];
        rig.Cannon.AddCollideCoinListener(counted.Add);
        WorldEntityFactory.GenBallCoin(BallCoinType.C2_X5).StartLife(new(2, 1), default);
        WorldEntityFactory.GenBallCoin(BallCoinType.C4_X20).StartLife(new(-2, 1), default);
        rig.Game.Wait(4);
        Assert.Empty(counted);

        // On the way from 0 to 3 the cannon passes the coin at 2, while the one at -2 stays out of
        // reach until the win.
        rig.Cannon.ProcessControl(new(3, 0));
        rig.Game.Wait(1.5f);
        Assert.Equal([BallCoinType.C2_X5], counted);

        rig.Cannon.OnLevelCompleted(winBoss: false);
        rig.Game.Wait(1);
        Assert.Equal([BallCoinType.C2_X5, BallCoinType.C4_X20], counted);
    }

    [Fact]
    public void The_losing_face_comes_and_goes_while_the_game_stands_still()
    {
        using var rig = new CannonRig();
        RemoteConfigDataManager.artConfigData.use_emoji = true;
        // The face has to run to its end with the game speed at zero, as it does on a lost game.
        Clock.GameSpeed = 0;
        rig.Cannon.OnGameOver();
        rig.Game.Wait(1);
        var emoji = rig.Game.Find<CannonEmojiPlayer>();
        Assert.Contains(emoji.emojiSpriteRenderer.Sprite!, emoji.loseSprites);
        Assert.Equal(1, emoji.rootScale.Scale);
        rig.Game.Wait(2);
        Assert.False(emoji.Node.IsActive);

        // The setting is read at each game over, so switching it off keeps the face from showing
        // again.
        RemoteConfigDataManager.artConfigData.use_emoji = false;
        rig.Cannon.OnGameOver();
        Assert.False(emoji.Node.IsActive);
    }
}
