namespace Tornelo.BattleWorld;

/// <summary>Marks the ground.</summary>
public sealed class WorldLand : Component;
