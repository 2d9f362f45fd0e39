using System.Runtime.InteropServices;

namespace Tornelo.Harness;

/// <summary>
/// Watches the frames as they are drawn, follows each thing from one to the next, and tells what it saw a reaction
/// time ago. Speeds are judged from the last frames, each a little wrong; how things fall and bounce is learnt by
/// watching them.
/// </summary>
public sealed class Eyes
{
    /// <summary>Anything that seems faster than this has jumped: out of a pool, or through a portal.</summary>
    const float JumpSpeed = 40;

    /// <summary>The most that a thing seems to grow or shrink from one frame to the next and is still the same.</summary>
    const float MostGrowth = 1.5f;

    /// <summary>The share by which a player over- or underrates the speed of each thing.</summary>
    const float Misjudgement = 0.1f;

    /// <summary>What a player expects before seeing anything fall or bounce: world units, seconds.</summary>
    const float GuessedGravity = -6;
    const float GuessedBounceHeight = 5;
    const float GuessedBulletSpeed = 10;

    /// <summary>A ball whose bottom is this near the ground is bouncing off it.</summary>
    const float GroundTouch = 0.3f;

    /// <summary>A ball at rest on the ground seems to creep up at less than this.</summary>
    const float RestSpeed = 0.5f;

    /// <summary>A coin that rises faster than this has been taken, and flies to the counter.</summary>
    const float TakenCoinSpeed = 4;

    /// <summary>How much each new observation moves what has been learnt.</summary>
    const float Learning = 0.2f;

    const float DialRenewal = 0.02f;
    const float LeastDialSeconds = 0.25f;

    readonly Picture picture = new();
    readonly List<Sighting>[] memory;
    readonly Random random;
    readonly Dictionary<Look, float> gravity = [];

    /// <summary>Take-off speeds by the width of the ball, in tenths of a unit.</summary>
    readonly Dictionary<int, float> bounces = [];

    List<Track> tracks = [];
    List<Track> before = [];
    int newest;
    int steps;
    (int Step, float Share)? dialStart;

    /// <param name="reactionSteps">How late the eyes tell what they saw.</param>
    /// <param name="seed">For the misjudgements; the game's own chance is left alone.</param>
    public Eyes(int reactionSteps = 12, int seed = 1)
    {
        memory = [.. Enumerable.Range(0, reactionSteps + 1).Select(_ => new List<Sighting>())];
        random = new Random(seed);
    }

    public float ReactionSeconds => (float)(memory.Length - 1) / Clock.StepsPerSecond;

    /// <summary>The field as it was a reaction time ago.</summary>
    public ReadOnlySpan<Sighting> Seen => CollectionsMarshal.AsSpan(memory[(newest + 1) % memory.Length]);

    /// <summary>What can be hurt of the player's cannon in the newest frame: the bubble of a shield, or the cannon.</summary>
    public Area? Cannon { get; private set; }

    /// <summary>Whether the newest frame shows the shield's bubble round the cannon.</summary>
    public bool IsShielded { get; private set; }

    /// <summary>The middle of the player's cannon in the newest frame.</summary>
    public float CannonX { get; private set; }

    /// <summary>How long the Ghost will last yet, judged by how fast its dial has run down; 0 when it cannot tell.</summary>
    public float GhostSeconds { get; private set; }

    /// <summary>How fast the cannon's shots rise, as they have been seen to.</summary>
    public float BulletSpeed { get; private set; } = GuessedBulletSpeed;

    /// <summary>Call once after every step in which game time passed.</summary>
    public void Watch(Stage stage)
    {
        steps++;
        newest = (newest + 1) % memory.Length;
        memory[newest].Clear();
        picture.Take(stage);
        FindCannon(picture.Shapes);
        ReadDial(picture.GhostDial);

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
                memory[newest].Add(Sight(track));
        }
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

    static int SizeClass(Shape shape) => (int)MathF.Round(shape.Area.Size.X * 10);

    Track Follow(Shape shape)
    {
        var centre = shape.Area.Centre;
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
            return new Track(shape, 1 + Misjudgement * (2 * random.NextSingle() - 1));

        best.IsTaken = true;
        var velocity = (centre - best.Shape.Area.Centre) * Clock.StepsPerSecond;
        var track = new Track(shape, best.Judgement) { Velocity = velocity, Frames = best.Frames + 1 };
        if (best.Frames == 0)
            return track;
        track.Acceleration = (velocity.Y - best.Velocity.Y) * Clock.StepsPerSecond;
        Learn(best, track);
        return track;
    }

