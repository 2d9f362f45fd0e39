using System.Runtime.InteropServices;

namespace Tornelo.Harness;

/// <summary>
/// Watches the frames as they are drawn, keeps each thing apart from the others from one to the next, and tells what
/// it saw a reaction time ago, its own cannon included. Every place it sees is a little off. Only the things that it
/// follows have speeds and curves, judged over the frames since it began to follow them, and each thing's speed is
/// over- or underrated by its own share; the others it tells where they were at the last glance. How things fall and
/// how high balls bounce is learnt by watching them.
/// </summary>
public sealed class Eyes
{
    /// <summary>Anything that seems faster than this has jumped: out of a pool, or through a portal.</summary>
    const float JumpSpeed = 40;

    /// <summary>The most that a thing seems to grow or shrink from one frame to the next and is still the same.</summary>
    const float MostGrowth = 1.5f;

    /// <summary>How far off each place is seen, in world units: a few pixels.</summary>
    const float PositionJitter = 0.025f;

    /// <summary>How much each new sight of a thing corrects its place, its speed and the change of its speed.</summary>
    const float PlaceGain = 0.35f;
    const float SpeedGain = 0.08f;
    const float CurveGain = 0.002f;

    /// <summary>A flyer's change of speed is soon forgotten: they hover and turn.</summary>
    const float CurveMemory = 0.95f;

    /// <summary>A thing that turns up this near a followed one has come out of it.</summary>
    const float BornNear = 1;

    /// <summary>A thing this far from where it was expected has turned: off the ground, or off a wall.</summary>
    const float SurpriseDistance = 0.12f;

    /// <summary>What a player expects before seeing anything fall or bounce: world units, seconds.</summary>
    const float GuessedGravity = -10;
    const float GuessedBounceHeight = 4;
    const float GuessedBulletSpeed = 8;

    /// <summary>A ball whose bottom is this near the ground is bouncing off it.</summary>
    const float GroundTouch = 0.3f;

    /// <summary>A coin that rises faster than this has been taken, and flies to the counter.</summary>
    const float TakenCoinSpeed = 4;

    /// <summary>How much each thing watched moves what has been learnt.</summary>
    const float Learning = 0.2f;

    /// <summary>Frames of a fall that a player watches to judge how it curves.</summary>
    const int FallFrames = 20;

    const float DialRenewal = 0.02f;
    const float LeastDialSeconds = 0.25f;

    readonly Picture picture = new();
    readonly View[] memory;
    readonly Random random;
    readonly float misjudgement;
    readonly Dictionary<Look, float> gravity = [];

    /// <summary>Take-off speeds by the width of the ball, in tenths of a unit, as the heights of its arcs tell.</summary>
    readonly Dictionary<int, float> bounces = [];

    List<Track> tracks = [];
    List<Track> before = [];

    /// <summary>The things to follow, by their ids; null to follow everything.</summary>
    HashSet<int>? following;
    bool glances;
    int nextId;
    int newest;
    int steps;
    (int Step, float Share)? dialStart;

    /// <param name="reactionSteps">How late the eyes tell what they saw.</param>
    /// <param name="seed">For the eyes' errors; the game's own chance is left alone.</param>
    /// <param name="misjudgement">The largest share by which a thing's speed is over- or underrated.</param>
    public Eyes(int reactionSteps = 12, int seed = 1, float misjudgement = 0.1f)
    {
        memory = [.. Enumerable.Range(0, reactionSteps + 1).Select(_ => new View())];
        random = PilotChance.For(seed, PilotChance.Eyes);
        this.misjudgement = misjudgement;
    }

    public float ReactionSeconds => (float)(memory.Length - 1) / Clock.StepsPerSecond;

    /// <summary>The field as it was a reaction time ago.</summary>
    public ReadOnlySpan<Sighting> Seen => CollectionsMarshal.AsSpan(Late.Things);

    /// <summary>What could be hurt of the player's cannon a reaction time ago: the bubble of a shield, or the cannon.</summary>
    public Area? Cannon => Late.Cannon;

    /// <summary>Whether the shield's bubble was round the cannon a reaction time ago.</summary>
    public bool IsShielded => Late.IsShielded;

    /// <summary>The middle of the player's cannon a reaction time ago.</summary>
    public float CannonX => Late.CannonX;

    /// <summary>How long the Ghost will last yet, judged by how fast its dial has run down; 0 when it cannot tell.</summary>
    public float GhostSeconds => MathF.Max(0, Late.GhostSeconds - ReactionSeconds);

    /// <summary>How fast the cannon's shots rise, as they have been seen to.</summary>
    public float BulletSpeed { get; private set; } = GuessedBulletSpeed;

