namespace Tornelo.BattleModes;

/// <summary>The cell that flies from a destroyed machine into the cannon. It only shows the growth.</summary>
public sealed class BonusSpeedCell : Component
{
    const float LeastSecondsLeft = 0.01f;
    const float FadeSeconds = 0.25f;
    const float SparkleSeconds = 1.25f;

    public required SpriteRenderer m_sprite;
    public required SpriteRenderer aura;
    public required Particles disappearKira;

    /// <summary>Its mean speed towards a target that stands still, in units a second.</summary>
    public float v = 10;

    public void StartLife(Node target) => Run(Live(target));

    IEnumerable<Wait> Live(Node target)
    {
        m_sprite.Enabled = aura.Enabled = true;
        m_sprite.Alpha = aura.Alpha = 1;
        yield return FlyTo(target);

        m_sprite.FadeTo(0, FadeSeconds);
        aura.FadeTo(0, FadeSeconds);
        disappearKira.Play();
        yield return Wait.GameSeconds(FadeSeconds);
        m_sprite.Enabled = aura.Enabled = false;
        yield return Wait.GameSeconds(SparkleSeconds);
        Node.SetActive(false);
    }

    // Each step covers its share of the way that is left, so the cell homes in on a cannon that moves.
    Tween FlyTo(Node target)
    {
        var seconds = Vector2.Distance(Node.XY, target.XY) / v;
        var lastF = 0f;
        return this.Animate(0, 1, seconds, Advance).Ease(Ease.InQuad);

        void Advance(float f)
        {
            var left = MathF.Max(LeastSecondsLeft, (1 - f) * seconds);
            // The last step is longer than the time left, and would throw the cell past the cannon.
            Node.XY = Vector2.Lerp(Node.XY, target.XY, MathF.Min(1, (f - lastF) * seconds / left));
            lastF = f;
        }
    }
}
