namespace Tornelo.Harness;

/// <summary>
/// How good it would be for the cannon to stand at each place at each of the coming moments: targets above it and loot
/// beside it count for, anything that would touch it counts heavily against.
/// </summary>
/// <param name="foresightSeconds">How far ahead it rates.</param>
public sealed class FieldValues(float foresightSeconds)
{
    public const int StepsPerMoment = 3;
    public const float MomentSeconds = StepsPerMoment / 60f;
    public const int Places = 63;
    public const float PlaceWidth = 0.1f;

    // All worths are per moment; shooting at a machine is the unit.
    const float FlyerWorth = 1f;
    const float BallWorth = 0.55f;
    const float CrowdWorthPerBall = 0.09f;
    const float ItemBallWorth = 1.3f;
    const float PickupWorth = 2.2f;
    const float CoinWorth = 0.3f;
    const float LootWorthMax = 2.4f;
    const float TouchCost = 400f;
    const float NearMissCost = 40f;
    const float CornerCost = 0.35f;

    /// <summary>The gap kept from a danger now, and what is added for each second that it lies ahead.</summary>
    const float Margin = 0.28f;
    const float MarginPerSecond = 0.16f;

    /// <summary>A ball that has bounced is taken to leave this much later than forecast.</summary>
    const float LingerSeconds = 0.1f;

    /// <summary>What is far ahead is less certain and can still be mended, so it counts for less.</summary>
    const float DangerFadePerMoment = 0.92f;

    const float CornerStartX = 2.4f;
    const float HighestTargetY = 9.6f;

    readonly float[] values = new float[MomentsIn(foresightSeconds) * Places];
    readonly float[] aim = new float[Places];
    readonly float[] loot = new float[Places];

    public int Moments { get; } = MomentsIn(foresightSeconds);

    public float this[int moment, int place] => values[moment * Places + place];

    public static float XOf(int place) => (place - Places / 2) * PlaceWidth;

    public static int PlaceOf(float x) => Math.Clamp((int)MathF.Round(x / PlaceWidth) + Places / 2, 0, Places - 1);

    /// <param name="things">The field as it was <paramref name="age"/> seconds ago.</param>
    /// <param name="age">Seconds.</param>
    /// <param name="body">Half the width and the whole height of what can be hurt.</param>
    /// <param name="safeSeconds">How long nothing can hurt the cannon.</param>
    /// <param name="bulletSpeed">How fast the shots rise, in world units a second.</param>
    public void Rate(ReadOnlySpan<Sighting> things, float age, Vector2 body, float safeSeconds, float bulletSpeed)
    {
        var ballWorth = BallWorth + CrowdWorthPerBall * CountBalls(things);
        var dangerWeight = 1f;
        for (var moment = 0; moment < Moments; moment++)
        {
            var ahead = (moment + 1) * MomentSeconds;
            var row = values.AsSpan(moment * Places, Places);
            row.Clear();
            Array.Clear(aim);
            Array.Clear(loot);
            foreach (ref readonly var thing in things)
            {
                var centre = Forecast.Centre(thing, age + ahead);
                if (thing.IsDangerous && ahead > safeSeconds)
                {
                    var lowest = MathF.Min(centre.Y, Forecast.Centre(thing, age + ahead - LingerSeconds).Y);
                    AddDanger(row, thing, centre with { Y = lowest }, body, ahead, dangerWeight);
                }

                if (thing.Kind is SightingKind.Pickup or SightingKind.Coin)
                {
                    AddLoot(thing, centre, body);
                }
                else if (thing.IsTarget && centre.Y > body.Y && centre.Y < HighestTargetY)
                {
                    var arrival = age + ahead + (centre.Y - thing.HalfSize.Y - body.Y) / bulletSpeed;
                    AddTarget(Forecast.Centre(thing, arrival).X, thing.HalfSize.X, WorthOf(thing, ballWorth));
                }
            }

            for (var place = 0; place < Places; place++)
            {
                var cornered = MathF.Max(0, MathF.Abs(XOf(place)) - CornerStartX);
                row[place] += aim[place] + MathF.Min(loot[place], LootWorthMax) - CornerCost * cornered;
            }

            dangerWeight *= DangerFadePerMoment;
        }
    }

    static int MomentsIn(float seconds) => Math.Max(1, (int)MathF.Round(seconds / MomentSeconds));

    static int CountBalls(ReadOnlySpan<Sighting> things)
    {
        var count = 0;
        foreach (ref readonly var thing in things)
            count += thing.Kind == SightingKind.Ball ? 1 : 0;

        return count;
    }

    // A small ball is gone once it is shot and a big one only multiplies, so the small ones come first.
    static float WorthOf(in Sighting target, float ballWorth) => target.Kind switch
    {
        SightingKind.Flyer => FlyerWorth,
        SightingKind.ItemBall => ItemBallWorth,
        _ => ballWorth * (1.25f - 0.5f * target.HalfSize.X),
    };

    static void AddDanger(Span<float> row, in Sighting thing, Vector2 centre, Vector2 body, float ahead, float weight)
    {
        var margin = Margin + MarginPerSecond * ahead;
        var radius = thing.IsRound ? thing.HalfSize.X : 0;
        var core = thing.IsRound ? Vector2.Zero : thing.HalfSize;

        // Things come down fast and shots delay them, so overhead the margin counts twice.
        var overhead = MathF.Max(0, centre.Y - core.Y - body.Y);
        var above = MathF.Max(0, overhead - margin);
        if (above > radius + margin || centre.Y < -2 * thing.HalfSize.Y)
            return;

        var reach = body.X + thing.HalfSize.X + margin;
        for (var place = PlaceOf(centre.X - reach); place <= PlaceOf(centre.X + reach); place++)
        {
            var offset = MathF.Abs(XOf(place) - centre.X);
            var beside = MathF.Max(0, offset - core.X - body.X);
            var gap = MathF.Sqrt(beside * beside + above * above) - radius;
            var closeness = Math.Clamp(1 - gap / margin, 0, 1);

            // A touch costs more the deeper it is, so that the least bad way out still leads outwards.
            var touches = beside * beside + overhead * overhead <= radius * radius;
            var touch = touches ? TouchCost * (1.5f - offset / reach) : 0;
            row[place] -= weight * (touch + NearMissCost * closeness);
        }
    }

    void AddTarget(float x, float halfWidth, float worth)
    {
        for (var place = PlaceOf(x - halfWidth); place <= PlaceOf(x + halfWidth); place++)
        {
            var offCentre = (XOf(place) - x) / (halfWidth + PlaceWidth);
            var here = worth * MathF.Max(0, 1 - 0.6f * offCentre * offCentre);

            // A bullet hits one thing only; a second in line just catches the misses.
            aim[place] = MathF.Max(aim[place], here) + 0.15f * MathF.Min(aim[place], here);
        }
    }

    void AddLoot(in Sighting thing, Vector2 centre, Vector2 body)
    {
        if (centre.Y > body.Y + thing.HalfSize.Y)
            return;

        for (var place = PlaceOf(centre.X - body.X); place <= PlaceOf(centre.X + body.X); place++)
            loot[place] += thing.Kind == SightingKind.Pickup ? PickupWorth : CoinWorth;
    }
}
