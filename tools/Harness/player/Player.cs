namespace Tornelo.Harness;

/// <summary>
/// Plays a battle through the pointer alone, on what the frames show and within a person's limits. Call
/// <see cref="Step"/> while the battle runs and <see cref="LetGo"/> before clicking anything.
/// </summary>
public sealed class Player
{
    /// <summary>How far ahead a player looks for what will come down on the cannon when choosing what to follow.</summary>
    const float ThreatSeconds = 1.5f;
    const int ThreatLooks = 15;

    /// <summary>A thing that comes down this near beside the cannon threatens it: the cannon may be there by then.</summary>
    const float ThreatBeside = 1;

    /// <summary>How fast a thing whose way is not known yet is taken to close in, in world units a second.</summary>
    const float ClosingSpeed = 4;

    /// <summary>How fast a ball is taken to roam sideways while its way is not known, in world units a second.</summary>
    const float RoamingSpeed = 1;

    /// <summary>How much later than a danger a prize seems, and how much sooner a thing already followed, in seconds.</summary>
    const float PrizeSeconds = ThreatSeconds;
    const float KeptSeconds = 0.25f;

    readonly GameDriver game;
    readonly PlayStyle style;
    readonly Reflexes reflexes;
    readonly Eyes eyes;
    readonly Hand hand;
    readonly FieldValues field;
    readonly RoutePlanner planner;

    readonly LagSense lag;
    readonly List<Sighting> attended = [];
    readonly HashSet<int> followed = [];
    readonly Dictionary<int, float> urgencies = [];
    bool isPressing;
    (float X, float Room) goal;
    int steps;

    public Player(GameDriver game, PlayStyle style = PlayStyle.Skilled, Reflexes? reflexes = null)
    {
        (this.game, this.style) = (game, style);
        this.reflexes = reflexes ?? Reflexes.Of(style);
        eyes = new Eyes(this.reflexes.ReactionSteps, game.Seed, this.reflexes.Misjudgement);
        hand = new Hand(this.reflexes, game.Seed);
        field = new FieldValues(this.reflexes.ForesightSeconds);
        planner = new RoutePlanner(this.reflexes, hand);
        lag = new LagSense(this.reflexes.ReactionSteps);
    }

    /// <summary>The steps by which the cannon seems to trail the hand.</summary>
    public int LagSteps => lag.LagSteps;

    /// <summary>Moves the hand, and the game one step on.</summary>
    public void Step()
    {
        Steer();
        game.Step();
    }

    /// <summary>Plays until the condition holds; false when the seconds ran out first.</summary>
    public bool PlayUntil(Func<bool> condition, float seconds)
    {
        for (var left = seconds * Clock.StepsPerSecond; left > 0 && !condition(); left--)
            Step();
        return condition();
    }

    /// <summary>The hand's share of a step, for a caller that steps the game itself.</summary>
    public void Steer()
    {
        if (Clock.GameDelta > 0)
            eyes.Watch(game.Stage);
        if (eyes.Cannon is not { } body || Camera.Main is null)
        {
            lag.Lift();
            return;
        }

        // A new press comes down wherever the pointer was left.
        if (!isPressing)
        {
            var at = eyes.Picture.ToWorld(game.Pointer);
            hand.PutDown(at.X, at.Y);
            goal = (at.X, Hand.LeastRoom);
            lag.Lift();
        }

        lag.Feel(eyes.CannonX);
        var moves = style != PlayStyle.Still;
        if (moves && steps++ % reflexes.StepsPerDecision == 0)
            goal = Decide(body);

        // Even a hand that stays put trembles, and it is a move that takes the cannon back after a revive.
        hand.Step(moves ? goal.X : 0, goal.Room);
        lag.Remember(hand.X);
        var pointer = eyes.Picture.ToScreen(new(hand.X, hand.Y));
        if (isPressing)
            game.MovePointer(pointer);
        else
            game.Press(pointer);
        isPressing = true;
    }

    /// <summary>Takes effect with the next step. The next <see cref="Step"/> presses again.</summary>
    public void LetGo()
    {
        if (isPressing)
            game.Release();
        isPressing = false;
        lag.Lift();
    }

