namespace Tornelo.Harness;

/// <summary>
/// The player's feel for its own hand: where it has been since the press, and how long the cannon takes to follow it,
/// learnt by which of the hand's past places best matches the cannon as the eyes show it, a reaction time late. A
/// cannon that keeps away from where that lag puts it does not follow as the player thought, and the lag is felt
/// afresh, whether or not the hand moves. It never grows past what a player would believe.
/// </summary>
/// <param name="reactionSteps">How late the eyes tell where the cannon is.</param>
public sealed class LagSense(int reactionSteps)
{
    /// <summary>The longest lag of the cannon behind the hand that a player would believe, in steps.</summary>
    public const int LongestLag = 15;

    /// <summary>What a player takes the lag to be before it has felt it, in steps.</summary>
    public const int FirstLag = 6;

    /// <summary>How much each step's look moves what the player feels of the lag.</summary>
    const float Learning = 0.05f;

    /// <summary>The hand must have moved this much lately for the cannon's answer to tell anything.</summary>
    const float LeastTelling = 0.05f;

    /// <summary>A cannon seen this far from where the lag puts it, for this many steps in a row, does not follow.</summary>
    const float Astray = 0.35f;
    const int AstraySteps = 30;

    readonly float[] hands = new float[reactionSteps + LongestLag + 2];

    /// <summary>How far from the cannon as seen each lag would have put it, on the whole.</summary>
    readonly float[] misses = new float[LongestLag + 1];

    int astray;

    /// <summary>The steps by which the cannon seems to trail the hand.</summary>
    public int LagSteps { get; private set; } = FirstLag;

    /// <summary>Steps that the hand has been remembered for since it was put down.</summary>
    public int Steps { get; private set; }

    /// <summary>Where the hand was that many steps ago; where it is now for 0.</summary>
    public float HandAgo(int ago) => hands[(Steps - 1 - Math.Min(ago, Steps - 1)) % hands.Length];

    /// <summary>Forgets the hand's places, as when it is lifted; what was felt of the lag stays.</summary>
    public void Lift() => Steps = 0;

    public void Remember(float handX)
    {
        hands[Steps % hands.Length] = handX;
        Steps++;
    }

    /// <summary>Where the eyes show the cannon now, a reaction time late.</summary>
    public void Feel(float seenCannonX)
    {
        if (Steps <= reactionSteps + LongestLag + 1)
            return;
        astray = MathF.Abs(HandAgo(reactionSteps + LagSteps) - seenCannonX) > Astray ? astray + 1 : 0;
        if (astray > AstraySteps)
        {
            Array.Clear(misses);
            (LagSteps, astray) = (FirstLag, 0);
            return;
        }

        var (least, most) = (float.PositiveInfinity, float.NegativeInfinity);
        for (var ago = reactionSteps; ago <= reactionSteps + LongestLag; ago++)
            (least, most) = (MathF.Min(least, HandAgo(ago)), MathF.Max(most, HandAgo(ago)));
        if (most - least < LeastTelling)
            return;

        var best = LagSteps;
        for (var lag = 0; lag <= LongestLag; lag++)
        {
            var miss = MathF.Abs(HandAgo(reactionSteps + lag) - seenCannonX);
            misses[lag] += (miss - misses[lag]) * Learning;
            best = misses[lag] < misses[best] ? lag : best;
        }

        LagSteps = best;
    }
}
