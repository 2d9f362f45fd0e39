/*
 * Posts the answer to Initialise to the stage's mailbox, and hands out slots that share one card.
 */
using Tornelo.Platforms;

namespace Tornelo.Scenes;

sealed class HouseBannerService(Node rectangle) : Component, IBannerService
{
    public void Initialise(Action done) => Stage.Current.Options.Mailbox.Post(done);

    public IBannerView CreateMediumRectangle(string unitId) => new HouseSlot(this, rectangle);
}
