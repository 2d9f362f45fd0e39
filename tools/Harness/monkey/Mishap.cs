namespace Tornelo.Harness;

/// <summary>What ended one of the monkey's lives early.</summary>
public sealed record Mishap(int Life, Exception Cause)
{
    public bool IsStuck => Cause is TimeoutException;

    public bool IsNegativeBalance => Cause is NegativeBalanceException;
}

public sealed class NegativeBalanceException(string message) : Exception(message);
