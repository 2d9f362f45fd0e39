namespace Tornelo.Engine;

/// <summary>Something drawn in a rectangle of the interface.</summary>
public abstract class Graphic : Drawable
{
    Tween tinting;

    /// <summary>Off by default, so that decoration never stands in the way of a button.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Multiplies the colour; buttons show their state with it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>On real time; at once for 0 seconds.</summary>
    public void CrossFade(Color tint, float seconds)
    {
        tinting.Kill();
        if (seconds > 0 && tint != Tint)
            tinting = Tweening.Start(this, TweenProperties.Tint, tint.Channels, seconds).Ease(Ease.Linear).RealTime();
        else
            Tint = tint;
    }
}
