/*
 * Draws the fill of one bar at a time and counts down to hiding itself. UpdatePercent makes the
 * node visible, restarts timeLife and sizes the chosen bar. OnFrame then runs the time down, fades
 * the parts together over the last timeLifeFade seconds and switches the node off at zero.
 */
namespace Tornelo.BattleWorld;

/// <summary>The small bar over a machine, which shows at each hit and then fades.</summary>
public sealed class EntityHp : Component
{
    /// <summary>The bar index that stands for hp itself; shields count from 0.</summary>
    public const int MainBar = -1;

    public SpriteRenderer border = null!;
    public SpriteRenderer filler = null!;
    public List<SpriteRenderer> extraFillers = [];

    /// <summary>The main bar's colour, from empty to full.</summary>
    public Gradient color = null!;

    public float borderThickness = 0.03f;
    public float timeLifeMax = 1;
    public float timeLifeFade = 0.5f;

    float sizeMax;
    float timeLife = 1;

    public void UpdatePercent(float percent, int extraFillerId)
    {
        Node.SetActive(true);
        SetAlpha(1);
        timeLife = timeLifeMax;

        sizeMax = border.Size.X - 2 * borderThickness;
        var width = sizeMax * percent;
        var bar = IsExtra(extraFillerId) ? extraFillers[extraFillerId] : filler;
        bar.Size = bar.Size with { X = width };
        // Shifts the centred bar so that its left end stays put: with sizeMax 1 and percent 0.25
        // the width is 0.25 and x is -0.375, which leaves the left end at -0.5.
        bar.Node.LocalX = (width - sizeMax) / 2;
        if (bar == filler)
            filler.Color = color.At(percent);
    }

    public void TurnOffExtraFiller(int extraFillerId)
    {
        if (IsExtra(extraFillerId))
            extraFillers[extraFillerId].Node.SetActive(false);
    }

    public void TurnOff() => Node.SetActive(false);

    protected override void OnFrame()
    {
        timeLife -= Clock.GameDelta;
        if (timeLife <= 0)
            TurnOff();
        else if (timeLife < timeLifeFade)
            SetAlpha(timeLife / timeLifeFade);
    }

    /// <summary>
    /// An id outside the list, MainBar included, means the main bar to UpdatePercent and nothing to
    /// TurnOffExtraFiller.
    /// </summary>
    bool IsExtra(int id) => id >= 0 && id < extraFillers.Count;

    void SetAlpha(float alpha)
    {
        border.Alpha = alpha;
        filler.Alpha = alpha;
        foreach (var extra in extraFillers)
            extra.Alpha = alpha;
    }
}
