using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>Opens the story's scroll from its middle as it appears.</summary>
public sealed class Unrolling : Component
{
    const float Seconds = 0.3f;

    protected override void OnEnable()
    {
        Node.LocalScale = new(PopMotion.Speck, 1, 1);
        Node.ScaleX(1, Seconds).Ease(Ease.OutCubic);
    }
}
