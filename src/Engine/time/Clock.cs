namespace Tornelo.Engine;

/// <summary>Real time counts steps; game time is real time times the game speed; the date is the device's.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;

    public const float RealDelta = 1f / StepsPerSecond;

    /// <summary>Seconds by which a count-down may fall short through rounding and still be over.</summary>
    internal const float Tolerance = 0.0005f;

    /// <summary>0 stands the game still. A change takes effect with the next step.</summary>
    public static float GameSpeed
    {
        get => Stage.Current.GameSpeed;
        set => Stage.Current.GameSpeed = value;
    }

    public static float GameDelta => Stage.Current.GameDelta;

    public static float GameTime => (float)Stage.Current.GameTime;

    /// <summary>Seconds since start-up, the application's pauses included.</summary>
    public static float RealTime => (float)Stage.Current.RealTime;

    public static long Step => Stage.Current.StepCount;

    public static DateTime LocalNow => Stage.Current.Options.Time.GetLocalNow().DateTime;

    public static DateTime UtcNow => Stage.Current.Options.Time.GetUtcNow().UtcDateTime;

    public static TimeSpan UtcOffset => Stage.Current.Options.Time.GetLocalNow().Offset;

    public static float Delta(bool real) => real ? RealDelta : GameDelta;

    public static float Time(bool real) => real ? RealTime : GameTime;
}
