/*
 * Checks how balls, their numbers, bullets and hit effects behave in a bare battle world, without
 * playing a run except where a machine is needed. Tests place balls with WorldRig.Drop or
 * BaseBall.Take, advance the game by steps or seconds, and then read state, position or the list
 * of drawn quads. Freezing a ball or making its body kinematic holds it still where only its
 * number matters. The tests on drawn numbers share DigitsOf, which measures the area that a ball's
 * digits cover on screen.
 */
using MirkaUtils.Render2D;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Tests;

public sealed class BallTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// world and Dispose ends it.
    /// </summary>
    readonly WorldRig rig = new();

    TestGame Game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(BallSizeType.Small, 3f, 4.56f)]
    [InlineData(BallSizeType.Medium, 0.4f, 5.28f)]
    [InlineData(BallSizeType.Big, -1.8f, 6.54f)]
    public void A_ball_bounces_to_its_height_for_minutes_without_speeding_up(
        BallSizeType size, float vx, float height)
    {
        var ball = WorldRig.Drop(size, 10, new(0, 7), new(vx, 0));
        var tops = new List<float>();
        for (var step = 0; step < 5 * 60 * Clock.StepsPerSecond; step++)
        {
            // The state is read before and after the step, since the change from JumpingUp to
            // Falling marks the top of a bounce.
            var before = ball.ballState;
            Game.Step();
            if (before == BaseBall.BallState.JumpingUp && ball.ballState == BaseBall.BallState.Falling)
                tops.Add(ball.Node.Y - WorldConst.Size.BallSize(size));
        }

        Assert.True(ball.IsDangerous());
        // Assert.All passes on an empty list, so the count comes first; 90 tops in 300 seconds is
        // one about every 3.3 seconds.
        Assert.True(tops.Count > 90, $"{tops.Count} bounces");
        // For the small ball's 4.56 this allows 4.05 to 5.07, so neither a slow gain nor a slow
        // loss of height can hide in five minutes.
        Assert.All(tops, top => Assert.InRange(top, height * 0.92f - 0.15f, height * 1.08f + 0.15f));
        // The speed is read on the way up, clear of the landing, and without its sign because the
        // side walls turn it round.
        Game.WaitUntil(() => ball.ballState == BaseBall.BallState.JumpingUp);
        Assert.Equal(MathF.Abs(vx), MathF.Abs(ball.m_rigidbody.Velocity.X), tolerance: 0.05f);
    }

    [Fact]
    public void No_ball_sticks_or_leaves_the_field_while_many_are_hit_split_and_frozen()
    {
        for (var i = 0; i < 12; i++)
            WorldRig.Drop(BallSizeType.Big, 400, new(Chance.Range(-2.6f, 2.6f), 7), new(Chance.Range(-3f, 3f), 1.8f));
        // Holds the last time each ball was above height 2, which shows up a ball that lies on the
        // ground or is stuck low.
        var lastAloft = new Dictionary<BaseBall, float>();

        for (var step = 0; step < 60 * Clock.StepsPerSecond; step++)
        {
            var balls = WorldRig.Balls;
            // Small balls are passed over, as is an empty pick, so no ball leaves the count by
            // being destroyed for good.
            if (Chance.Pick(balls) is { data.size: not BallSizeType.Small } target)
                WorldRig.Hit(target, 15);
            // Every 600 steps the balls are frozen at step 200 and released at step 320, while
            // hits and splits go on.
            if (step % 600 == 200)
                balls.ForEach(ball => ball.StartFreeze());
            if (step % 600 == 320)
                balls.ForEach(ball => ball.StopFreeze());
            Game.Step();
            foreach (var ball in balls.Where(ball => ball.Node.Y > 2))
                lastAloft[ball] = Clock.GameTime;
        }

        // Each big ball ends as two medium and then four small ones, so 12 become 48; fewer means
        // a ball was lost or not yet split.
        Assert.Equal(12 * 4, WorldRig.Balls.Count);
        // A ball that never rose above 2 has no entry, and the lookup then throws, which fails the
        // test as well.
        Assert.All(WorldRig.Balls, ball => Assert.True(Clock.GameTime - lastAloft[ball] < 2));
    }

    [Fact]
    public void A_hit_scores_sparks_pulses_and_shifts_the_ball_from_blue_to_red()
    {
        var scores = new List<int>();
        var ball = BaseBall.Take(new() { start_hardness = 101, hardness_max_on_stage = 101 }, new(0, 6, 0))!;
        ball.StartLife(default, scores.Add, null, null);
        // The renderer's alpha carries the hue as a part of the circle, not opacity: full hardness
        // gives 225 degrees, blue, and the last point gives 0, red.
        Assert.Equal(225, ball.m_renderer.Alpha * 360, tolerance: 0.01f);

        // The hit leaves 100.6 hp, which is shown as 101, and it scores 1 although it took only
        // 0.4.
        WorldRig.Hit(ball, 0.4f);
        Game.Step(4);
        Assert.Equal(101, ball.hpNumber.numberValue);
        Assert.InRange(ball.Node.Scale, 0.49f, 0.48f * 1.05f);
        Assert.True(Game.Find<BallGetHitEffect>().m_particleSystem.Count > 0);

        // Now 101 - 0.4 - 99.6 = 1 hp is left, which keeps the ball alive at the red end of the
        // scale.
        WorldRig.Hit(ball, 99.6f);
        Game.Wait(0.5f);
        Assert.Equal([1, 100], scores);
        Assert.Equal(0, ball.m_renderer.Alpha, tolerance: 0.001f);
        // The pulse of at most five percent must end at exactly the resting scale, or repeated
        // hits would make the ball grow.
        Assert.Equal(0.48f, ball.Node.Scale);
        Assert.False(Game.Shows<BallGetHitEffect>());
    }

    [Fact]
    public void A_spark_goes_out_in_the_step_after_its_last_particle_each_time_the_pool_hands_it_out()
    {
        BallGetHitEffect? first = null;
        for (var round = 0; round < 2; round++)
        {
            WorldEntityFactory.GenBallHitEffect(new(0, 3, 0), 200);
            var spark = Game.Find<BallGetHitEffect>();
            // The first round stores the spark and the second must get the same object back, which
            // proves that it comes from the pool.
            Assert.Same(first ??= spark, spark);
            Game.WaitUntil(() => !spark.m_particleSystem.IsPlaying, 5);
            // The particles stop first and the node goes out one step later, so both moments are
            // checked on either side of a single step.
            Assert.True(spark.Node.IsActive);
            Game.Step();
            Assert.False(spark.Node.IsActive);
        }
    }

    [Fact]
    public void A_number_is_drawn_over_the_machine_behind_it_a_burst_its_spark_and_any_ball()
    {
        rig.Play(chapter: 7, level: 1);
        Game.WaitUntil(() => Game.Shows<BaseBallMachine>(out var found) && found.IsOnBattle, 10);
        var machine = Game.Find<BaseBallMachine>();
        // The ball, its rival and the burst share the machine's position, so only the drawing
        // order decides what covers what. Kinematic bodies keep both balls there.
        var ball = BaseBall.Take(new() { start_hardness = 372, hardness_max_on_stage = 400 }, machine.Node.Position)!;
        ball.StartLife(default, null, null, null);
        ball.m_rigidbody.IsKinematic = true;
        var other = BaseBall.Take(new() { start_hardness = 5, hardness_max_on_stage = 400 }, ball.Node.Position)!;
        other.StartLife(default, null, null, null);
        other.m_rigidbody.IsKinematic = true;
        WorldEntityFactory.GenBallDestroyEffect(ball.Node.Position, 1, forceZ: false);
        // The hit makes the spark and turns 372 into 371. The other ball shows 5, a digit that 371
        // lacks, so its number is not taken for this one.
        ball.GetHit(1, ball.Node.Position);
        Game.Step(2);

        var list = new DrawList();
        Stage.Current.Draw(list);
        var order = list.Quads.ToArray().Select(quad => quad.Sprite).ToList();
        var digits = ball.hpNumber.Node.AllBelow<SpriteRenderer>().Select(digit => digit.Sprite).ToHashSet();
        var body = machine.Node.AllBelow<SpriteRenderer>().Select(part => part.Sprite).ToHashSet();
        // Later quads are painted over earlier ones, so the first digit has to come after the last
        // quad of everything it must cover.
        var firstDigit = order.FindIndex(digits.Contains);
        Assert.True(firstDigit > order.FindLastIndex(body.Contains), "the machine covers the number");
        Assert.True(firstDigit > order.FindLastIndex(sprite => sprite?.Id == "fx/glow"), "a burst covers the number");
        Assert.True(firstDigit > order.FindLastIndex(sprite => sprite?.Id == "fx/spark"), "a spark covers the number");
        Assert.True(firstDigit > order.LastIndexOf(other.m_renderer.Sprite), "a ball covers the number");
    }

    [Fact]
    public void Numbers_of_balls_on_one_spot_lean_apart_and_come_back_to_the_middle()
    {
        List<BaseBall> balls =
            [WorldRig.Drop(BallSizeType.Medium, 15, new(1, 5)), WorldRig.Drop(BallSizeType.Medium, 199, new(1, 5))];
        balls.ForEach(ball => ball.m_rigidbody.IsKinematic = true);
        Game.Step(20);
        var (left, right) = (balls[0].hpNumber, balls[1].hpNumber);
        var gap = Vector2.Distance(left.Node.XY, right.Node.XY);
        Assert.True(gap > 0.3f, $"the numbers stand {gap} apart");
        // A number may lean only so far: it stays within 0.8 of the medium ball size from the
        // centre of its ball.
        Assert.All(balls, ball => Assert.True(
            Vector2.Distance(ball.hpNumber.Node.XY, ball.Node.XY) <= 0.8f * WorldConst.Size.Ball_Med + 0.01f));

        // Once the balls part, nothing pushes the numbers aside and each must return to the middle
        // of its own ball.
        balls[1].Node.X = -2;
        Game.Step(20);
        Assert.All(balls, ball => Assert.Equal(ball.Node.X, ball.hpNumber.Node.X, tolerance: 0.01f));
    }

    [Fact]
    public void Numbers_lean_apart_behind_a_crowd_of_more_than_sixty_four_balls()
    {
        // The query is lazy and runs once, when the list below spreads it; going through it again
        // would drop another 70 balls. The crowd stands at x -3 and -2, away from the pair at 3.
        var crowd = Enumerable.Range(0, 70).Select(k => WorldRig.Drop(BallSizeType.Small, 5, new(-3 + k % 2, 5)));
        List<BaseBall> balls =
        [
            .. crowd,
            WorldRig.Drop(BallSizeType.Medium, 15, new(3, 5)),
            WorldRig.Drop(BallSizeType.Medium, 199, new(3, 5)),
        ];
        balls.ForEach(ball => ball.m_rigidbody.IsKinematic = true);
        Game.Step(20);

        // The pair was dropped last and so follows the 70 others, beyond the first sixty-four.
        var (left, right) = (balls[^2].hpNumber, balls[^1].hpNumber);
        var gap = Vector2.Distance(left.Node.XY, right.Node.XY);
        Assert.True(gap > 0.3f, $"the numbers stand {gap} apart");
    }

    [Fact]
    public void Balls_split_in_halves_down_to_coins_and_then_wait_to_be_reused()
    {
        var big = WorldRig.Drop(BallSizeType.Big, 9, new(0, 6));
        WorldRig.Hit(big);
        // The ball was finished by the hit before, and a finished ball must refuse another one, or
        // it could split twice.
        Assert.False(big.GetHit(1, default));
        // Halves are rounded down: 9 gives two balls of 4, and each of those gives two of 2.
        Assert.Equal([(BallSizeType.Medium, 4), (BallSizeType.Medium, 4)], Standing());
        Assert.Equal([-1.8f, 1.8f], WorldRig.Balls.Select(ball => ball.m_rigidbody.Velocity.X));

        WorldRig.Balls.ForEach(ball => WorldRig.Hit(ball));
        Assert.Equal(Enumerable.Repeat((BallSizeType.Small, 2), 4), Standing());
        // Coins come only from small balls, so none may wait yet; the four small ones then leave
        // four.
        Assert.Empty(WorldEntityFactory.GetListWaitingCollectCoin());

        WorldRig.Balls.ForEach(ball => WorldRig.Hit(ball));
        Assert.Equal(4, WorldEntityFactory.GetListWaitingCollectCoin().Count);

        Game.Wait(1.1f);
        Assert.False(Game.Shows<EntityShadow>());
        // The object that was a big ball is handed out again as a small one, so its size, body and
        // picture must all be set anew.
        Assert.Same(big, WorldRig.Drop(BallSizeType.Small, 1, new(2, 6)));
        Game.Wait(0.5f);
        Assert.True(big.m_renderer.Node.IsActive);
        // Half a second after its drop from 6 it has fallen by 0.6 to 0.9, so the reused body
        // moves again.
        Assert.InRange(big.Node.Y, 5.1f, 5.4f);

        static IEnumerable<(BallSizeType, int)> Standing() =>
            WorldRig.Balls.Select(ball => (ball.sizeType, ball.hpNumber.numberValue));
    }

    [Fact]
    public void A_frozen_ball_is_hit_by_bullets_and_its_children_wait_frozen_and_then_fly_apart()
    {
        WorldRig.Drop(BallSizeType.Medium, 2, new(0, 5)).StartFreeze();
        rig.Fire(0);
        Game.WaitUntil(() => WorldRig.Balls.Count == 2);
        rig.World.OnHandRelease(0);
        var children = WorldRig.Balls;
        // Bullets may still be in the air after the release, so the children get enough hp to
        // outlast them.
        children.ForEach(child => child.hp = 100);
        Game.Wait(1);
        // The children take over their parent's freeze and hang at its height of 5 instead of
        // flying off at once.
        Assert.All(children, child => Assert.Equal(5, child.Node.Y, tolerance: 0.001f));

        children.ForEach(child => child.StopFreeze());
        Game.Wait(0.8f);
        // The sideways speed of about 1.8 that a split gives is held back during the freeze and
        // not lost.
        Assert.All(children, child => Assert.InRange(MathF.Abs(child.m_rigidbody.Velocity.X), 1.7f, 1.8f));
        Game.WaitUntil(() => children.All(child => child.ballState == BaseBall.BallState.JumpingUp), 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_low_ball_freezes_only_after_bouncing_up_and_only_if_the_freeze_still_lasts(bool endsEarly)
    {
        // At height 2 the ball is too low to freeze at once, so the request has to wait for its
        // next rise.
        var ball = WorldRig.Drop(BallSizeType.Small, 5, new(2, 2));
        ball.StartFreeze();
        Game.Wait(0.3f);
        if (endsEarly)
            ball.StopFreeze();

        // The wait reports whether the freeze came within 4 seconds; when it was stopped early,
        // the wait must run out.
        Assert.Equal(!endsEarly, Game.TryWaitUntil(() => ball.onFreeze, 4));
        // The waiting freeze takes hold on the way up at about 3.6, well above the height where it
        // was asked for.
        if (!endsEarly)
            Assert.InRange(ball.Node.Y, 3.5f, 3.7f);
    }

    [Fact]
    public void No_bullet_passes_through_a_small_ball_that_falls_against_it()
    {
        // Ball and bullet close in at 9 + 11 = 20 units a second or more, fast enough to jump past
        // each other between steps. The twenty rounds shift the bullet from x 1.55 to 2.405 and
        // the ball's start from 8.5 to 8.12, to vary where and when they meet.
        for (var i = 0; i < 20; i++)
        {
            var ball = WorldRig.Drop(BallSizeType.Small, 100, new(2, 8.5f - i * 0.02f), new(0, -9));
            var bullet = WorldEntityFactory.GenNewBullet(default, default)!;
            bullet.Node.XY = new(2 + (i - 10) * 0.045f, 2);
            bullet.SetupStart(1, new Vector2(0, 11));
            Game.Wait(0.5f);
            // Exactly 99 means the bullet hit once: 100 would be a miss and 98 a double hit.
            Assert.Equal(99, ball.hp);
            // The ball goes without children, so nothing from this round can stop the next bullet.
            ball.DoForceDestroy(allowSplit: false);
        }
    }

    [Fact]
    public void A_bullet_flies_straight_on_its_body_and_slides_into_a_volley_again_when_reused()
    {
        var bullet = WorldEntityFactory.GenNewBullet(default, default)!;
        bullet.Node.XY = new(-2, 2);
        bullet.SetupStart(1, new Vector2(0, 10));
        Game.Wait(0.2f);
        Assert.Equal(-2f, bullet.Node.X, 0.01f);
        // Starting at 2 with a speed of 10 for 0.2 seconds, the bullet should be near 4.
        Assert.InRange(bullet.Node.Y, 3.8f, 4.2f);

        // As its pool hands it out again.
        bullet.DestroyBullet();
        Game.Step();
        bullet.Node.SetActive(true);
        bullet.Node.XY = new(-2, 2);
        // This overload takes a speed and a sideways target instead of a velocity: from -2 the
        // bullet slides to -1.5 while it climbs. The straight flight of its first life must not
        // carry over.
        bullet.SetupStart(1, 10, bullet.Node.LocalX + 0.5f);
        Game.Wait(0.5f);
        Assert.Equal(-1.5f, bullet.Node.X, 0.01f);
        Assert.InRange(bullet.Node.Y, 5.5f, 7.5f);
    }

    [Fact]
    public void An_item_ball_counts_a_volley_once_cracks_as_it_grows_and_leaves_its_pickup()
    {
        var ball = ItemBall.Take(ItemType.I_02_SpeedMode, new(2, 6, 0), 50)!;
        ball.data.start_hardness = 10;
        ball.hp = 10;
        // Starting at -1, the value tells a callback that reported 0 from one that was not called.
        var worth = -1;
        // Hits on an item ball must not score, so the score callback fails the test as soon as it
        // is called.
        ball.StartLife(default, _ => Assert.Fail("scored"), (_, hardness) => worth = hardness, null);
        ball.StartFreeze();

        for (var volley = 1; volley < 10; volley++)
        {
            // Two hits at the same moment count as one volley and take one hp; the pause of 0.12
            // seconds lets the next pair count again.
            WorldRig.Hit(ball);
            WorldRig.Hit(ball);
            // Of 10 hp, 5 are left after volley 5, when the crack shows, and 1 after volley 9,
            // when the ball shakes. The tenth hit ends it.
            Assert.Equal((volley >= 5, volley >= 9), (ball.crack1.Node.IsActive, ball.shaker.OnShaking));
            Game.Wait(0.12f);
        }

        WorldRig.Hit(ball);
        Assert.Equal(0, worth);
        Assert.Equal(ItemType.I_02_SpeedMode, Game.Find<BaseReward>().type);
    }

    /// <summary>A ball hit to its end as it rises, falls or stands frozen, so that its children are born on one spot.</summary>
    [Theory]
    [InlineData(BallSizeType.Big, 152, 0f, 2f, false)]
    [InlineData(BallSizeType.Medium, 40, 1.2f, -3f, false)]
    [InlineData(BallSizeType.Big, 3998, 0f, 0f, true)]
    [InlineData(BallSizeType.Medium, 64, 3f, 1f, false)]
    [InlineData(BallSizeType.Medium, 152, -2f, 6f, false)]
    public void Split_balls_are_born_with_their_numbers_apart(
        BallSizeType size, int hardness, float vx, float vy, bool frozen)
    {
        var ball = WorldRig.Drop(size, hardness, new(vx > 2 ? 3 : 0, 5), new(vx, vy));
        if (frozen)
            ball.StartFreeze();
        // A few steps let the speed or the freeze take effect, so the split happens in the state
        // that the case describes.
        Game.Step(3);
        WorldRig.Hit(ball);
        var children = WorldRig.Balls;
        Assert.Equal(2, children.Count);
        var list = new DrawList();
        // Half a second is checked frame by frame, because numbers that separate only after a few
        // frames would still be misread at birth.
        for (var step = 0; step < Clock.StepsPerSecond / 2; step++)
        {
            Game.Step();
            Stage.Current.Draw(list);
            var (a, b) = (DigitsOf(list, children[0]), DigitsOf(list, children[1]));

            // A person reads two numbers on one line as one unless a space stands between them.
            var space = 0.3f * a.Size.Y;
            // The first number's area grows on every side by 0.3 of its height: digits 40 px tall
            // need a gap of 12 px.
            var near = new Area(a.Min - new Vector2(space), a.Max + new Vector2(space));
            Assert.False(near.Overlaps(b), $"frame {step}: {a.Min}-{a.Max} and {b.Min}-{b.Max}");
        }
    }

    /// <summary>Two balls held still where their numbers would lie on each other, as after a split or a pass.</summary>
    [Theory]
    [InlineData(BallSizeType.Big, 285, BallSizeType.Medium, 75, 0f, 0f)]
    [InlineData(BallSizeType.Big, 100, BallSizeType.Big, 63, 0.3f, 0.1f)]
    [InlineData(BallSizeType.Medium, 1888, BallSizeType.Small, 9, -0.2f, 0.25f)]
    [InlineData(BallSizeType.Small, 44, BallSizeType.Small, 44, 0.05f, 0f)]
    public void Two_overlapping_balls_keep_their_numbers_apart(
        BallSizeType backSize, int back, BallSizeType frontSize, int front, float dx, float dy)
    {
        BaseBall[] balls =
        [
            WorldRig.Drop(backSize, back, new(0, 5)),
            WorldRig.Drop(frontSize, front, new(dx, 5 + dy)),
        ];
        foreach (var ball in balls)
            ball.StartFreeze();
        // The numbers need some time to lean apart, so only the settled picture is judged here,
        // unlike after a split.
        Game.Wait(0.25f);

        var list = new DrawList();
        Stage.Current.Draw(list);
        var (a, b) = (DigitsOf(balls[0]), DigitsOf(balls[1]));
        // DigitsOf returns an empty area when it finds no digits, and that could pass the overlap
        // check without proving anything.
        Assert.True(a.Size.X > 0 && b.Size.X > 0);
        Assert.False(a.Overlaps(b), $"{back} at {a.Min}-{a.Max} touches {front} at {b.Min}-{b.Max}");

        // The local function binds the list and hides the static method of the same name, which is
        // why the call names the class.
        Area DigitsOf(BaseBall ball) => BallTests.DigitsOf(list, ball);
    }

    /// <summary>A lone ball, hit now and then; its number keeps inside the ball's outline however many digits it has.</summary>
    [Theory]
    [InlineData(BallSizeType.Small, 88)]
    [InlineData(BallSizeType.Small, 488)]
    [InlineData(BallSizeType.Medium, 888)]
    [InlineData(BallSizeType.Medium, 8888)]
    [InlineData(BallSizeType.Big, 8888)]
    public void A_number_of_any_length_stays_inside_its_ball(BallSizeType size, int hardness)
    {
        var ball = WorldRig.Drop(size, hardness, new(0, 5));
        ball.StartFreeze();
        var list = new DrawList();
        for (var step = 0; step < 10; step++)
        {
            Game.Step();
            Stage.Current.Draw(list);
            var digits = DigitsOf(list, ball);
            // Single requires the ball's picture to be exactly one quad, so the width of that quad
            // can stand for the diameter.
            var body = Enumerable.Range(0, list.Quads.Length).Single(i => list.Owners[i] == ball.m_renderer);
            var diameter = list.Quads[body].Place.Bounds.Size.X;
            // The limit leaves a tenth of the diameter free: in a ball 100 px across, the number
            // may be 90 px wide.
            Assert.True(
                digits.Size.X <= 0.9f * diameter,
                $"{ball.hpNumber.numberValue} is {digits.Size.X:F0} px wide in a ball {diameter:F0} px across");
        }
    }

    /// <summary>
    /// Joins the bounds of the ball's digit quads into one area, in the coordinates of the draw
    /// list. The list must already hold the frame to be judged, since nothing is drawn here.
    /// </summary>
    static Area DigitsOf(DrawList list, BaseBall ball)
    {
        Area? area = null;
        for (var i = 0; i < list.Quads.Length; i++)
        {
            // A quad counts only if its owner lies below both this ball and a Number2D, which
            // leaves out the ball's own picture and the digits of other balls.
            if (list.Owners[i] is { } owner && owner.Node.GetAbove<BaseBall>() == ball
                && owner.Node.GetAbove<Number2D>() is not null)
            {
                var bounds = list.Quads[i].Place.Bounds;
                // The first quad starts the area. Starting from an empty one instead could stretch
                // the result to a corner where no digit is.
                area = area is { } known ? known.Union(bounds) : bounds;
            }
        }

        return area ?? default;
    }
}
