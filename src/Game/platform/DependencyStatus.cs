namespace Tornelo.Platforms;

/// <summary>Whether a service has what it needs to work.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
