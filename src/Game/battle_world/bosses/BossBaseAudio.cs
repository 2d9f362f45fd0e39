/*
 * Lets a boss's release sound through only while isReleaseBallByPort is set.
 */
namespace Tornelo.BattleWorld;

public sealed class BossBaseAudio : EnemyAudio
{
    public override void OnReleaseBall()
    {
        if (isReleaseBallByPort)
            base.OnReleaseBall();
    }
}
