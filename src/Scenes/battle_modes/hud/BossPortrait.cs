using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>Shows the face of the boss of the level in the world, and the image's own while it has none.</summary>
sealed class BossPortrait(Image image, WorldController world) : Component
{
    readonly Sprite? nameless = image.Sprite;

    protected override void OnEnable() =>
        image.Sprite = world.mapController?.boss?.Node.Get<BossFace>()?.sprite ?? nameless;
}
