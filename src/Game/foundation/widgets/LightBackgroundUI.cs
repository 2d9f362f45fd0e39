using Tornelo.Foundation;

namespace MirkaUtils.UI;

/// <summary>Two fans of light that turn and breathe behind a picture.</summary>
public sealed class LightBackgroundUI : Component
{
    public LightPart leftPart = new();
    public LightPart rightPart = new();

    /// <summary>Degrees a second.</summary>
    public float vRot = 15;
    public float vRotRand = 30;

    /// <summary>Seconds for half a breath.</summary>
    public float scaleDuration = 3;
    public float scaleDurationRand = 1;
    public bool activeOnStart = true;
    public bool ignoreTimeScale = true;

    /// <summary>Both fans turn together instead of against each other.</summary>
    public bool ignoreReverse;

    public void ActiveLight()
    {
        Launch(leftPart, RandomSpeed());
        Launch(rightPart, ignoreReverse ? leftPart.vRot : -RandomSpeed());
    }

    public void SetColor(Color color) => leftPart.image.Color = rightPart.image.Color = color;

    protected override void OnStart()
    {
        if (activeOnStart)
            ActiveLight();
    }

    protected override void OnFrame()
    {
        leftPart.Advance(Clock.Delta(ignoreTimeScale));
        rightPart.Advance(Clock.Delta(ignoreTimeScale));
    }

    float RandomSpeed() => vRot + vRotRand * Chance.Value;

    void Launch(LightPart part, float speed)
    {
        part.vRot = speed;
        part.scaleDuration = scaleDuration + scaleDurationRand * Chance.Value;
        part.scaleTimeRemain = part.scaleDuration * Chance.Range(1f, 2f);
    }

    public sealed class LightPart
    {
        public Image image = null!;
        public float vRot;
        public Vector2 scaleRange = new(0.9f, 1.2f);
        public float scaleDuration;
        public float scaleTimeRemain;

        internal void Advance(float seconds)
        {
            image.Node.Angle += vRot * seconds;
            if (scaleDuration <= 0)
                return;
            scaleTimeRemain = Maths.Wrap(scaleTimeRemain - seconds, 2 * scaleDuration);
            image.Node.Scale = LightBreath.ScaleAt(scaleRange, scaleTimeRemain / scaleDuration);
        }
    }
}
