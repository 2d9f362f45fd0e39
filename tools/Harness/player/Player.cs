namespace Tornelo.Harness;

/// <summary>
/// Plays a battle through the pointer alone, on what the frames show and within a person's limits. Call
/// <see cref="Step"/> while the battle runs and <see cref="LetGo"/> before clicking anything.
/// </summary>
public sealed class Player
{
    /// <summary>How much nearer a danger is than a prize of the same distance, in world units.</summary>
    const float PrizeDistance = 3;

    /// <summary>How much nearer a thing already followed seems than one that is not, in world units.</summary>
    const float KeptDistance = 1;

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
        field.Rate(Attend(cannonX, hurt.Y), eyes.ReactionSeconds, hurt, safeSeconds, eyes.BulletSpeed);
        return planner.BestHandX(field, trail, offset);
    }

    /// <summary>
    /// What the player takes in at a glance: the few things it follows, the nearest dangers first, then the nearest
    /// prizes, with their speeds as the eyes have judged them; the rest where they were at the glance, standing still.
    /// </summary>
    ReadOnlySpan<Sighting> Attend(float cannonX, float top)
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

        float Urgency(in Sighting thing)
        {
            var beside = MathF.Max(0, MathF.Abs(thing.Centre.X - cannonX) - thing.HalfSize.X);
            var above = MathF.Max(0, thing.Centre.Y - thing.HalfSize.Y - top);
            return beside + above + (thing.IsDangerous ? 0 : PrizeDistance)
                - (followed.Contains(thing.Id) ? KeptDistance : 0);
        }
    }
}