    /// <summary>How things fall, and how high each size of ball bounces, from two frames of one thing.</summary>
    void Learn(Track earlier, Track later)
    {
        var look = later.Shape.Look;
        if (!IsThrown(look))
            return;
        var acceleration = later.Acceleration;
        var aloft = earlier.Shape.Area.Min.Y > GroundTouch && later.Shape.Area.Min.Y > GroundTouch;
        if (aloft && acceleration is < -1 and > -30)
            gravity[look] = gravity.GetValueOrDefault(look, GuessedGravity) * (1 - Learning) + acceleration * Learning;

        var bounced = earlier.Velocity.Y < RestSpeed && later.Velocity.Y > 1 && earlier.Shape.Area.Min.Y < GroundTouch;
        if (bounced && look is Look.Ball or Look.ItemBall)
        {
            var size = SizeClass(later.Shape);
            bounces[size] = bounces.TryGetValue(size, out var known)
                ? known * (1 - Learning) + later.Velocity.Y * Learning
                : later.Velocity.Y;
        }
    }

    Sighting Sight(Track track)
    {
        var (look, area) = (track.Shape.Look, track.Shape.Area);
        var fall = gravity.GetValueOrDefault(look, GuessedGravity);
        var acceleration = IsThrown(look) ? fall : track.Acceleration;
        var bounce = BounceOf(SizeClass(track.Shape)) ?? MathF.Sqrt(2 * -fall * GuessedBounceHeight);
        return new Sighting(KindOf(look), area.Centre, area.Size / 2)
        {
            Velocity = track.Velocity * track.Judgement,
            Acceleration = acceleration,
            IsRound = look is Look.Ball or Look.ItemBall or Look.Shot,
            IsDangerous = look is not (Look.Coin or Look.Pickup),
            IsTarget = look is Look.Ball or Look.ItemBall or Look.Body,
            BounceSpeed = bounce * track.Judgement,
            Number = track.Shape.Number,
        };
    }

    /// <summary>As seen of balls of this size or, failing that, of the nearest size a little larger or smaller.</summary>
    float? BounceOf(int size)
    {
        for (var off = 0; off <= 1; off++)
        {
            if (bounces.TryGetValue(size - off, out var smaller))
                return smaller;
            if (bounces.TryGetValue(size + off, out var larger))
                return larger;
        }

        return null;
    }

    void LearnBulletSpeed(Track bullet)
    {
        if (bullet.Frames > 0 && bullet.Velocity.Y > 1)
            BulletSpeed = BulletSpeed * (1 - Learning) + bullet.Velocity.Y * Learning;
    }

    /// <summary>The player's own is the largest cannon; clones are smaller.</summary>
    void FindCannon(List<Shape> shapes)
    {
        Shape? carriage = null;
        foreach (var shape in shapes)
        {
            if (shape.Look == Look.Carriage && shape.Area.Size.X > (carriage?.Area.Size.X ?? 0) + 0.01f)
                carriage = shape;
        }

        if (carriage is not { Area: var body })
        {
            (Cannon, IsShielded) = (null, false);
            return;
        }

        CannonX = body.Centre.X;
        Area? bubble = null;
        foreach (var shape in shapes)
        {
            var isOver = shape.Area.Min.X <= CannonX && shape.Area.Max.X >= CannonX;
            if (shape.Look == Look.CannonPart && isOver)
                body = new Area(Vector2.Min(body.Min, shape.Area.Min), Vector2.Max(body.Max, shape.Area.Max));
            else if (shape.Look == Look.Bubble && isOver)
                bubble = shape.Area;
        }

        Cannon = bubble ?? body;
        IsShielded = bubble is not null;
    }

    void ReadDial(float? share)
    {
        if (share is not { } left)
        {
            (dialStart, GhostSeconds) = (null, 0);
            return;
        }

        if (dialStart is not { } start || left > start.Share + DialRenewal)
        {
            (dialStart, GhostSeconds) = ((steps, left), 0);
            return;
        }

        var seconds = (float)(steps - start.Step) / Clock.StepsPerSecond;
        var used = start.Share - left;
        GhostSeconds = seconds >= LeastDialSeconds && used > 0 ? left * seconds / used : 0;
    }

    /// <summary>One thing followed over the frames.</summary>
    /// <param name="Judgement">How much faster than it is the player takes it to be.</param>
    sealed class Track(Shape shape, float judgement)
    {
        public Shape Shape { get; } = shape;

        public float Judgement { get; } = judgement;

        /// <summary>Frames that it has been followed for before this one.</summary>
        public int Frames { get; init; }

        public Vector2 Velocity { get; init; }

        public float Acceleration { get; set; }

        /// <summary>Already followed into the newer frame.</summary>
        public bool IsTaken { get; set; }
    }
}
