using Mirkan.MathUtils;

namespace Tornelo.Foundation;

/// <summary>
/// Flies a handful of icons from a reward to its counter, which counts up as they arrive. On real time.
/// </summary>
public sealed class AnimateCollectItemUI : Component
{
    const int FewestIcons = 3;

    /// <summary>How far a flight's control point hangs down, in lengths of the straight way.</summary>
    const float Sag = 0.215f;

    public Node target = null!;
    public RectNode itemRoot = null!;

    /// <summary>Makes a node with an image on it.</summary>
    public Func<RectNode> itemCellPrefab = null!;

    /// <summary>The maximum is excluded.</summary>
    public (int Min, int Max) nCellRange = (5, 8);

    /// <summary>The shortest and the longest flight, in seconds.</summary>
    public Vector2 cellMoveDuration = new(1.25f, 2.25f);

    /// <summary>In screen pixels.</summary>
    public Vector3 posStart;
    public Vector2 randomRadius = new(160, 68);

    public void SetupBase(Vector3 posStart, Vector2 pRadius) => (this.posStart, randomRadius) = (posStart, pRadius);

    /// <summary>Runs may overlap.</summary>
    /// <param name="nFrom">The counter's value before the reward.</param>
    /// <param name="nTo">Its value afterwards, which is the last one reported.</param>
    /// <param name="callback">Called once, at the very end.</param>
    /// <param name="reachTargetCallback">Called for each icon that arrives.</param>
    /// <param name="valueUpdate">Given each value that the counter should show.</param>
    /// <param name="delay">Seconds from the end of the count to the callback.</param>
    public void StartCollectItem(
        int nFrom, int nTo, Action? callback, Action? reachTargetCallback, Action<float>? valueUpdate, float delay)
    {
        Run(Collect());

        IEnumerable<Wait> Collect()
        {
            var icons = Math.Max(FewestIcons, Math.Min(Chance.Range(nCellRange.Min, nCellRange.Max), nTo - nFrom));
            var (shortest, longest) = (float.MaxValue, 0f);
            for (var i = 0; i < icons; i++)
            {
                var icon = Scatter();
                var seconds = RandUtils.Rand(cellMoveDuration);
                Fly(icon, seconds, reachTargetCallback);
                (shortest, longest) = (MathF.Min(shortest, seconds), MathF.Max(longest, seconds));
            }

            yield return Wait.RealSeconds(shortest);
            yield return CountUp(nFrom, nTo, icons, longest - shortest + RewardFlight.CountTailSeconds, valueUpdate);
            yield return Wait.RealSeconds(delay);
            callback?.Invoke();
        }
    }

    static void Burst(RectNode icon)
    {
        icon.Get<Image>()?.FadeTo(0, RewardFlight.BurstSeconds);
        RewardFlight.Burst(icon).OnComplete(icon.Destroy);
    }

    RectNode Scatter()
    {
        var icon = itemRoot.AddChild(itemCellPrefab());
        icon.SetActive(true);
        (icon.Scale, icon.Angle, icon.Position) = (1, 0, posStart);
        icon.AnchoredPosition += new Vector2(RandUtils.Abs1, RandUtils.Abs1) * randomRadius;
        return icon;
    }

    void Fly(RectNode icon, float seconds, Action? arrived)
    {
        var (start, end) = (icon.XY, target.XY);
        var control = RewardFlight.Bend(start, end) - new Vector2(0, Sag * (end - start).Length());
        icon.Animate(0, 1, seconds, Place).Ease(Ease.InQuad).RealTime().OnComplete(Arrive);

        void Place(float f) =>
            icon.XY = Maths.Bezier(start, control, end, f);

        void Arrive()
        {
            Burst(icon);
            arrived?.Invoke();
        }
    }

    Tween CountUp(int from, int to, int steps, float seconds, Action<float>? report)
    {
        var reported = -1;
        return this.Animate(0, 1, seconds, Count).Ease(Ease.Linear).RealTime();

        void Count(float f)
        {
            var step = (int)(steps * f);
            if (step <= reported)
                return;
            reported = step;
            report?.Invoke(Maths.Lerp(from, to, f));
        }
    }
}
