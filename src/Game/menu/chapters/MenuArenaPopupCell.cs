using Quendra.Localize;
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>One chapter's card in the chapter list.</summary>
public sealed class MenuArenaPopupCell : Component
{
    static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f);

    public ArenaType m_Type;
    public Text title = null!;
    public Image icon = null!;
    public Text info = null!;
    public Node lockedIcon = null!;

    bool m_isLocked;
    ArenaLocalize localize = null!;

    public ArenaType areaType => m_Type;

    public bool IsLocked => m_isLocked;

    public string unlockCondition => localize.unlock_condition;

    // Not at the start step: the list hides far cards before they have one, yet asks them about their lock.
    protected override void OnCreate()
    {
        var chapter = (int)m_Type;
        var look = MenuResourceLoader.GetArenaRes(m_Type);
        localize = LocalizeManager.GetArenaLocalize(chapter);
        m_isLocked = !DataManager.IsAreaUnlocked(chapter);
        title.Value = $"{chapter + 1}. {localize.arena_name}";
        title.Color = look.themeColor;
        info.Value = localize.description;
        icon.Sprite = look.thumbnailSprite;
        icon.Color = m_isLocked ? LockedTint : Color.White;
        lockedIcon.SetActive(m_isLocked);
    }
}
