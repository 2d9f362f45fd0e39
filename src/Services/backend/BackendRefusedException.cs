namespace Tornelo.Services;

/// <summary>The file that the settings name is not one the boards can use, and the game leaves it as it is.</summary>
sealed class BackendRefusedException(BackendRefusal refusal) : Exception(refusal.Told)
{
    public BackendRefusal Refusal { get; } = refusal;
}
