namespace Tornelo.Foundation;

/// <summary>Makes pictures darken and fade with another one, so that a single tween moves them all.</summary>
public sealed class SharedTint : Component
{
    public required Drawable leader;
    public required Drawable[] followers;

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        foreach (var follower in followers)
            follower.Color = leader.Color;
    }
}
