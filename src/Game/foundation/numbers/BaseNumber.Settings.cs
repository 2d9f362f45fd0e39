namespace MirkaUtils.Render2D;

public abstract partial class BaseNumber
{
    public enum NumberAlignment
    {
        CENTER,
        LEFT,
        RIGHT,
    }

    /// <summary>
    /// The shortened form, as in 12.3K. Digits are cut, not rounded; a sign that is not set is never used.
    /// </summary>
    public sealed class MetricPrefixSetup
    {
        public bool useMetricPrefix;
        public int nCharAfterDot = 1;
        public Sprite? dot;
        public Sprite? kilo;
        public Sprite? million;
        public Sprite? billion;
    }

    /// <summary>The turn, scale and pixel size of every character.</summary>
    public sealed class NumberRectTransofrm
    {
        public Vector3 localRot;
        public Vector3 localScale = Vector3.One;
        public Vector2 sizeDelta = new(45, 80);
    }

    /// <summary>One character slot.</summary>
    protected abstract class DigitRender(Drawable drawable)
    {
        public Node Node => drawable.Node;

        public abstract Sprite? sprite { get; set; }

        public Color color
        {
            get => drawable.Color;
            set => drawable.Color = value;
        }

        public abstract float size_x { get; }
    }
}
