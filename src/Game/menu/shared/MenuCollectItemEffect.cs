/*
 * Plays the menu's collide sound on each tick of the inherited collect effect.
 */
using Tornelo.Foundation;

namespace Tornelo.Menu;

public sealed class MenuCollectItemEffect : CollectItemEffect<MenuCollectItemEffect>
{
    protected override void PlayTick() => MenuAudio.OnUICollide();
}
