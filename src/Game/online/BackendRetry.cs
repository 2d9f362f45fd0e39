namespace Tornelo.Online;

/// <summary>How a request that the game cannot do without is repeated while the backend fails.</summary>
static class BackendRetry
{
    public const int Limit = 60;

    const int SecondsPerFailure = 2;
    const int LongestSeconds = 30;

    public static int SecondsAfter(int failures) => Math.Min(SecondsPerFailure * failures, LongestSeconds);
}
