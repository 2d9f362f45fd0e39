using Quendra.Data;
using Quendra.Localize;
using Tornelo.GameData;
using Tornelo.Menu;

namespace Tornelo.BattleModes;

/// <summary>A chapter's name over a bar with one stretch for each of its levels.</summary>
public sealed class AreaLevelProgress : Component
{
    const float FillSeconds = 0.75f;

    public Text areaTitle = null!;
    public Text? areaIdTitle;
    public float barSize;

    /// <summary>Marks the current level.</summary>
    public Image localPoint = null!;
    public Image filler = null!;

    /// <summary>The dividers between levels. There is at least one, and more are made after its likeness.</summary>
    public List<Image> midPoints = [];

    public int nLevel { get; private set; }
    public FightingArenaData? fightingArenaData { get; private set; }

    float LevelWidth => barSize / nLevel;

    public void SetupArena(FightingArenaData data)
    {
        fightingArenaData = data;
        var texts = LocalizeManager.GetArenaLocalize(data.arena_id);
        areaIdTitle?.Value = texts.area_id_name;
        areaTitle.Value = texts.arena_name;
        areaTitle.Color = MenuResourceLoader.GetArenaRes((ArenaType)data.arena_id).themeColor;
        nLevel = DataManager.GetArenaData(data.arena_id)!.n_level;
        PlaceDividers();
        FillTo(LevelWidth * (data.level_id - 1));
    }

    /// <summary>Fills one more level, on real time, and answers how many seconds that takes.</summary>
    public float ProcessFillCompletedCurLevel()
    {
        var from = filler.Rect.Width;
        this.Animate(from, from + LevelWidth, FillSeconds, FillTo).Ease(Ease.InOutSine).RealTime();
        return FillSeconds;
    }

    void FillTo(float width) => (filler.Rect.Width, localPoint.Rect.AnchoredX) = (width, width - barSize / 2);

    void PlaceDividers()
    {
        var model = midPoints[0];
        while (midPoints.Count < nLevel - 1)
        {
            var divider = model.Node.Parent!.AddChild(new RectNode(model.Node.Name) { Size = model.Rect.Size });
            midPoints.Add(divider.Add(new Image { Sprite = model.Sprite, Color = model.Color }));
        }

        for (var i = 0; i < midPoints.Count; i++)
        {
            midPoints[i].Node.SetActive(i < nLevel - 1);
            midPoints[i].Rect.AnchoredPosition = new(LevelWidth * (i + 1) - barSize / 2, 0);
        }
    }
}
