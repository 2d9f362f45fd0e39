namespace Tornelo.BattleWorld;

/// <summary>Marks the ground.</summary>
public sealed class WorldLand : Component
{
    /// <summary>
    /// The share of its sideways speed that a landing ball keeps: exactly what the bounce adds back. Friction in the
    /// solver cannot do this, because it takes off a fixed amount, so slow balls would stall and fast ones run away.
    /// </summary>
    public const float SidewaysSpeedKept = 1 / BaseBall.BounceSidewaysGain;
}
