namespace Tornelo.Menu;

/// <summary>A chapter's progress as a row of dots that ends in its boss. The home screen uses a bar instead.</summary>
public sealed class MenuArenaBoxProgress : Component
{
    const float BossGap = 8;

    public required Func<Image> dotPrefab;
    public List<Image> progreessDots = [];
    public float dotAreaWidth = 36;
    public required Image finalBossIcon;
    public required Sprite fillDotSprite;
    public Color normalColor = Color.White;
    public Color processingColor = new(1, 0, 0, 1);
    public Color waitingColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <param name="nLevel">Of the chapter, the boss's included.</param>
    /// <param name="curLevel">From 1.</param>
    /// <param name="bossSprite">Not used.</param>
    public void SetupProgress(int nLevel, int curLevel, Sprite? bossSprite)
    {
        var dots = nLevel - 1;
        while (progreessDots.Count < dots)
        {
            var dot = dotPrefab();
            Node.AddChild(dot.Node.Scaled(1).Turned(0));
            progreessDots.Add(dot);
        }

        var left = -dotAreaWidth * dots / 2;
        foreach (var (index, dot) in progreessDots.Index())
        {
            var level = index + 1;
            dot.Node.SetActive(index < dots);
            dot.Node.LocalX = left + dotAreaWidth * index;
            dot.Sprite = fillDotSprite;
            dot.Color = level < curLevel ? normalColor : level == curLevel ? processingColor : waitingColor;
        }

        finalBossIcon.Node.LocalX = left + dotAreaWidth * dots + BossGap;
        finalBossIcon.Color = curLevel >= nLevel ? processingColor : waitingColor;
    }
}
