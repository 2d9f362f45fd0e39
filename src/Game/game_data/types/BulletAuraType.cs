/*
 * Bullet aura kinds, numbered by position, with None as the default value 0.
 */
namespace Tornelo.GameData;

public enum BulletAuraType
{
    None,
    Strong,
    NormalUpgrade,
    StrongUpgrade,
}
