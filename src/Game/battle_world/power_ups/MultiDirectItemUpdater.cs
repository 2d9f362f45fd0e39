namespace Tornelo.BattleWorld;

/// <summary>Split shot.</summary>
public sealed class MultiDirectItemUpdater : TimeCountItemUpdater;
