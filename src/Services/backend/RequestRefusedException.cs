namespace Tornelo.Services;

/// <summary>The backend works, and says no. The message is shown to the player.</summary>
sealed class RequestRefusedException(string message) : Exception(message);
