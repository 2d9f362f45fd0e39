namespace Tornelo.Arenas;

/// <summary>A bare marker for an arena's scenery. No level carries one.</summary>
public sealed class ArenaPresenter : Component;
