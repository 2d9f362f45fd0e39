/*
 * Moves an image's width toward a target in steps. A subclass calls Aim to set the target and
 * direction, then Approach from frame to frame while IsFilling holds; Settle lands exactly on the
 * target and returns the state to Idle. Target and state belong to the bar and not to the image
 * passed in, so a bar can move just one image at a time.
 */
namespace Tornelo.BattleModes;

/// <summary>A bar whose fill moves toward its value by changing its width.</summary>
public abstract class FillingBar : Component
{
    public Image bossIcon = null!;
    public Image filler = null!;
    public float maxWidth = 360;

    /// <summary>Interface units a second.</summary>
    public float fillSpeed = 240;

    public enum FillState
    {
        Idle,
        FillingUp,
        FillingDown,
    }

    public FillState state { get; protected set; }

    public bool IsFilling => state != FillState.Idle;

    protected float targetWidth { get; private set; }

    public void SetupBossIcon(Sprite sprite) => bossIcon.Sprite = sprite;

    protected void Aim(Image fill, float percent, bool immediate)
    {
        targetWidth = maxWidth * percent;
        // A width already equal to the target counts as FillingDown; the next Approach finds a gap
        // of 0 and settles.
        state = fill.Rect.Width < targetWidth ? FillState.FillingUp : FillState.FillingDown;
        if (immediate)
            Settle(fill);
    }

    protected void Approach(Image fill, float step)
    {
        var gap = targetWidth - fill.Rect.Width;
        // The last step snaps instead of overshooting: with a gap of 3 and a step of 4, the width
        // becomes the target.
        if (MathF.Abs(gap) <= step)
            Settle(fill);
        else
            fill.Rect.Width += MathF.CopySign(step, gap);
    }

    protected void Settle(Image fill) => (fill.Rect.Width, state) = (targetWidth, FillState.Idle);
}
