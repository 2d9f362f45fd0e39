namespace Tornelo.Harness;

/// <summary>
/// Plays a battle through the pointer alone, on what the frames show and within a person's limits. Call
/// <see cref="Step"/> while the battle runs and <see cref="LetGo"/> before clicking anything.
/// </summary>
public sealed class Player
{
    /// <summary>The height of the pointer in screen pixels: over the field, clear of every button.</summary>
    const float PointerY = 420;

    /// <summary>The longest lag of the cannon behind the hand that a player could make out, in steps.</summary>
    const int LongestLag = 40;

    /// <summary>How much each step's look moves what the player feels of the lag.</summary>
    const float LagLearning = 0.05f;

    /// <summary>The hand must have moved this much lately for the cannon's answer to tell anything.</summary>
    const float LeastTelling = 0.05f;

    /// <summary>How much nearer a danger is than a prize of the same distance, in world units.</summary>
    const float PrizeDistance = 3;

    readonly GameDriver game;
    readonly PlayStyle style;
    readonly Reflexes reflexes;
    readonly Eyes eyes;
    readonly Hand hand;
    readonly FieldValues field;
    readonly RoutePlanner planner;

    /// <summary>The hand's own places, newest last, as the player knows them without looking.</summary>
    readonly float[] hands = new float[LongestLag + 1 + 60];

    /// <summary>How far from the cannon as seen each lag would have put it, on the whole.</summary>
    readonly float[] lagMisses = new float[LongestLag + 1];

    readonly List<Sighting> attended = [];
    bool isPressing;
    float goalX;
    int steps;
    int handSteps;

    public Player(GameDriver game, PlayStyle style = PlayStyle.Skilled, Reflexes? reflexes = null)
    {
        (this.game, this.style) = (game, style);
        this.reflexes = reflexes ?? Reflexes.Of(style);
        eyes = new Eyes(this.reflexes.ReactionSteps, game.Seed, this.reflexes.Misjudgement);
        hand = new Hand(this.reflexes, game.Seed);
        field = new FieldValues(this.reflexes.ForesightSeconds);
        planner = new RoutePlanner(this.reflexes, hand);
    }

    /// <summary>The steps by which the cannon seems to trail the hand.</summary>
    public int LagSteps { get; private set; } = LongestLag / 4;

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
            handSteps = 0;
            return;
        }

        if (!isPressing)
        {
            hand.X = goalX = eyes.CannonX;
            handSteps = 0;
        }

        FeelLag();
        var moves = style != PlayStyle.Still;
        if (moves && steps++ % reflexes.StepsPerDecision == 0)
            goalX = Decide(body);

        // Even a hand that stays put trembles, and it is a move that takes the cannon back after a revive.
        hand.Step(moves ? goalX : 0);
        Remember(hand.X);
        var pointer = eyes.Picture.ToScreen(new(hand.X, 0)) with { Y = PointerY };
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
        handSteps = 0;
    }

    /// <summary>Where the hand was that many steps ago; where it is now for 0.</summary>
    float HandAgo(int ago) => hands[(handSteps - 1 - Math.Min(ago, handSteps - 1)) % hands.Length];

    void Remember(float x)
    {
        hands[handSteps % hands.Length] = x;
        handSteps++;
    }

    /// <summary>
    /// Learns how long the cannon trails the hand, by which of the hand's past places best matches the cannon as
    /// the eyes show it, a reaction time late.
    /// </summary>
    void FeelLag()
    {
        var late = reflexes.ReactionSteps;
        if (handSteps <= late + LongestLag + 1)
            return;
        var (least, most) = (float.PositiveInfinity, float.NegativeInfinity);
        for (var ago = late; ago <= late + LongestLag; ago++)
            (least, most) = (MathF.Min(least, HandAgo(ago)), MathF.Max(most, HandAgo(ago)));
        if (most - least < LeastTelling)
            return;

        var best = LagSteps;
        for (var lag = 0; lag <= LongestLag; lag++)
        {
            var miss = MathF.Abs(HandAgo(late + lag) - eyes.CannonX);
            lagMisses[lag] += (miss - lagMisses[lag]) * LagLearning;
            best = lagMisses[lag] < lagMisses[best] ? lag : best;
        }

        LagSteps = best;
    }

    float Decide(Area body)
    {
        // The cannon now, as the player's own hand tells: where the hand was a lag ago.
        var cannonX = handSteps > LagSteps ? HandAgo(LagSteps) : eyes.CannonX;

        // A shield loses a life to whatever touches the bubble, so while there is one the bubble is what dodges.
        var safeSeconds = eyes.IsShielded ? 0 : eyes.GhostSeconds;
        var hurt = new Vector2(body.Size.X / 2, body.Max.Y);
        field.Rate(Attend(cannonX, hurt.Y), eyes.ReactionSeconds, hurt, safeSeconds, eyes.BulletSpeed);
        var past = new float[Math.Min(LagSteps, handSteps)];
        for (var i = 0; i < past.Length; i++)
            past[i] = HandAgo(past.Length - 1 - i);
        return planner.BestHandX(field, hand.X, cannonX, past);
    }

    /// <summary>The few things that the player follows: the nearest dangers first, then the nearest prizes.</summary>
    ReadOnlySpan<Sighting> Attend(float cannonX, float top)
    {
        attended.Clear();
        foreach (var thing in eyes.Seen)
            attended.Add(thing);
        if (attended.Count > reflexes.Attention)
        {
            attended.Sort((a, b) => Urgency(a).CompareTo(Urgency(b)));
            attended.RemoveRange(reflexes.Attention, attended.Count - reflexes.Attention);
        }

        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(attended);

        float Urgency(in Sighting thing)
        {
            var beside = MathF.Max(0, MathF.Abs(thing.Centre.X - cannonX) - thing.HalfSize.X);
            var above = MathF.Max(0, thing.Centre.Y - thing.HalfSize.Y - top);
            return beside + above + (thing.IsDangerous ? 0 : PrizeDistance);
        }
    }
}
