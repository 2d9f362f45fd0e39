namespace Tornelo.Harness;

/// <summary>
/// Plays a battle through the pointer alone, on what the frames show and within a person's limits. Call
/// <see cref="Step"/> while the battle runs and <see cref="LetGo"/> before clicking anything.
/// </summary>
public sealed class Player
{
    /// <summary>The height of the pointer in screen pixels: over the field, clear of every button.</summary>
    const float PointerY = 420;
    const int StepsPerDecision = FieldValues.StepsPerMoment;

    /// <summary>What a player expects of the cannon's lag before feeling it, and how fast the feeling settles.</summary>
    const float GuessedFollow = 0.2f;
    const float FollowLearning = 0.1f;

    /// <summary>The hand must be this far ahead of the cannon for the lag to be felt.</summary>
    const float LeastLead = 0.1f;

    readonly GameDriver game;
    readonly PlayStyle style;
    readonly Eyes eyes;
    readonly Hand hand;
    readonly FieldValues field;
    readonly RoutePlanner planner;
    bool isPressing;
    float goalX;
    int steps;
    float follow = GuessedFollow;
    (float Hand, float Cannon)? lastStep;

    public Player(GameDriver game, PlayStyle style = PlayStyle.Skilled)
    {
        (this.game, this.style) = (game, style);
        var reflexes = Reflexes.Of(style);
        eyes = new Eyes(reflexes.ReactionSteps, game.Seed);
        hand = new Hand(reflexes, game.Seed);
        field = new FieldValues(reflexes.ForesightSeconds);
        planner = new RoutePlanner(reflexes);
    }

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
        if (eyes.Cannon is not { } body || Camera.Main is not { } camera)
        {
            lastStep = null;
            return;
        }

        if (!isPressing)
            hand.X = goalX = eyes.CannonX;
        FeelLag();
        var moves = style != PlayStyle.Still;
        if (moves && steps++ % StepsPerDecision == 0)
            goalX = Decide(body);

        // Even a hand that stays put trembles, and it is a move that takes the cannon back after a revive.
        hand.Step(moves ? goalX : 0);
        lastStep = (hand.X, eyes.CannonX);
        var pointer = camera.WorldToScreen(new(camera.Node.X + hand.X, 0)) with { Y = PointerY };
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
        lastStep = null;
    }

    /// <summary>Learns what share of the way to the hand the cannon covers in a step.</summary>
    void FeelLag()
    {
        if (lastStep is not var (handX, cannonX) || MathF.Abs(handX - cannonX) < LeastLead)
            return;
        var share = (eyes.CannonX - cannonX) / (handX - cannonX);
        if (share is > 0 and <= 1)
            follow += (share - follow) * FollowLearning;
    }

    float Decide(Area body)
    {
        // A shield loses a life to whatever touches the bubble, so while there is one the bubble is what dodges.
        var safeSeconds = eyes.IsShielded ? 0 : eyes.GhostSeconds - eyes.ReactionSeconds;
        var hurt = new Vector2(body.Size.X / 2, body.Max.Y);
        field.Rate(eyes.Seen, eyes.ReactionSeconds, hurt, safeSeconds, eyes.BulletSpeed);
        return planner.BestHandX(field, hand.X, eyes.CannonX, follow);
    }
}
