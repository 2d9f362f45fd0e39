using Tornelo.GameData;
using Tornelo.Menu;

namespace Tornelo.Scenes;

/// <summary>Shows the face of a chapter's final boss on its last level, and the image's own on the way there.</summary>
sealed class BossPortrait(Image image) : Component
{
    readonly Sprite? nameless = image.Sprite;

    protected override void OnEnable()
    {
        var place = DataManager.fightingArenaData;
        image.Sprite = place.IsOnFinalLevel
            ? MenuResourceLoader.GetArenaRes((ArenaType)place.arena_id).finalBossIcon
            : nameless;
    }
}
