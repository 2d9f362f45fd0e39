namespace Tornelo.Pilot;

/// <summary>One start of the game, played to the screens that it is to photograph.</summary>
sealed record Tour(string Name, Action<Sitting> Take);
