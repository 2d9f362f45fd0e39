using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>Royale bullets show their aura by colour and size instead of by picture.</summary>
public sealed class CannonRoyaleBulletPool : CannonBulletPool
{
    /// <summary>The first also serves any aura that is not listed.</summary>
    public List<AuraConfig> auraConfigs = [];

    public sealed record AuraConfig(BulletAuraType auraType, Color color, Vector3 scale);

    public override BaseBullet GenNewBullet(BulletAuraType auraType, Node? parent)
    {
        var bullet = (RoyaleBullet)TakeBullet(parent);
        var config = ConfigOf(auraType);
        bullet.SetupConfig(config.color, config.scale);
        return bullet;
    }

    AuraConfig ConfigOf(BulletAuraType auraType)
    {
        foreach (var config in auraConfigs)
        {
            if (config.auraType == auraType)
                return config;
        }

        return auraConfigs[0];
    }
}
