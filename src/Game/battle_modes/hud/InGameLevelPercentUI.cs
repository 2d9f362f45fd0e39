namespace Tornelo.BattleModes;

/// <summary>The level's progress; it fills on real time.</summary>
public sealed class InGameLevelPercentUI : FillingBar
{
    const float LastFillSpeedShare = 0.25f;

    /// <summary>When off, the fill slows down as it nears its value.</summary>
    public bool fillWithConstSpeed = true;

    bool lastFill;

    /// <summary>The value that the bar is heading for.</summary>
    public float percent => targetWidth / MathF.Max(maxWidth, 1);

    /// <summary>A last fill keeps a least speed, so that a slowing bar does arrive.</summary>
    public void UpdateFiller(float percent, bool immediate, bool isLastFill)
    {
        lastFill = isLastFill;
        Aim(filler, percent, immediate);
    }

    public void FillImmediate() => Settle(filler);

    protected override void OnFrame()
    {
        if (!IsFilling)
            return;
        var gap = MathF.Abs(targetWidth - filler.Rect.Width);
        var speed = fillWithConstSpeed ? fillSpeed : MathF.Max(gap, lastFill ? fillSpeed * LastFillSpeedShare : 0);
        Approach(filler, speed * Clock.RealDelta);
    }
}
