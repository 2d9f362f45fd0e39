using System.Runtime.InteropServices;
using Tornelo.BattleWorld;

namespace Tornelo.Harness;

/// <summary>Watches the field step by step, and tells what it saw a person's reaction time ago.</summary>
public sealed class Eyes
{
    public const int ReactionSteps = 12;
    public const float ReactionSeconds = (float)ReactionSteps / Clock.StepsPerSecond;

    /// <summary>Anything that seems faster than this has jumped: out of a pool, or through a portal.</summary>
    const float JumpSpeed = 40;

    /// <summary>Above this nothing shows on the screen.</summary>
    const float SkyY = 10;

    readonly List<Sighting>[] memory = [.. Enumerable.Range(0, ReactionSteps + 1).Select(_ => new List<Sighting>())];
    Dictionary<Collider, Sighting> last = [];
    Dictionary<Collider, Sighting> current = [];
    int newest;

    public ReadOnlySpan<Sighting> Seen => CollectionsMarshal.AsSpan(memory[(newest + 1) % memory.Length]);

    /// <summary>Call once after every step in which game time passed.</summary>
    public void Watch(Stage stage)
    {
        newest = (newest + 1) % memory.Length;
        memory[newest].Clear();
        (last, current) = (current, last);
        current.Clear();
        foreach (var collider in stage.Physics.Running)
        {
            if (Recognise(collider) is not { } sighting || sighting.Centre.Y - sighting.HalfSize.Y > SkyY)
                continue;
            sighting = WithMotion(collider, sighting);
            current[collider] = sighting;
            memory[newest].Add(sighting);
        }
    }

    static Sighting? Recognise(Collider collider)
    {
        var enemy = collider.Node.GetAbove<BaseEnemy>();
        SightingKind? kind = enemy switch
        {
            null when collider.Node.GetAbove<BallCoin>() is { IsWaitingCollect: true } => SightingKind.Coin,
            null when collider.Node.GetAbove<BaseReward>() is { canCollect: true } => SightingKind.Pickup,
            _ when enemy?.IsDangerous() != true => null,
            ItemBall => SightingKind.ItemBall,
            BaseBall => SightingKind.Ball,
            BaseBallMachine or BaseBoss => SightingKind.Flyer,
            _ => SightingKind.EnemyBullet,
        };
        if (kind is null)
            return null;

        var bounds = collider.Bounds;
        var bounceHeight = enemy is BaseBall ball ? WorldConst.Physics.Jump_High(ball.sizeType) : 0;
        return new Sighting(kind.Value, bounds.Centre, bounds.Size / 2)
        {
            IsRound = collider is CircleCollider,
            IsDangerous = enemy is not null,
            BounceSpeed = MathF.Sqrt(2 * WorldConst.Physics.Gravity * bounceHeight),
        };
    }

    // Everyone knows how a thrown thing falls; what a machine will do can only be told from what it has just done.
    Sighting WithMotion(Collider collider, Sighting now)
    {
        if (collider.Node.Get<Body>() is { IsKinematic: false } body)
        {
            var gravity = Stage.Current.Physics.Gravity.Y * body.GravityScale;
            return now with { Velocity = body.Velocity, Acceleration = gravity };
        }

        if (!last.TryGetValue(collider, out var before))
            return now;
        var velocity = (now.Centre - before.Centre) * Clock.StepsPerSecond;
        if (velocity.Length() > JumpSpeed)
            return now;
        var acceleration = now.Kind == SightingKind.Flyer ? (velocity.Y - before.Velocity.Y) * Clock.StepsPerSecond : 0;
        return now with { Velocity = velocity, Acceleration = acceleration };
    }
}
