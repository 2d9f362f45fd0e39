namespace Tornelo.Engine;

/// <summary>
/// What a routine yields. A tween or another routine can be yielded too: the wait lasts until it is over.
/// </summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float amount = 0, object? subject = null, Tween tween = default) =>
        (Kind, Amount, Subject, Tween) = (kind, amount, subject, tween);

    public static Wait Frame => Frames(1);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Amount { get; }

    internal object? Subject { get; }

    internal Tween Tween { get; }

    public static Wait Frames(int count) => new(WaitKind.Frames, count);

    public static Wait GameSeconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Asks at once, and then every step.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, subject: routine);

    public static implicit operator Wait(Tween tween) => new(WaitKind.Tween, tween: tween);
}

enum WaitKind
{
    Frames,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    Condition,
    Routine,
    Tween,
}
