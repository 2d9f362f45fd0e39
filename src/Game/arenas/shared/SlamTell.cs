namespace Tornelo.Arenas;

/// <summary>
/// The warning of a slam: the body flushes red, and a marker shows where it will land. Its node is that marker, and is
/// active only during a warning.
/// </summary>
public sealed class SlamTell : Component
{
    /// <summary>How long before the drop a warning should begin.</summary>
    public const float LeadSeconds = 1;

    const float PulsesPerSecond = 3;
    const float OpenSeconds = 0.18f;
    const float FaintestLane = 0.7f;

    static readonly Color Flush = new(1, 0.3f, 0.3f);

    /// <summary>The sprites that flush; they must have no colour of their own.</summary>
    public required List<SpriteRenderer> bodyParts;
    public required SpriteRenderer lane;

    float shownFor;

    public bool IsShown => Node.IsActiveSelf;

    /// <summary>A warning that is already shown goes on as it is.</summary>
    /// <param name="x">In the world.</param>
    public void Show(float x)
    {
        if (IsShown)
            return;

        shownFor = 0;
        Node.XY = new(x, 0);
        Node.SetActive(true);
        Pose();
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnFrame()
    {
        shownFor += Clock.GameDelta;
        Pose();
    }

    protected override void OnDisable() => Tint(Color.White);

    void Pose()
    {
        var pulse = (1 - MathF.Cos(shownFor * PulsesPerSecond * MathF.Tau)) / 2;
        Tint(Color.Lerp(Color.White, Flush, pulse));
        lane.Alpha = Maths.Lerp(FaintestLane, 1, pulse);
        Node.LocalScale = new(Ease.OutBack.At(Maths.Clamp01(shownFor / OpenSeconds)), 1, 1);
    }

    void Tint(Color color)
    {
        foreach (var part in bodyParts)
            part.Color = color;
    }
}
