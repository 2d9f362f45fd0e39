namespace Tornelo.BattleModes;

/// <summary>The boss's health, with extra bars for its shields drawn over it; on game time.</summary>
public sealed class InGameBossHPPercentUI : FillingBar
{
    const float LeastShown = 0.00001f;

    /// <summary>The lowest first.</summary>
    public List<Image> extraFillers = [];

    Image? currentFiller;

    /// <summary>An index that names no extra bar moves the main one.</summary>
    public void UpdateFiller(float percent, int extraHpId, bool immediate)
    {
        currentFiller = filler;
        if (extraHpId >= 0 && extraHpId < extraFillers.Count)
        {
            currentFiller = extraFillers[extraHpId];
            currentFiller.Node.SetActive(percent >= LeastShown);
            FillImmediate(filler, maxWidth);
            for (var i = 0; i < extraHpId; i++)
                FillImmediate(extraFillers[i], maxWidth);
        }
        else if (extraHpId >= 0 && percent < LeastShown)
        {
            // That is how a boss reports its shield broken; the rest of the shield's bar must not linger.
            extraFillers.ForEach(PutAway);
        }

        Aim(currentFiller, percent, immediate);
    }

    public void FillImmediate(Image filler, float width) => (filler.Rect.Width, state) = (width, FillState.Idle);

    protected override void OnFrame()
    {
        if (IsFilling)
            Approach(currentFiller!, fillSpeed * Clock.GameDelta);
    }

    void PutAway(Image extra)
    {
        extra.Node.SetActive(false);
        extra.Rect.Width = maxWidth;
    }
}
