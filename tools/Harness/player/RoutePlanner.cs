namespace Tornelo.Harness;

/// <summary>
/// Finds where to put the hand now so that the cannon's way through the coming moments is the best, playing out the
/// hand as it moves over the whole foresight. A player who plans no routes goes straight for one place and judges it
/// by the moments on the way there and after; one who plans may also turn once on the way, for a second place.
/// </summary>
/// <param name="reflexes">Whether the player plans routes.</param>
/// <param name="hand">The hand, whose reaches the player knows.</param>
public sealed class RoutePlanner(Reflexes reflexes, Hand hand)
{
    /// <summary>Keeps the hand calm where nothing is gained by moving.</summary>
    const float CostPerPlaceMoved = 0.06f;

    /// <summary>A place is as good as the goal while its worth, a moment, falls short of the goal's by less.</summary>
    const float RoomTolerance = 1f;

    /// <summary>The most room that a goal is taken to leave, in world units.</summary>
    const float MostRoom = 2;

    /// <summary>When on the way a route may turn for its second place, in moments from now.</summary>
    static readonly int[] Turns = [6, 14];

    /// <summary>Every so many places is tried as a route's second place.</summary>
    const int SecondPlaceStride = 3;

    readonly float[] standing = new float[FieldValues.Places];
    readonly float[] rooms = new float[FieldValues.Places];
    float[] firstWorths = [];
    (Hand.Course First, Hand.Course? Second, float TurnSeconds) chosen;

    /// <summary>The route last chosen: its first goal and its room, and where, with what room and when it turns.</summary>
    public (float Goal, float Room, float? Then, float ThenRoom, float TurnSeconds) Plan { get; private set; }

    /// <summary>Where the route last chosen has the hand, that many steps after it was chosen.</summary>
    public float HandOnPlan(int step) => CannonAt(step, chosen.First, chosen.Second, chosen.TurnSeconds, [], 0);

    /// <param name="field">The worth of every place and moment.</param>
    /// <param name="trail">
    /// Where the cannon will be in the coming steps, as long as the lag by which it trails the hand: the hand's past
    /// places, put where the cannon was seen.
    /// </param>
    /// <param name="offset">How far the cannon was seen off where the hand's past places put it.</param>
    /// <returns>Where to put the hand, and the room that its goal leaves.</returns>
    public (float X, float Room) BestHandX(FieldValues field, ReadOnlySpan<float> trail, float offset)
    {
        RateRooms(field);
        if (firstWorths.Length <= field.Moments)
            firstWorths = new float[field.Moments + 1];
        var cannonNow = trail.Length > 0 ? trail[0] : hand.X + offset;
        var best = (Worth: float.NegativeInfinity, Place: FieldValues.PlaceOf(hand.X), Then: -1, Turn: 0);
        for (var place = 0; place < FieldValues.Places; place++)
        {
            var goal = FieldValues.XOf(place);
            var course = hand.CourseTo(goal, rooms[place]);
            var calm = -CostPerPlaceMoved * MathF.Abs(goal - cannonNow) / FieldValues.PlaceWidth;
            var worths = firstWorths.AsSpan(0, field.Moments + 1);
            PlayOut(field, course, null, 0, trail, offset, worths);
            if (worths[field.Moments] + calm > best.Worth)
                best = (worths[field.Moments] + calm, place, -1, 0);
            if (!reflexes.PlansRoutes)
                continue;

            foreach (var turn in Turns)
            {
                if (turn >= field.Moments)
                    continue;
                var turnSeconds = turn * FieldValues.MomentSeconds;
                for (var then = place % SecondPlaceStride; then < FieldValues.Places; then += SecondPlaceStride)
                {
                    if (then == place)
                        continue;
                    var second = hand.Then(course, turnSeconds, FieldValues.XOf(then), rooms[then]);
                    var worth = calm + PlayOut(field, course, second, turnSeconds, trail, offset, worths);
                    if (worth > best.Worth)
                        best = (worth, place, then, turn);
                }
            }
        }

        var (x, room) = (FieldValues.XOf(best.Place), rooms[best.Place]);
        var turned = best.Turn * FieldValues.MomentSeconds;
        var chosenFirst = hand.CourseTo(x, room);
        if (best.Then < 0)
        {
            (chosen, Plan) = ((chosenFirst, null, 0), (x, room, null, 0, 0));
        }
        else
        {
            var (then, thenRoom) = (FieldValues.XOf(best.Then), rooms[best.Then]);
            chosen = (chosenFirst, hand.Then(chosenFirst, turned, then, thenRoom), turned);
            Plan = (x, room, then, thenRoom, turned);
        }

        return (x, room);
    }

    /// <summary>
    /// Where the cannon will be that many steps from now: on its trail while the lag lasts, then where the hand was a
    /// lag before, on the first course until the turn and on the second after it.
    /// </summary>
    public static float CannonAt(
        int step, Hand.Course first, Hand.Course? second, float turnSeconds, ReadOnlySpan<float> trail, float offset)
    {
        if (step < trail.Length)
            return trail[step];

        // What the eyes found amiss fades as the cannon catches up with the hand.
        var beyond = step - trail.Length + 1;
        var seconds = (float)beyond / Clock.StepsPerSecond;
        var amiss = offset * MathF.Max(0, 1 - (float)beyond / (trail.Length + 1));
        return amiss + (second is { } then && seconds > turnSeconds
            ? then.At(seconds - turnSeconds)
            : first.At(seconds));
    }

    /// <summary>
    /// The worth of the cannon's way, moment by moment. Without a second course it fills the running sums in
    /// <paramref name="worths"/>, the whole at the end; with one, it takes the sums before the turn from there.
    /// </summary>
    static float PlayOut(
        FieldValues field, Hand.Course first, Hand.Course? second, float turnSeconds, ReadOnlySpan<float> trail,
        float offset, Span<float> worths)
    {
        var moment = 0;
        if (second is not null)
        {
            // Until the cannon is on the way to the second place, the route is the first one.
            while (moment < field.Moments && LastStep(moment) - trail.Length + 1 <= turnSeconds * Clock.StepsPerSecond)
                moment++;
        }

        var worth = moment == 0 ? 0 : worths[moment];
        for (; moment < field.Moments; moment++)
        {
            if (second is null)
                worths[moment] = worth;
            var x = CannonAt(LastStep(moment), first, second, turnSeconds, trail, offset);
            worth += field[moment, FieldValues.PlaceOf(x)];
        }

        if (second is null)
            worths[field.Moments] = worth;
        return worth;

        static int LastStep(int moment) => (moment + 1) * FieldValues.StepsPerMoment - 1;
    }

    /// <summary>
    /// How much room each place leaves: the span round it where standing through all the moments is about as good.
    /// </summary>
    void RateRooms(FieldValues field)
    {
        Array.Clear(standing);
        for (var moment = 0; moment < field.Moments; moment++)
        {
            for (var place = 0; place < FieldValues.Places; place++)
                standing[place] += field[moment, place];
        }

        var tolerance = RoomTolerance * field.Moments;
        for (var place = 0; place < FieldValues.Places; place++)
        {
            var floor = standing[place] - tolerance;
            var (left, right) = (place, place);
            while (left > 0 && standing[left - 1] >= floor)
                left--;
            while (right < FieldValues.Places - 1 && standing[right + 1] >= floor)
                right++;
            rooms[place] = Math.Clamp((right - left + 1) * FieldValues.PlaceWidth, Hand.LeastRoom, MostRoom);
        }
    }
}
