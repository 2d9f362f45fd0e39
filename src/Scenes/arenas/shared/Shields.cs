using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

static class Shields
{
    /// <summary>Gives a shield a chapter's own bubble in place of the plain one.</summary>
    public static EnemyShield DrawnAs(this EnemyShield shield, Sprite bubble)
    {
        shield.mainRenderer.Sprite = bubble;
        shield.mainRenderer.Color = Color.White;
        return shield;
    }
}