    /// <summary>Where the screen lies over the field, as the player takes it.</summary>
    public Picture Picture => picture;

    View Late => memory[(newest + 1) % memory.Length];

    /// <summary>
    /// Takes in where everything is now, and follows only these things from here on: one newly followed has its
    /// speed judged afresh. Until the first glance the eyes follow everything.
    /// </summary>
    public void Glance(IReadOnlySet<int> things)
    {
        (following, glances) = (following ?? [], true);
        following.Clear();
        following.UnionWith(things);
    }

    /// <summary>Call once after every step in which game time passed.</summary>
    public void Watch(Stage stage)
    {
        steps++;
        newest = (newest + 1) % memory.Length;
        var view = memory[newest];
        view.Things.Clear();
        picture.Take(stage);
        FindCannon(picture.Shapes, view, Jitter());
        view.GhostSeconds = ReadDial(picture.GhostDial);

        (before, tracks) = (tracks, before);
        tracks.Clear();
        foreach (var shape in picture.Shapes)
        {
            if (shape.Look is Look.Carriage or Look.CannonPart or Look.Bubble)
                continue;
            var track = Follow(shape);
            tracks.Add(track);
            if (shape.Look == Look.Bullet)
                LearnBulletSpeed(track);
            else if (shape.Look != Look.Coin || track.Velocity.Y < TakenCoinSpeed)
                view.Things.Add(Sight(track));
        }

        glances = false;
    }

    static SightingKind KindOf(Look look) => look switch
    {
        Look.Ball => SightingKind.Ball,
        Look.ItemBall => SightingKind.ItemBall,
        Look.Shot => SightingKind.EnemyBullet,
        Look.Coin => SightingKind.Coin,
        Look.Pickup => SightingKind.Pickup,
        _ => SightingKind.Flyer,
    };

    static bool IsThrown(Look look) => look is Look.Ball or Look.ItemBall or Look.Coin or Look.Pickup;

    static bool IsBall(Look look) => look is Look.Ball or Look.ItemBall;

    static int SizeClass(Vector2 size) => (int)MathF.Round(size.X * 10);

    /// <summary>A normal spread with a small reach, made from the sum of three even draws.</summary>
    float Jitter() => PositionJitter * (random.NextSingle() + random.NextSingle() + random.NextSingle() - 1.5f) * 2;

    Track Follow(Shape shape)
    {
        var centre = shape.Area.Centre;
        var seen = centre + new Vector2(Jitter(), Jitter());
        Track? best = null;
        var bestDistance = JumpSpeed / Clock.StepsPerSecond;
        foreach (var old in before)
        {
            var growth = shape.Area.Size.X / MathF.Max(old.Shape.Area.Size.X, 0.01f);
            var distance = Vector2.Distance(old.Shape.Area.Centre, centre);
            if (!old.IsTaken && old.Shape.Sprite == shape.Sprite && distance < bestDistance
                && growth < MostGrowth && growth > 1 / MostGrowth)
            {
                (best, bestDistance) = (old, distance);
            }
        }

        if (best is null)
        {
            var fall = IsThrown(shape.Look) ? gravity.GetValueOrDefault(shape.Look, GuessedGravity) : 0;
            var judgement = 1 + misjudgement * (2 * random.NextSingle() - 1);
            var born = new Track(shape, judgement, nextId++)
            {
                Place = seen,
                Glanced = seen,
                Acceleration = fall,
                IsFollowed = following is null,
            };

            // What a followed thing splits into, or drops, is followed from its first frame.
            if (following is not null && before.Exists(old => old.IsFollowed && Vector2.Distance(old.Place, seen) < BornNear))
            {
                born.IsFollowed = true;
                following.Add(born.Id);
            }

            return born;
        }

        best.IsTaken = true;
        var track = best.Then(shape, seen);
        if (glances)
            track.Glanced = seen;
        if (following?.Contains(track.Id) == false)
        {
            // Kept apart from the others by where it is, but not watched: nothing of its way is judged.
            (track.Frames, track.Velocity, track.IsFollowed) = (0, Vector2.Zero, false);
            track.Heights.Clear();
            return track;
        }

        if (track.Frames == 1)
            track.Velocity = (seen - best.Place) * Clock.StepsPerSecond;
        else
            Correct(track, best, seen);
        Learn(best, track, seen);
        return track;
    }

