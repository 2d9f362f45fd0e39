namespace Tornelo.BattleWorld;

/// <summary>Enemies pass through the cannon.</summary>
public sealed class GhostItemUpdater : TimeCountItemUpdater;
