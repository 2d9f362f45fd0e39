using Mirkan.Render2D;

namespace Tornelo.BattleWorld;

/// <summary>The ice that grows on the cannon while the world slows its fire.</summary>
public sealed class UnItemOperator : Component
{
    readonly List<int> growing = [0, 1, 2, 3];
    readonly List<int> melting = [3, 2, 1, 0];

    public required SpriteAnimation freezeMark;

    public void ShowFreezeMark()
    {
        freezeMark.Node.SetActive(true);
        freezeMark.StartAnimation(growing, false, null);
    }

    public void HideFreezeMark()
    {
        if (freezeMark.Node.IsActiveSelf)
            freezeMark.StartAnimation(melting, false, () => freezeMark.Node.SetActive(false));
    }
}
