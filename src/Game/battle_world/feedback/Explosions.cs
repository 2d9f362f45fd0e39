using Mirkan.MathUtils;

namespace Tornelo.BattleWorld;

/// <summary>The string of bursts with which machines and shields come apart.</summary>
public static class Explosions
{
    public const float SecondsApart = 0.1f;

    const float Scale = 0.75f;

    /// <summary>A routine that ends with its last burst.</summary>
    public static IEnumerable<Wait> Chain(Vector3 centre, int count, float spread = 1, EnemyAudio? audio = null)
    {
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
                yield return Wait.GameSeconds(SecondsApart);
            WorldEntityFactory.GenBallDestroyEffect(Near(centre, spread), Scale, forceZ: false);
            audio?.DoExplodeTurn();
        }
    }

    public static Vector3 Near(Vector3 centre, float spread = 1) =>
        centre + new Vector3(RandUtils.Abs1, RandUtils.Abs1, 0) * spread;
}
