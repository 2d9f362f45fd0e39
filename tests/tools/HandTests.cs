using Tornelo.Harness;

namespace Tornelo.Tests;

public class HandTests
{
    static readonly Vector2 Body = new(0.35f, 0.7f);

    // A ball comes down onto the cannon, which is already on its way the other way: the route must be one that the
    // real hand, from the speed it has, goes through step by step, and the cannon on it must stay clear of the ball.
    [Theory]
    [InlineData(PlayStyle.Skilled)]
    [InlineData(PlayStyle.Casual)]
    [InlineData(PlayStyle.Slow)]
    public void The_planners_route_is_one_that_the_hand_follows_and_it_keeps_clear(PlayStyle style)
    {
        var reflexes = Reflexes.Of(style) with { AimError = 0 };
        var hand = new Hand(reflexes, seed: 1);
        hand.PutDown(0, 0);
        for (var step = 0; step < 8; step++)
            hand.Step(-1.5f, 0.3f);
        var ball = new Sighting(SightingKind.Ball, new(hand.X - 0.3f, 3.5f), new(0.4f))
        {
            Velocity = new(0, -1),
            Acceleration = -10,
            IsRound = true,
            IsDangerous = true,
            IsTarget = true,
            BounceSpeed = 9,
        };
        var field = new FieldValues(reflexes.ForesightSeconds);
        field.Rate([ball], age: 0, Body, safeSeconds: 0, bulletSpeed: 8);
        var planner = new RoutePlanner(reflexes, hand);

        planner.BestHandX(field, trail: [], offset: 0);
        var plan = planner.Plan;
        var steps = field.Moments * FieldValues.StepsPerMoment;
        var planned = Enumerable.Range(0, steps).Select(planner.HandOnPlan).ToList();
        var turn = (int)MathF.Round(plan.TurnSeconds * Clock.StepsPerSecond);
        for (var step = 0; step < steps; step++)
        {
            var before = hand.X;
            var turned = plan.Then is { } then && step >= turn;
            hand.Step(turned ? plan.Then!.Value : plan.Goal, turned ? plan.ThenRoom : plan.Room);
            Assert.InRange(hand.X - planned[step], -0.002f, 0.002f);
            Assert.InRange(MathF.Abs(hand.X - before) * Clock.StepsPerSecond, 0, reflexes.HandSpeed * 1.001f);
            var at = Forecast.Centre(ball, (step + 1f) / Clock.StepsPerSecond);
            var touches = MathF.Abs(at.X - hand.X) < ball.HalfSize.X + Body.X && at.Y - ball.HalfSize.Y < Body.Y;
            Assert.False(touches, $"step {step}: the cannon at {hand.X:F2} under the ball at {at}");
        }
    }

    // How long a reach takes follows from the way and the room alone; how steady the hand is only moves where it lands.
    [Fact]
    public void A_steadier_hand_reaches_its_goal_no_later_and_lands_nearer()
    {
        foreach (var (distance, room) in new[] { (0.3f, 0.1f), (0.5f, 0.5f), (1f, 0.2f), (2.5f, 1f) })
        {
            var before = (Steps: 0, Miss: 0f);
            foreach (var aimError in (float[])[0, 0.15f, 0.3f, 0.6f])
            {
                var reflexes = Reflexes.Casual with { AimError = aimError };
                var (steps, miss) = Reach(reflexes, distance, room);
                Assert.True(steps >= before.Steps, $"{distance} over {room}: {aimError} took {steps} steps");
                Assert.InRange(miss, 0, aimError + 0.001f);
                before = (steps, miss);
            }

            // As quick as pointing is for a person, where the top speed does not hold it back.
            if (distance > 1)
                continue;
            var law = Hand.ReachSeconds(distance, room, Reflexes.Casual.BitsPerSecond) * Clock.StepsPerSecond;
            Assert.InRange(Reach(Reflexes.Casual with { AimError = 0 }, distance, room).Steps, law - 1, law + 1);
        }

        static (int Steps, float Miss) Reach(Reflexes reflexes, float distance, float room)
        {
            var hand = new Hand(reflexes, seed: 3);
            hand.PutDown(0, 0);
            var last = 0;
            for (var step = 1; step <= 300; step++)
            {
                var before = hand.X;
                hand.Step(distance, room);
                last = hand.X != before ? step : last;
            }

            return (last, MathF.Abs(hand.X - distance));
        }
    }

    // The cannon follows three steps behind; then it sticks while the hand goes on, as when it is held, and the hand
    // rests far from it, where nothing it does tells the lag any more. What was felt while it stuck must not stay.
    [Fact]
    public void A_lag_felt_while_the_cannon_did_not_follow_is_felt_again()
    {
        const int Late = 12, Lag = 3;
        var sense = new LagSense(Late);
        List<float> hands = [], cannons = [];
        var stuck = float.NaN;
        for (var step = 0; step < 60 * 9; step++)
        {
            var seconds = step / 60f;
            var handX = seconds is > 3 and < 5 ? 2.5f : MathF.Sin(seconds * 3);
            if (seconds is >= 2 and < 4)
                stuck = float.IsNaN(stuck) ? cannons[^1] : stuck;
            else
                stuck = float.NaN;
            hands.Add(handX);
            cannons.Add(float.IsNaN(stuck) ? hands[Math.Max(0, step - Lag)] : stuck);
            sense.Remember(handX);
            sense.Feel(cannons[Math.Max(0, step - Late)]);
            Assert.InRange(sense.LagSteps, 0, LagSense.LongestLag);
            if (step == 60 * 2 - 1 || step == 60 * 9 - 1)
                Assert.Equal(Lag, sense.LagSteps);
            if (step == 60 * 5 - 1)
                Assert.InRange(sense.LagSteps, 0, LagSense.FirstLag);
        }
    }

    // A person follows first what comes down on the cannon soonest, not what stands nearest.
    [Fact]
    public void The_player_follows_first_what_threatens_the_cannon_soonest()
    {
        var cases = new (string Case, Sighting First, Sighting Later)[]
        {
            ("a ball falling from high overhead before one beside that flies off",
                Ball(0, 6, 0), Ball(2.5f, 1.2f, 3)),
            ("a shot on its way down before a coin at the cannon's foot",
                Thing(SightingKind.EnemyBullet, 0.3f, 4, new(0, -8)), Thing(SightingKind.Coin, 0.2f, 0.1f, default)),
            ("a machine whose way is not known, by how near it is, before a ball high up beside",
                Thing(SightingKind.Flyer, 1.5f, 1.5f, default), Ball(-3, 5, 0)),
        };
        foreach (var (name, first, later) in cases)
        {
            var (soon, late) = (Soon(first), Soon(later));
            Assert.True(soon < late, $"{name}: {soon:F2} s against {late:F2} s");
        }

        static float Soon(in Sighting thing) => Player.SecondsToThreat(thing, cannonX: 0, Body, age: 0.25f);

        static Sighting Ball(float x, float y, float speedX) => Thing(SightingKind.Ball, x, y, new(speedX, 0));

        static Sighting Thing(SightingKind kind, float x, float y, Vector2 velocity) =>
            new(kind, new(x, y), new(kind == SightingKind.EnemyBullet ? 0.1f : 0.4f))
            {
                Velocity = velocity,
                Acceleration = kind is SightingKind.Ball or SightingKind.Coin ? -10 : 0,
                IsRound = kind != SightingKind.Flyer,
                IsDangerous = kind != SightingKind.Coin,
                BounceSpeed = 9,
            };
    }
}
