/*
 * Adapts the shared collecting effect to battle: flights are logged, and the collision sound
 * serves as the tick.
 */
using Tornelo.Foundation;

namespace Tornelo.BattleModes;

public sealed class InGameCollectItemEffect : CollectItemEffect<InGameCollectItemEffect>
{
    protected override void OnFlight(ItemCellType type, int from, int to) =>
        Log.Write($"InGame Collect Item : type {type} , from = {from} , to = {to}");

    protected override void PlayTick() => InGameUIAudio.OnUICollide();
}
