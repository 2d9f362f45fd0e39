namespace Tornelo.Foundation;

/// <summary>How a pop-up and its parts come and go, on real time.</summary>
public static class PopMotion
{
    /// <summary>The scale of a part that is out of sight.</summary>
    public const float Speck = 0.01f;

    public static Tween PopIn(this Node node, float seconds)
    {
        node.SetActive(true);
        node.Scale = Speck;
        return node.ScaleTo(1, seconds).Springy();
    }

    /// <summary>Grows in height only.</summary>
    public static Tween Unfold(this Node node, float seconds)
    {
        node.SetActive(true);
        return node.Scaled(1, Speck).ScaleY(1, seconds).Springy();
    }

    public static Tween Springy(this Tween tween) => tween.Ease(Ease.OutBack).RealTime();

    /// <summary>Fades a group that is enabled, and so dims and locks what is below it, only while it fades.</summary>
    public static void FadeBriefly(this Group group, float alpha, float seconds, Ease ease, Action then)
    {
        group.Enabled = true;
        group.FadeTo(alpha, seconds).Ease(ease).RealTime().OnComplete(() =>
        {
            group.Enabled = false;
            then();
        });
    }
}
