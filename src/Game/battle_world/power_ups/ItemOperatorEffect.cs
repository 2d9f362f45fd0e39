/*
 * Switches the light behind the cannon and the flames on and off as power-ups start and end. A
 * start event needs only the type that began. An end event also asks the factory what still runs,
 * because several types share one visual. The light's alpha is 1 for a super type and 0.5 for a
 * strong one.
 */
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>Rays behind the cannon while it hits harder, and flames while it fires faster.</summary>
public sealed class ItemOperatorEffect : Component
{
    const float ZoomInSeconds = 0.25f;
    const float StrongAlpha = 0.5f;

    /// <summary>
    /// Max stands in this list and the next, so its start switches on both the light and the
    /// flames.
    /// </summary>
    public List<ItemType> strongAuraTypes = [ItemType.I_01_StrongMode, ItemType.I_20_Max];
    public List<ItemType> speedAuraTypes = [ItemType.I_02_SpeedMode, ItemType.I_20_Max];
    public List<ItemType> superAuraTypes = [ItemType.I_10_SuperCannon];
    public required List<CannonRes> cannonRes;
    public required LightBackgroundEntity auraLight;
    public required LightBurnUp auraBurnUp;

    public sealed record CannonRes(int type, Color auraColor);

    public Node auraLightCenterTransform => auraLight.CenterTransform;

    public bool IsStrongAuraMode(ItemType type) => strongAuraTypes.Contains(type);

    public bool IsSpeedAuraMode(ItemType type) => speedAuraTypes.Contains(type);

    public bool IsSuperAuraMode(ItemType type) => superAuraTypes.Contains(type);

    public Color AuraColorOfCannon(int cannonType) =>
        cannonRes.Find(res => res.type == cannonType)?.auraColor ?? Color.White;

    public void SetupEffectForCannon(int cannonType) => auraLight.SetColor(AuraColorOfCannon(cannonType));

    public void OnItemActived(ItemType type)
    {
        if (IsStrongAuraMode(type) || IsSuperAuraMode(type))
        {
            // The zoom plays only from dark; a power-up that joins a lit one changes just the
            // alpha.
            if (!auraLight.Node.IsActiveSelf)
            {
                auraLight.Node.SetActive(true);
                auraLight.ActiveLight(zoomIn: true, ZoomInSeconds);
            }

            auraLight.SetAlpha(IsSuperAuraMode(type) ? 1 : StrongAlpha);
        }

        if (IsSpeedAuraMode(type) && !auraBurnUp.Node.IsActiveSelf)
            auraBurnUp.StartBurn();
    }

    /// <summary>The factory no longer counts the ended power-up as running.</summary>
    public void OnItemFinished(ItemType type, ItemOperatorFactory factory)
    {
        if (IsStrongAuraMode(type) || IsSuperAuraMode(type))
        {
            // If Max ends while strong mode runs, the light stays on at 0.5; with a super type
            // still running it stays at 1.
            var isSuper = factory.IsOperatingOneOfTypes(superAuraTypes);
            auraLight.Node.SetActive(isSuper || factory.IsOperatingOneOfTypes(strongAuraTypes));
            auraLight.SetAlpha(isSuper ? 1 : StrongAlpha);
        }

        if (IsSpeedAuraMode(type) && !factory.IsOperatingOneOfTypes(speedAuraTypes))
            auraBurnUp.Node.SetActive(false);
    }

    public void Reset()
    {
        auraLight.Node.SetActive(false);
        auraBurnUp.Node.SetActive(false);
    }
}
