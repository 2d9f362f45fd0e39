using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

static class Shields
{
    const float BossRadius = 1.68f;

    /// <summary>Gives an assembled boss a shield with a share of its hp, and a bubble unless that share is 0.</summary>
    /// <param name="shrink">Units off the plain radius, for a boss who stands near the edge.</param>
    public static void Fit(
        this BossShield shield, BaseBoss boss, float share, Sprite bubble, Color lightning, float shrink = 0)
    {
        shield.extraHp = share * boss.hp;
        if (share == 0)
            return;

        shield.bubble = EnemyParts.Shield(BossRadius - shrink, lightning).DrawnAs(bubble);
        boss.mainRenderer.AddChild(shield.bubble.Node);
    }

    /// <summary>Gives a shield a chapter's own bubble in place of the plain one.</summary>
    public static EnemyShield DrawnAs(this EnemyShield shield, Sprite bubble)
    {
        shield.mainRenderer.Sprite = bubble;
        shield.mainRenderer.Color = Color.White;
        return shield;
    }
}
