/*
 * Checks contacts, triggers, bounces and sleep by placing colliders on a bare stage and stepping
 * it. Script reports what its node is told as words, so a test counts the "trigger" entries in its
 * list to see how often a contact began. Places are chosen so that shapes are clearly apart or
 * clearly overlapping. Steps are sixtieths of a second, and each test steps long enough for its
 * tween, fall or flight to finish before it asserts.
 */
namespace Tornelo.Tests;

public sealed class PhysicsTests : IDisposable
{
    readonly BareStage bare = new();

    public void Dispose() => bare.Dispose();

    [Fact]
    public void A_trigger_meets_what_only_its_node_moves_or_grows_once_and_may_be_reused()
    {
        List<string> told = [];
        var sensor = BareStage.Put(
            new Node("Sensor").With(new CircleCollider { IsTrigger = true }, new Script { Told = told.Add }));
        var boss = BareStage.Put(new Node("Boss").At(5, 0).With(new BoxCollider()));
        // For a circle of radius 0.5 and a box of side 1, the box stops with its near edge at 1,
        // still clear of the sensor. Scaled by 3, that edge reaches 0 and the two overlap.
        boss.MoveX(1.5f, 0.2f);
        bare.Step(20);
        Assert.DoesNotContain("trigger", told);

        boss.ScaleTo(3, 0.2f);
        bare.Step(20);
        Assert.Single(told, "trigger");
        // A trigger reports the overlap but is not pushed out of it.
        Assert.Equal(default, sensor.XY);

        sensor.SetActive(false);
        sensor.SetActive(true);
        bare.Step();
        // Switching the sensor off and on makes it forget the contact, so the same boss is
        // reported a second time.
        Assert.Equal(2, told.Count(step => step == "trigger"));
    }

    [Fact]
    public void A_collider_follows_a_move_of_its_parent_and_a_change_of_its_offset()
    {
        List<string> told = [];
        BareStage.Put(new Node("Sensor").With(new CircleCollider { IsTrigger = true }, new Script { Told = told.Add }));
        var wall = new BoxCollider();
        var holder = BareStage.Put(new Node("Holder", new Node("Wall").With(wall)).At(5, 0));
        bare.Step(3);
        Assert.DoesNotContain("trigger", told);

        holder.X = 0;
        bare.Step();
        Assert.Single(told, "trigger");

        // Moves the shape away while its node stays put, which ends the contact; putting the
        // offset back begins a new one, the second trigger.
        wall.Offset = new(5, 0);
        bare.Step(3);
        wall.Offset = default;
        bare.Step();
        Assert.Equal(2, told.Count(step => step == "trigger"));
    }

    [Fact]
    public void A_box_that_slid_meets_what_its_turn_then_brings_it_to()
    {
        List<string> told = [];
        var sensor = new CircleCollider { IsTrigger = true };
        BareStage.Put(new Node("Sensor").At(0, 2).With(sensor, new Script { Told = told.Add }));
        var bar = BareStage.Put(new Node("Bar").At(-3, 0).With(new BoxCollider()));
        // Long and flat: with a box of side 1 it reaches 2.5 to either side but only 0.1 up, well
        // short of the sensor at height 2. Turned upright in the last part, it reaches up to 2.5.
        bar.LocalScale = new(5, 0.2f, 1);
        bare.Step();
        bar.X = 0;
        bare.Step(2);
        Assert.DoesNotContain("trigger", told);

        bar.Angle = 90;
        bare.Step();
        Assert.Single(told, "trigger");
    }

    [Fact]
    public void A_contact_handler_that_throws_is_reported_and_its_node_still_tells_the_others()
    {
        List<string> told = [];
        BareStage.Put(new Node("Sensor").With(
            new CircleCollider { IsTrigger = true },
            new Script { Told = step => _ = step == "trigger" ? throw new InvalidOperationException() : step },
            new Script { Told = told.Add }));
        BareStage.Put(new Node("Wall").With(new BoxCollider()));
        bare.Step();
        // The second script on the same node still hears of the contact after the first one has
        // thrown.
        Assert.Single(told, "trigger");
        Assert.IsType<InvalidOperationException>(Assert.Single(bare.Faults));
        bare.Faults.Clear();
    }

    [Fact]
    public void A_pooled_object_that_is_reused_within_the_step_inherits_no_contacts()
    {
        var hits = 0;
        var ball = BareStage.Put(new Node("Ball").With(new CircleCollider()));
        ball.Add(new Script { Told = BurstAndReturnElsewhere });
        // Two bullets overlap the ball in the same step. The first hit sends the ball elsewhere,
        // and the second, though found at the old place, must not count against it.
        for (var i = 0; i < 2; i++)
            BareStage.Put(new Node("Bullet").With(new CircleCollider { IsTrigger = true }));
        bare.Step(3);
        Assert.Equal(1, hits);

        void BurstAndReturnElsewhere(string step)
        {
            // The handler switches its own node off and on, which tells it "disable" and "enable"
            // in turn; without this check those would count as hits and run the handler again.
            if (step != "trigger")
                return;
            hits++;
            ball.Inactive().At(5, 0).SetActive(true);
        }
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(4)]
    public void A_springy_wall_returns_a_body_at_any_speed(float speed)
    {
        // Without gravity the wall alone can change the velocity, so a bounce of 1 has to return
        // exactly the opposite speed. The slow row checks that a gentle touch is not swallowed as
        // rest.
        var body = new Body { Velocity = new(speed, 0), GravityScale = 0 };
        BareStage.Put(new Node("Ball").With(body, new CircleCollider()));
        BareStage.Put(new Node("Wall").At(1.2f, 0).With(new BoxCollider { Bounce = 1 }));
        bare.Step(90);
        Assert.Equal(-speed, body.Velocity.X, 0.01f);
    }

