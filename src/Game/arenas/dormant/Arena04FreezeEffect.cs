namespace Tornelo.Arenas;

/// <summary>A bare marker for freeze scenery; <see cref="WorldFreeze"/> does the work without it.</summary>
public sealed class Arena04FreezeEffect : Component;
