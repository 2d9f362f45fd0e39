namespace Tornelo.Harness;

/// <summary>
/// Finds where to put the hand now so that the cannon's way through the coming moments is the best. A player who plans
/// no routes goes straight for one place and judges it by the moments on the way there and after.
/// </summary>
/// <param name="reflexes">How far ahead the player plans.</param>
/// <param name="hand">The hand, whose pace the player knows.</param>
public sealed class RoutePlanner(Reflexes reflexes, Hand hand)
{
    /// <summary>
    /// The first moments are played out with the hand at its pace and the cannon trailing it as the player feels it.
    /// After them the cannon is taken to travel freely at a pace that it can surely keep.
    /// </summary>
    const int ExactMoments = 6;
    const int PlacesPerMoment = 3;

    /// <summary>Keeps the hand calm where nothing is gained by moving.</summary>
    const float CostPerPlaceMoved = 0.06f;

    const float FadePerMoment = 0.975f;

    float[] onward = new float[FieldValues.Places];
    float[] scratch = new float[FieldValues.Places];

    /// <param name="field">The worth of every place and moment.</param>
    /// <param name="handX">Where the hand is.</param>
    /// <param name="cannonX">Where the player takes the cannon to be.</param>
    /// <param name="trail">
    /// The hand's places over the lag by which the cannon trails it, oldest first and ending with the hand now: where
    /// the cannon will be in the coming steps.
    /// </param>
    public float BestHandX(FieldValues field, float handX, float cannonX, ReadOnlySpan<float> trail)
    {
        Array.Clear(onward);
        if (reflexes.PlansRoutes)
            RateOnwardRoutes(field);
        var bestX = handX;
        var bestWorth = float.NegativeInfinity;
        for (var place = 0; place < FieldValues.Places; place++)
        {
            var goal = FieldValues.XOf(place);
            var worth = PlayOut(field, goal, handX, cannonX, trail);
            if (worth > bestWorth)
                (bestX, bestWorth) = (goal, worth);
        }

        return bestX;
    }

    /// <summary>
    /// Leaves in <see cref="onward"/> the best that can follow from each place after the exact moments.
    /// </summary>
    void RateOnwardRoutes(FieldValues field)
    {
        for (var moment = field.Moments - 1; moment >= ExactMoments; moment--)
        {
            for (var from = 0; from < FieldValues.Places; from++)
            {
                var best = float.NegativeInfinity;
                var last = Math.Min(FieldValues.Places - 1, from + PlacesPerMoment);
                for (var to = Math.Max(0, from - PlacesPerMoment); to <= last; to++)
                {
                    var worth = field[moment, to] + onward[to] - CostPerPlaceMoved * Math.Abs(to - from);
                    best = worth > best ? worth : best;
                }

                scratch[from] = best * FadePerMoment;
            }

            (onward, scratch) = (scratch, onward);
        }
    }

    float PlayOut(FieldValues field, float goal, float handX, float cannonX, ReadOnlySpan<float> trail)
    {
        var worth = -CostPerPlaceMoved * MathF.Abs(goal - cannonX) / FieldValues.PlaceWidth;
        var moments = reflexes.PlansRoutes ? Math.Min(ExactMoments, field.Moments) : field.Moments;
        var pace = hand.PaceFor(MathF.Abs(goal - handX));
        var (lag, step) = (trail.Length, 0);
        Span<float> hands = stackalloc float[moments * FieldValues.StepsPerMoment];
        for (var moment = 0; moment < moments; moment++)
        {
            for (var i = 0; i < FieldValues.StepsPerMoment; i++, step++)
            {
                hands[step] = handX = Hand.Towards(handX, goal, pace);
                cannonX = step < lag ? trail[step] : hands[step - lag];
            }

            worth += field[moment, FieldValues.PlaceOf(cannonX)];
        }

        return worth + onward[FieldValues.PlaceOf(cannonX)];
    }
}