    [Fact]
    public void The_ground_stops_a_fall_and_takes_its_share_of_the_sideways_speed()
    {
        var body = new Body { Velocity = new(2, 0) };
        var ball = BareStage.Put(new Node("Ball").At(0, 6).With(body, new CircleCollider()));
        BareStage.Put(new Node("Ground").At(0, -0.5f).With(new BoxCollider { Size = new(40, 1), ImpactDrag = 0.25f }));
        bare.Step(120);
        // The ground is 1 high and centred at -0.5, so its top is at 0 and the ball's centre rests
        // one radius above it.
        Assert.Equal(0.5f, ball.Y, 0.03f);
        // The impact takes a quarter of the sideways speed, 2 * (1 - 0.25) = 1.5. It is taken
        // once, although the ball stays on the ground for many steps.
        Assert.Equal(1.5f, body.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_body_that_may_sleep_rests_where_it_fell_and_wakes_to_a_speed_a_move_or_a_blow()
    {
        BareStage.Put(new Node("Ground").At(0, -0.5f).With(new BoxCollider { Size = new(40, 1), Bounce = 0.35f }));
        var (coinBody, coinShape) = (new Body { MaySleep = true }, new CircleCollider { Bounce = 0.35f });
        var coin = BareStage.Put(new Node("Coin").At(0, 3).With(coinBody, coinShape));
        var awake = new CircleCollider();
        BareStage.Put(new Node("Ball").At(-3, 3).With(new Body(), awake));
        bare.Step(180);
        Assert.True(coinShape.IsAsleep);
        // The ball has had the same time to settle, but its body was not given MaySleep.
        Assert.False(awake.IsAsleep);
        Assert.Equal(0.5f, coin.Y, 0.02f);

        List<string> told = [];
        var sensor = BareStage.Put(new Node("Hand").At(3, 1.2f)
            .With(new CircleCollider { IsTrigger = true }, new Script { Told = told.Add }));
        sensor.MoveX(0, 0.3f);
        bare.Step(30);
        Assert.Single(told, "trigger");
        // The hand passes low enough to overlap the coin. A trigger is told of the sleeper but
        // does not wake it.
        Assert.True(coinShape.IsAsleep);

        coinBody.Velocity = new(0, 3);
        bare.Step(10);
        Assert.False(coinShape.IsAsleep);
        Assert.InRange(coin.Y, 0.7f, 2);

        bare.Step(180);
        Assert.True(coinShape.IsAsleep);
        coin.X = 2;
        bare.Step();
        Assert.False(coinShape.IsAsleep);

        bare.Step(180);
        // Set level with the resting coin and free of gravity, so that it strikes from the side.
        // It covers 4 units in the 60 steps if nothing stops it, and the coin lies 2 away.
        var blow = new Body { Velocity = new(-4, 0), GravityScale = 0 };
        BareStage.Put(new Node("Blow").At(4, 0.5f).With(blow, new CircleCollider()));
        bare.Step(60);
        Assert.True(coin.X < 1.9f, $"The coin stayed at {coin.X} when struck");
    }

    [Fact]
    public void A_body_at_rest_keeps_no_contact_of_its_own_and_a_trigger_over_it_hears_of_it_once()
    {
        BareStage.Put(new Node("Ground").At(0, -0.5f).With(new BoxCollider { Size = new(40, 1), Layer = 4 }));
        List<string> told = [];
        // The hand overlaps the ground as well, so the layers are set to keep those two from
        // forming a pair; otherwise the count of contacts below would not be 1.
        BareStage.Put(new Node("Hand").At(0, 0.5f)
            .With(new CircleCollider { IsTrigger = true, Layer = 2, Meets = 1, Radius = 1 }, new Script { Told = told.Add }));
        var (coinBody, coinShape) = (new Body { MaySleep = true }, new CircleCollider { Bounce = 0.35f });
        BareStage.Put(new Node("Coin").At(0, 3).With(coinBody, coinShape));
        bare.Step(180);
        Assert.True(coinShape.IsAsleep);
        Assert.Single(told, "trigger");
        // The hand's pair with the coin; the coin's with the ground has gone.
        Assert.Equal(1, bare.Stage.Physics.Contacts);

        coinBody.Velocity = new(0, 1);
        bare.Step(10);
        Assert.False(coinShape.IsAsleep);
        bare.Step(180);
        Assert.True(coinShape.IsAsleep);
        // The small hop never takes the coin out of the hand's circle, so neither waking nor
        // falling asleep again may begin the contact anew.
        Assert.Single(told, "trigger");
        Assert.Equal(1, bare.Stage.Physics.Contacts);
    }
}