    /// <summary>The change of speed, in units a second squared, of the parabola that best fits heights a frame apart.</summary>
    static float CurveOf(List<float> heights)
    {
        // With the times centred, the fit's terms come apart: y = a + b t + c (t² - mean t²).
        var (n, middle) = (heights.Count, (heights.Count - 1) / 2f);
        var (meanSquare, top, bottom) = (0f, 0f, 0f);
        for (var i = 0; i < n; i++)
            meanSquare += (i - middle) * (i - middle) / n;
        for (var i = 0; i < n; i++)
        {
            var q = (i - middle) * (i - middle) - meanSquare;
            (top, bottom) = (top + q * heights[i], bottom + q * q);
        }

        return 2 * top / bottom * Clock.StepsPerSecond * Clock.StepsPerSecond;
    }

    /// <summary>Carries what was known of the thing on by a frame, and mends it by what is seen now.</summary>
    void Correct(Track track, Track earlier, Vector2 seen)
    {
        const float Step = 1f / Clock.StepsPerSecond;
        var (look, area) = (track.Shape.Look, track.Shape.Area);
        var fall = IsThrown(look) ? gravity.GetValueOrDefault(look, GuessedGravity) : earlier.Acceleration;
        var expected = earlier.Place + earlier.Velocity * Step + new Vector2(0, 0.5f * fall * Step * Step);
        var velocity = earlier.Velocity + new Vector2(0, fall * Step);
        var miss = seen - expected;

        // A ball that turns up off the ground is taken to bounce as balls of its size have been seen to.
        if (IsBall(look) && miss.Y > SurpriseDistance && area.Min.Y < GroundTouch + SurpriseDistance)
        {
            (track.Place, track.Velocity) = (seen, velocity with { Y = BounceOf(area.Size) });
            track.Rising = true;
            track.Heights.Clear();
            return;
        }

        // Anything else that turns up far from where it was expected is judged afresh from here on.
        if (miss.Length() > SurpriseDistance)
        {
            (track.Place, track.Velocity, track.Frames) = (seen, velocity, 0);
            track.Heights.Clear();
            return;
        }
        // A thing just come into view is judged on all its sights alike; one long watched, mostly on what it has done.
        var sights = track.Frames + 1f;
        var placeGain = MathF.Max(PlaceGain, 2 * (2 * sights - 1) / (sights * (sights + 1)));
        var speedGain = MathF.Max(SpeedGain, 6 / (sights * (sights + 1)));
        track.Place = expected + placeGain * miss;
        track.Velocity = velocity + speedGain * Clock.StepsPerSecond * miss;
        if (!IsThrown(look))
        {
            track.Acceleration = CurveMemory * track.Acceleration
                + 2 * CurveGain * Clock.StepsPerSecond * Clock.StepsPerSecond * miss.Y;
        }
    }

    /// <summary>How things fall, from the curve of each fall seen, and how high each size of ball bounces.</summary>
    void Learn(Track earlier, Track later, Vector2 seen)
    {
        var look = later.Shape.Look;
        if (!IsThrown(look))
            return;

        var aloft = earlier.Shape.Area.Min.Y > GroundTouch && later.Shape.Area.Min.Y > GroundTouch;
        if (!aloft)
            later.Heights.Clear();
        else if (later.Heights.Count < FallFrames)
            later.Heights.Add(seen.Y);
        if (later.Heights.Count == FallFrames && CurveOf(later.Heights) is var bend and < 0 and > -40)
        {
            var known = gravity.GetValueOrDefault(look, GuessedGravity);
            gravity[look] = known + (bend - known) * Learning;
            later.Heights.Add(seen.Y);
        }

        // At the top of its arc, a ball shows how high it was thrown.
        if (IsBall(look) && later.Rising && later.Velocity.Y <= 0 && earlier.Velocity.Y > 0)
        {
            later.Rising = false;
            var height = MathF.Max(0, later.Place.Y - later.Shape.Area.Size.Y / 2);
            var speed = MathF.Sqrt(2 * -gravity.GetValueOrDefault(look, GuessedGravity) * height);
            var size = SizeClass(later.Shape.Area.Size);
            bounces[size] = bounces.TryGetValue(size, out var known) ? known + (speed - known) * Learning : speed;
        }
    }

    Sighting Sight(Track track)
    {
        var (look, area) = (track.Shape.Look, track.Shape.Area);
        var standing = new Sighting(KindOf(look), track.Glanced, area.Size / 2)
        {
            Id = track.Id,
            IsRound = look is Look.Ball or Look.ItemBall or Look.Shot,
            IsDangerous = look is not (Look.Coin or Look.Pickup),
            IsTarget = look is Look.Ball or Look.ItemBall or Look.Body,
            Number = track.Shape.Number,
        };
        if (!track.IsFollowed)
        {
            // Not watched, but the player knows that what is thrown falls and that balls bounce.
            return !IsThrown(look) ? standing : standing with
            {
                Acceleration = gravity.GetValueOrDefault(look, GuessedGravity),
                BounceSpeed = BounceOf(area.Size),
            };
        }

        return standing with
        {
            Centre = track.Place,
            Velocity = track.Velocity * track.Judgement,
            Acceleration = IsThrown(look) ? gravity.GetValueOrDefault(look, GuessedGravity) : track.Acceleration,
            BounceSpeed = BounceOf(area.Size) * track.Judgement,
        };
    }

