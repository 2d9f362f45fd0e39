using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>The indicator of one kind of running power-up.</summary>
public class BaseItemStateUI : Component
{
    public ItemType type;
    public RectNode m_rectTransform = null!;

    public virtual void UpdateState(float value, float valueMax) { }
}
