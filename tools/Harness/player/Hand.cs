namespace Tornelo.Harness;

/// <summary>
/// A person's hand on the mouse. Each reach takes the time that pointing takes a person: a start, and a share of a
/// second for each doubling of the way over the room that its goal leaves. It sets off and comes to rest smoothly,
/// never goes faster than its top speed, and lands the further from its goal the faster it had to go. How steady it
/// is changes where it lands, never how long it takes.
/// </summary>
/// <param name="reflexes">Its pace, its top speed and how far a quick reach strays.</param>
/// <param name="seed">For its unsteadiness; the game's own chance is left alone.</param>
public sealed class Hand(Reflexes reflexes, int seed)
{
    /// <summary>A reach's start, and how fast people point with a mouse on the whole, in bits a second.</summary>
    public const float StartSeconds = 0.1f;
    public const float BitsPerSecond = 4.5f;

    /// <summary>The least room that a goal leaves: about what the eye can tell apart on the field.</summary>
    public const float LeastRoom = 0.1f;

    /// <summary>The top speed of a smooth reach from rest over its mean speed.</summary>
    const float PeakOverMean = 1.875f;

    /// <summary>A slow reach still strays by this share of the most.</summary>
    const float LeastStray = 0.25f;

    readonly Random random = PilotChance.For(seed, PilotChance.Hand);
    Reach? reach;
    Reach? heightReach;
    float reachSeconds;
    float goal = float.NaN;
    float room = LeastRoom;
    float x;
    float y;
    float pressY;
    float velocity;

    /// <summary>Where the hand is across the field, in world units.</summary>
    public float X => x;

    /// <summary>How high the hand is, in world units: it holds the height of its press, give or take its stray.</summary>
    public float Y => y;

    /// <summary>Puts the hand down at rest there, as a new press does.</summary>
    public void PutDown(float atX, float atY) =>
        (x, y, pressY, velocity, reach, goal) = (atX, atY, atY, 0, null, float.NaN);

    /// <summary>How long a person takes to move the pointer that far, to a goal that leaves that much room.</summary>
    public static float ReachSeconds(float distance, float room, float bitsPerSecond = BitsPerSecond) =>
        StartSeconds + MathF.Log2(1 + distance / MathF.Max(room, float.Epsilon)) / bitsPerSecond;

    /// <summary>
    /// The way that the hand would take from now on to that goal, as the player expects of its own hand: the reach it
    /// is on when the goal lies within its room, or a new one.
    /// </summary>
    public Course CourseTo(float newGoal, float newRoom) => Keeps(newGoal) && reach is { } going
        ? new Course(going, reachSeconds)
        : new Course(ReachFrom(x, velocity, newGoal, newRoom, stray: 0), 0);

    /// <summary>The way from a point of a course, at the speed the hand has there, to another goal.</summary>
    public Course Then(Course from, float seconds, float newGoal, float newRoom) =>
        new(ReachFrom(from.At(seconds), from.SpeedAt(seconds), newGoal, newRoom, stray: 0), 0);

    /// <summary>Reaches anew when the goal has moved off the room that the hand aims at, and moves a step.</summary>
    public void Step(float newGoal, float newRoom)
    {
        if (!Keeps(newGoal))
            Aim(newGoal, MathF.Max(LeastRoom, newRoom));

        if (reach is not { } going)
            return;
        reachSeconds += 1f / Clock.StepsPerSecond;
        (x, y, velocity) = (going.At(reachSeconds), heightReach!.At(reachSeconds), going.SpeedAt(reachSeconds));
        if (reachSeconds >= going.Duration)
            reach = null;
    }

    bool Keeps(float newGoal) => !float.IsNaN(goal) && MathF.Abs(newGoal - goal) <= room / 2;

    void Aim(float newGoal, float newRoom)
    {
        (goal, room) = (newGoal, newRoom);
        var distance = MathF.Abs(newGoal - x);
        var duration = Duration(distance, newRoom);
        var haste = Math.Clamp(distance / duration / (reflexes.HandSpeed / PeakOverMean), LeastStray, 1);
        var reachError = reflexes.AimError * haste;
        reach = ReachFrom(x, velocity, newGoal, newRoom, reachError * (2 * random.NextSingle() - 1));
        heightReach = new Reach(y, 0, pressY + reachError * (2 * random.NextSingle() - 1), reach.Duration);
        reachSeconds = 0;
    }

    float Duration(float distance, float forRoom) => MathF.Max(
        ReachSeconds(distance, MathF.Max(LeastRoom, forRoom), reflexes.BitsPerSecond),
        PeakOverMean * distance / reflexes.HandSpeed);

    /// <summary>A reach that keeps under the hand's top speed, however fast the hand already goes.</summary>
    Reach ReachFrom(float from, float speed, float to, float forRoom, float stray)
    {
        // The reach takes as long as its goal asks: where the hand strays to changes where it lands, not when.
        var reach = new Reach(from, speed, to + stray, Duration(MathF.Abs(to - from), forRoom));
        for (var tries = 0; tries < 4; tries++)
        {
            var fastest = reach.FastestSpeed();
            if (fastest <= reflexes.HandSpeed)
                break;
            reach = new Reach(from, speed, to + stray, reach.Duration * fastest / reflexes.HandSpeed * 1.02f);
        }

        return reach;
    }

    /// <summary>A reach seen from a moment of it on: where the hand will be, so many seconds from then.</summary>
    public readonly record struct Course(Reach Reach, float Start)
    {
        public float At(float seconds) => Reach.At(Start + seconds);

        public float SpeedAt(float seconds) => Reach.SpeedAt(Start + seconds);
    }

    /// <summary>
    /// A smooth way from where the hand is, at the speed it has, to rest at the end: the least jerky there is.
    /// </summary>
    public sealed class Reach
    {
        readonly float from, speed, a, b, c;

        public Reach(float from, float speed, float to, float duration)
        {
            (this.from, this.speed, Duration, To) = (from, speed, MathF.Max(duration, 1f / Clock.StepsPerSecond), to);
            var (d, e) = (to - from - speed * Duration, -speed * Duration);
            (a, b, c) = (10 * d - 4 * e, 7 * e - 15 * d, 6 * d - 3 * e);
        }

        public float Duration { get; }

        public float To { get; }

        public float At(float seconds)
        {
            if (seconds >= Duration)
                return To;
            var u = MathF.Max(0, seconds / Duration);
            return from + speed * Duration * u + u * u * u * (a + u * (b + u * c));
        }

        public float SpeedAt(float seconds)
        {
            if (seconds >= Duration)
                return 0;
            var u = MathF.Max(0, seconds / Duration);
            return speed + u * u * (3 * a + u * (4 * b + u * 5 * c)) / Duration;
        }

        public float FastestSpeed()
        {
            var fastest = 0f;
            for (var i = 0; i <= 16; i++)
                fastest = MathF.Max(fastest, MathF.Abs(SpeedAt(i * Duration / 16)));
            return fastest;
        }
    }
}
