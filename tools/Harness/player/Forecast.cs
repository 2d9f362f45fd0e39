namespace Tornelo.Harness;

/// <summary>Where a player expects a thing to be, judging only by how it has been seen to move.</summary>
public static class Forecast
{
    /// <summary>The edges of the screen, which things bounce off.</summary>
    const float WallX = 3.6f;

    /// <summary>A flyer that sinks and speeds up more than this is slamming, not hovering or coming in.</summary>
    const float SlamAcceleration = -5f;
    const float SlamSpeed = -0.5f;

    /// <summary>Flyers turn without notice, so their course is trusted only this long.</summary>
    const float FlyerCourseSeconds = 1.2f;

    public static Vector2 Centre(in Sighting thing, float seconds) => thing.Kind switch
    {
        SightingKind.Ball or SightingKind.ItemBall =>
            new Vector2(BetweenWalls(thing, seconds), Bouncing(thing, seconds)),
        SightingKind.Flyer => Flying(thing, seconds),
        SightingKind.EnemyBullet => new Vector2(thing.Centre.X + thing.Velocity.X * seconds, Falling(thing, seconds)),
        _ => Landing(thing, seconds),
    };

    static float Falling(in Sighting thing, float seconds) =>
        thing.Centre.Y + (thing.Velocity.Y + 0.5f * thing.Acceleration * seconds) * seconds;

    static float SecondsToGround(in Sighting thing)
    {
        var height = MathF.Max(0, thing.Centre.Y - thing.HalfSize.Y);
        var up = thing.Velocity.Y;
        return thing.Acceleration < 0
            ? (up + MathF.Sqrt(up * up - 2 * thing.Acceleration * height)) / -thing.Acceleration
            : float.PositiveInfinity;
    }

    static float Bouncing(in Sighting ball, float seconds)
    {
        var sinceLanding = seconds - SecondsToGround(ball);
        if (sinceLanding <= 0)
            return Falling(ball, seconds);

        return ball.HalfSize.Y
            + MathF.Max(0, (ball.BounceSpeed + 0.5f * ball.Acceleration * sinceLanding) * sinceLanding);
    }

    static float BetweenWalls(in Sighting thing, float seconds)
    {
        var limit = WallX - thing.HalfSize.X;
        var x = thing.Centre.X + thing.Velocity.X * seconds;
        return MathF.Abs(x) <= limit ? x : MathF.CopySign(2 * limit, x) - x;
    }

    static Vector2 Flying(in Sighting flyer, float seconds)
    {
        var x = flyer.Centre.X + flyer.Velocity.X * MathF.Min(seconds, FlyerCourseSeconds);
        var slams = flyer.Acceleration < SlamAcceleration && flyer.Velocity.Y < SlamSpeed;
        var y = slams
            ? Falling(flyer, seconds)
            : flyer.Centre.Y + flyer.Velocity.Y * MathF.Min(seconds, 0.5f * FlyerCourseSeconds);
        return new Vector2(Math.Clamp(x, -WallX, WallX), MathF.Max(y, flyer.HalfSize.Y));
    }

    static Vector2 Landing(in Sighting loot, float seconds)
    {
        var airborne = MathF.Min(seconds, SecondsToGround(loot));
        return new Vector2(BetweenWalls(loot, airborne), Falling(loot, airborne));
    }
}
