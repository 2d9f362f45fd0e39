namespace Mirkan.Playfab;

/// <summary>In the order of the window's drop-down.</summary>
public enum LeaderboardType
{
    Today,
    ThisWeek,
    AllTime,
}
