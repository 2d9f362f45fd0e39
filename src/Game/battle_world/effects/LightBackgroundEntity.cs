/*
 * Animates two ray sprites as a backdrop of light. ActiveLight, called from OnStart if
 * activeOnStart is set, gives each LightPart its own random speed, pulse length and phase; until
 * then the parts stand still. OnFrame then advances both on game time. Colour and fades go through
 * Sprites and do not affect the motion, so faded-out rays keep turning.
 */
using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>Two sprites of rays that turn against each other and pulse out of step.</summary>
public sealed class LightBackgroundEntity : Component
{
    public required LightPart leftPart;
    public required LightPart rightPart;

    /// <summary>Degrees a second, plus a random share of <see cref="vRotRand"/>.</summary>
    public float vRot = 15;
    public float vRotRand = 30;
    public float scaleDuration = 3;
    public float scaleDurationRand = 1;
    public bool activeOnStart = true;

    public sealed class LightPart(SpriteRenderer renderer)
    {
        public readonly SpriteRenderer mSpriteRenderer = renderer;
        public Vector2 scaleRange = new(0.9f, 1.2f);

        float vRot;

        /// <summary>Half a period of the pulse; 0 until the light is started.</summary>
        float scaleDuration;
        float scaleTimeRemain;

        internal void Start(float degreesPerSecond, float halfPeriod)
        {
            (vRot, scaleDuration) = (degreesPerSecond, halfPeriod);
            // A random point in the first half period, so that the two lights don't pulse
            // together.
            scaleTimeRemain = halfPeriod * Chance.Value;
        }

        internal void Update()
        {
            // Not started yet; this also keeps the division below away from zero.
            if (scaleDuration <= 0)
                return;
            var node = mSpriteRenderer.Node;
            node.Angle += vRot * Clock.GameDelta;
            // The time counts down and wraps over a whole period. With a half period of 3, a step
            // from 0.01 to -0.01 lands on 5.99, so the ratio passed to ScaleAt runs from 2 down to
            // 0.
            scaleTimeRemain = Maths.Wrap(scaleTimeRemain - Clock.GameDelta, 2 * scaleDuration);
            node.Scale = LightBreath.ScaleAt(scaleRange, scaleTimeRemain / scaleDuration);
        }
    }

    public Node CenterTransform => leftPart.mSpriteRenderer.Node;

    /// <summary>
    /// Built on first use and then kept, so a part assigned later would not be reached by the
    /// colour and alpha methods.
    /// </summary>
    SpriteRenderer[] Sprites => field ??= [leftPart.mSpriteRenderer, rightPart.mSpriteRenderer];

    public void ActiveLight(bool zoomIn, float zoomDuration)
    {
        // By default each light draws 15 to 45 degrees a second and a half period of 3 to 4
        // seconds; the minus sign below makes the right one turn the other way.
        leftPart.Start(vRot + vRotRand * Chance.Value, scaleDuration + scaleDurationRand * Chance.Value);
        rightPart.Start(-(vRot + vRotRand * Chance.Value), scaleDuration + scaleDurationRand * Chance.Value);
        if (!zoomIn)
            return;
        // The zoom scales this component's own node, while the pulse scales the nodes of the
        // sprites.
        Node.Scale = PopMotion.Speck;
        Node.ScaleTo(1, zoomDuration).Ease(Ease.InOutSine);
    }

    public void SetColor(Color color)
    {
        foreach (var sprite in Sprites)
            sprite.Color = color;
    }

    public void SetAlpha(float alpha)
    {
        foreach (var sprite in Sprites)
            sprite.Alpha = alpha;
    }

    public void FadeInLight(float duration)
    {
        foreach (var sprite in Sprites)
        {
            // An earlier fade has to be over before the alpha is set, or it would go on changing
            // it alongside the new one.
            sprite.CompleteTweens();
            sprite.Alpha = 0;
            sprite.FadeTo(1, duration);
        }
    }

    public void FadeOutLight(float duration)
    {
        foreach (var sprite in Sprites)
        {
            sprite.CompleteTweens();
            sprite.FadeTo(0, duration);
        }
    }

    protected override void OnStart()
    {
        if (activeOnStart)
            ActiveLight(zoomIn: false, 0);
    }

    protected override void OnFrame()
    {
        leftPart.Update();
        rightPart.Update();
    }
}
