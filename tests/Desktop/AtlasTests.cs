/*
 * Checks when an atlas makes its tenants leave, with two large and two small pictures, one of each
 * kept in use. Only the idle large one may go, since the idle small one shares its page with one
 * still drawn.
 */
using Tornelo.Desktop;

namespace Tornelo.Tests;

public class AtlasTests
{
    [ScreenFact]
    public void A_texture_goes_back_once_all_its_art_is_idle_and_a_page_in_use_keeps_its_idle_tenants() =>
        Studio.Use(_ =>
        {
            using var atlas = new Atlas(pixelScale: 1, framesUntilIdle: 2);
            using var backdrop = new Raster(700, 700, _ => { });
            using var small = new Raster(10, 10, _ => { });
            Tenant[] tenants = [new(), new(), new(), new()];
            var (idleBackdrop, drawnBackdrop, idleOnPage, drawnOnPage) = (tenants[0], tenants[1], tenants[2], tenants[3]);
            atlas.Add(backdrop, Atlas.Lasting, idleBackdrop);
            atlas.Add(backdrop, Atlas.Lasting, drawnBackdrop);
            atlas.Add(small, Atlas.Lasting, idleOnPage);
            atlas.Add(small, Atlas.Lasting, drawnOnPage);

            // With a limit of two frames, all four tenants are still there after three draws, and
            // the fourth draw is the one that evicts.
            for (var frame = 0; frame < 3; frame++)
                Draw();
            Assert.DoesNotContain(tenants, tenant => tenant.HasLeft);

            Draw();
            Assert.Equal([true, false, false, false], tenants.Select(tenant => tenant.HasLeft));
            return 0;

            void Draw()
            {
                // Stamped before the frame advances; the idle two keep a LastDrawn of 0.
                drawnBackdrop.LastDrawn = drawnOnPage.LastDrawn = atlas.Frame;
                atlas.NextFrame();
            }
        });

    sealed class Tenant : ITenant
    {
        public long LastDrawn { get; set; }

        public bool HasLeft { get; private set; }

        /// <summary>
        /// A second call throws, so leaving twice fails the test.
        /// </summary>
        public void Leave() => HasLeft = HasLeft ? throw new InvalidOperationException("Left twice") : true;
    }
}
