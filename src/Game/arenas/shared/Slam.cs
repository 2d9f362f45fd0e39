using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>The moves of a slam, for any boss or machine: wind up, drop to the ground, rest, and rise again.</summary>
public static class Slam
{
    /// <summary>Seconds of a boss's warning before it drops.</summary>
    public const float WindUpSeconds = 1;

    // Half the free-fall time: it has to read as an attack, not as a drop.
    const float DropShare = 0.5f;
    const float RiseShare = 0.9f;
    const float RestSeconds = 0.5f;
    const float WindUpAmplitude = 0.06f;

    public static float DropTime(Node body, float floorY, float share = DropShare) => share * FallTime(body.Y - floorY);

    /// <summary>Stops a floating part and eases it back to its middle in the first half of the drop's time.</summary>
    public static void Settle(Component floating, float dropTime)
    {
        floating.Enabled = false;
        floating.Node.LocalMoveY(0, dropTime / 2).Ease(Ease.InSine);
    }

    /// <summary>The warning: sparks gather and whatever carries the body shakes.</summary>
    public static void WindUp(Node carrier, Particles? aura, float seconds = WindUpSeconds)
    {
        aura?.Play();
        carrier.Tremble(WindUpAmplitude, seconds);
    }

    public static Tween Drop(Node body, float floorY, float dropTime, float delay) =>
        body.MoveY(floorY, dropTime).Ease(Ease.InQuad).Delay(delay);

    /// <summary>Shakes the world for the landing, rests, and rises to a height.</summary>
    public static Tween LandAndRise(Node body, float y)
    {
        WorldCam.ShakeWorld(WorldCam.VibrateLevel.World_lv3);
        return body.MoveY(y, RiseShare * FallTime(y - body.Y)).Ease(Ease.InQuad).Delay(RestSeconds);
    }

    static float FallTime(float height) => MathF.Sqrt(2 * MathF.Abs(height) / WorldConst.Physics.Gravity);
}