    /// <summary>As seen of balls of this size or, failing that, of the nearest size a little larger or smaller.</summary>
    float BounceOf(Vector2 ballSize)
    {
        var size = SizeClass(ballSize);
        for (var off = 0; off <= 1; off++)
        {
            if (bounces.TryGetValue(size - off, out var smaller))
                return smaller;
            if (bounces.TryGetValue(size + off, out var larger))
                return larger;
        }

        return MathF.Sqrt(2 * -gravity.GetValueOrDefault(Look.Ball, GuessedGravity) * GuessedBounceHeight);
    }

    void LearnBulletSpeed(Track bullet)
    {
        if (bullet.Frames > FallFrames / 4 && bullet.Velocity.Y > 1)
            BulletSpeed += (bullet.Velocity.Y - BulletSpeed) * Learning / FallFrames;
    }

    /// <summary>
    /// The player's own is the largest cannon; clones are smaller. It is seen as a little off as anything else.
    /// </summary>
    static void FindCannon(List<Shape> shapes, View view, float off)
    {
        Shape? carriage = null;
        foreach (var shape in shapes)
        {
            if (shape.Look == Look.Carriage && shape.Area.Size.X > (carriage?.Area.Size.X ?? 0) + 0.01f)
                carriage = shape;
        }

        if (carriage is not { Area: var body })
        {
            (view.Cannon, view.IsShielded) = (null, false);
            return;
        }

        view.CannonX = body.Centre.X;
        Area? bubble = null;
        foreach (var shape in shapes)
        {
            var isOver = shape.Area.Min.X <= view.CannonX && shape.Area.Max.X >= view.CannonX;
            if (shape.Look == Look.CannonPart && isOver)
                body = new Area(Vector2.Min(body.Min, shape.Area.Min), Vector2.Max(body.Max, shape.Area.Max));
            else if (shape.Look == Look.Bubble && isOver)
                bubble = shape.Area;
        }

        var seen = bubble ?? body;
        view.CannonX += off;
        view.Cannon = new Area(seen.Min + new Vector2(off, 0), seen.Max + new Vector2(off, 0));
        view.IsShielded = bubble is not null;
    }

    float ReadDial(float? share)
    {
        if (share is not { } left)
        {
            dialStart = null;
            return 0;
        }

        if (dialStart is not { } start || left > start.Share + DialRenewal)
        {
            dialStart = (steps, left);
            return 0;
        }

        var seconds = (float)(steps - start.Step) / Clock.StepsPerSecond;
        var used = start.Share - left;
        return seconds >= LeastDialSeconds && used > 0 ? left * seconds / used : 0;
    }

    /// <summary>What one frame showed.</summary>
    sealed class View
    {
        public List<Sighting> Things { get; } = [];

        public Area? Cannon { get; set; }

        public bool IsShielded { get; set; }

        public float CannonX { get; set; }

        public float GhostSeconds { get; set; }
    }

    /// <summary>One thing followed over the frames, as the player judges it.</summary>
    /// <param name="judgement">How much faster than it is the player takes it to be.</param>
    sealed class Track(Shape shape, float judgement, int id)
    {
        public Shape Shape { get; } = shape;

        public float Judgement { get; } = judgement;

        public int Id { get; } = id;

        /// <summary>Watched in this frame, so that its way is judged; else it is told where it was at the last glance.</summary>
        public bool IsFollowed { get; set; } = true;

        public Vector2 Glanced { get; set; }

        /// <summary>Frames that it has been followed for before this one.</summary>
        public int Frames { get; set; }

        public Vector2 Place { get; set; }

        public Vector2 Velocity { get; set; }

        /// <summary>Vertical only.</summary>
        public float Acceleration { get; set; }

        /// <summary>A ball on its way up from the ground, whose arc is yet to show its top.</summary>
        public bool Rising { get; set; }

        /// <summary>How high it has been seen in the frames since it last left the ground or turned, while they are few.</summary>
        public List<float> Heights { get; private init; } = [];

        /// <summary>Already followed into the newer frame.</summary>
        public bool IsTaken { get; set; }

        public Track Then(Shape next, Vector2 seen) => new(next, Judgement, Id)
        {
            Glanced = Glanced,
            Frames = Frames + 1,
            Place = seen,
            Velocity = Velocity,
            Acceleration = Acceleration,
            Rising = Rising,
            Heights = Heights,
        };
    }
}