    (float X, float Room) Decide(Area body)
    {
        // The cannon as the eyes saw it, a reaction time ago, against where the hand then put it by the lag felt: the
        // way ahead is the hand's, moved by what the eyes found amiss.
        var late = reflexes.ReactionSteps;
        var known = lag.Steps > late + LagSteps;
        var offset = known ? eyes.CannonX - lag.HandAgo(late + LagSteps) : 0;
        var trail = new float[Math.Min(LagSteps, lag.Steps)];
        for (var i = 0; i < trail.Length; i++)
            trail[i] = lag.HandAgo(trail.Length - 1 - i) + offset;
        var cannonX = trail.Length > 0 ? trail[0] : eyes.CannonX;

        // A shield loses a life to whatever touches the bubble, so while there is one the bubble is what dodges.
        var safeSeconds = eyes.IsShielded ? 0 : eyes.GhostSeconds;
        var hurt = new Vector2(body.Size.X / 2, body.Max.Y);
        field.Rate(Attend(cannonX, hurt), eyes.ReactionSeconds, hurt, safeSeconds, eyes.BulletSpeed);
        return planner.BestHandX(field, trail, offset);
    }

    /// <summary>
    /// What the player takes in at a glance: the few things it follows, those that threaten the cannon soonest first,
    /// then the prizes that come soonest to hand, with their speeds as the eyes have judged them; the rest where they
    /// were at the glance, standing still.
    /// </summary>
    ReadOnlySpan<Sighting> Attend(float cannonX, Vector2 body)
    {
        attended.Clear();
        foreach (var thing in eyes.Seen)
            attended.Add(thing);
        foreach (var thing in attended)
            urgencies[thing.Id] = Urgency(thing);
        attended.Sort((a, b) => urgencies[a.Id].CompareTo(urgencies[b.Id]));
        urgencies.Clear();
        followed.Clear();
        for (var i = 0; i < Math.Min(reflexes.Attention, attended.Count); i++)
            followed.Add(attended[i].Id);
        eyes.Glance(followed);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(attended);

        // In seconds: when it would come down on the cannon, or near it, as far as the player can tell its way.
        float Urgency(in Sighting thing)
        {
            var soonest = SecondsToThreat(thing, cannonX, body, eyes.ReactionSeconds);
            return soonest - (followed.Contains(thing.Id) ? KeptSeconds : 0);
        }
    }

    /// <summary>
    /// How soon a thing comes down on the cannon or beside it. A thing whose way the player has not judged and that
    /// does not fall is taken to close in at a common speed if it is a shot, and to hover if it is a machine; one that
    /// does not threaten within the look ahead comes after all that do, the nearer first, and so does a prize.
    /// </summary>
    /// <param name="age">How old the sighting is, in seconds.</param>
    public static float SecondsToThreat(in Sighting thing, float cannonX, Vector2 body, float age) =>
        SecondsToReach(thing, cannonX, body, age) + (thing.IsDangerous ? 0 : PrizeSeconds);

    static float SecondsToReach(in Sighting thing, float cannonX, Vector2 body, float age)
    {
        var beside = MathF.Max(0, MathF.Abs(thing.Centre.X - cannonX) - thing.HalfSize.X - body.X);
        var above = MathF.Max(0, thing.Centre.Y - thing.HalfSize.Y - body.Y);
        var closing = (beside + above) / ClosingSpeed;

        // Shots fly on; a machine hovers until it is seen to do otherwise.
        if (thing.Velocity == Vector2.Zero && thing.Acceleration >= 0)
            return thing.Kind == SightingKind.Flyer ? ThreatSeconds + closing : closing;

        // What falls but has not been watched may come down anywhere that it could roam to by then.
        var roams = thing.Velocity == Vector2.Zero ? RoamingSpeed : 0;
        for (var look = 0; look <= ThreatLooks; look++)
        {
            var seconds = look * ThreatSeconds / ThreatLooks;
            var centre = Forecast.Centre(thing, age + seconds);
            var gapBeside = MathF.Abs(centre.X - cannonX) - thing.HalfSize.X - body.X;
            if (gapBeside <= ThreatBeside + roams * (age + seconds) && centre.Y - thing.HalfSize.Y <= body.Y)
                return seconds + MathF.Max(0, gapBeside) / ClosingSpeed;
        }

        return ThreatSeconds + closing;
    }
}
