/*
 * Tests RectPacker, which hands out rectangles on a page of fixed size. Space comes back in two
 * ways: Release frees a whole group by name, and TryMakeRoom makes idle tenants leave until a
 * rectangle of the wanted size fits. The tests fill small pages exactly, so that a wrong choice or
 * a lost strip shows as a failed placement or a wrong position.
 */
using Tornelo.Desktop;

namespace Tornelo.Tests;

public class RectPackerTests
{
    [Fact]
    public void Neighbours_given_back_apart_join_into_room_for_one_wider_than_either()
    {
        var page = new RectPacker(100, 60);
        Place(page, "left", 50, 50);
        Place(page, "right", 50, 50);
        Place(page, "stays", 100, 10);

        page.Release("left");
        page.Release("right");

        // The two freed 50×50 squares lie side by side and must join to hold 100×50. With the
        // 100×10 strip that stayed, the page is then full, so not even one pixel fits.
        Assert.Equal((0, 0), Place(page, "wide", 100, 50));
        Assert.False(page.TryPlace("more", 1, 1, out _, out _));
    }

    [Fact]
    public void The_tenant_drawn_longest_ago_leaves_to_make_room_and_the_rest_stay()
    {
        var page = new RectPacker(150, 50);
        var (old, recent) = (new Tenant(10), new Tenant(80));
        Place(page, "", 50, 50, recent);
        Place(page, "", 50, 50, old);
        Assert.False(page.TryPlace("", 100, 50, out _, out _));

        // Both tenants count as idle, being drawn before 100. Only the older one, at x 50 to 100,
        // borders the free strip at 100 to 150, and together they give the 100 wanted.
        Assert.True(page.TryMakeRoom(100, 50, idleBefore: 100));

        Assert.Equal((true, false), (old.HasLeft, recent.HasLeft));
        Assert.Equal((50, 0), Place(page, "", 100, 50));
    }

    [Fact]
    public void A_tenant_idle_for_longer_leaves_before_a_smaller_one_drawn_since()
    {
        var page = new RectPacker(150, 50);
        var (large, small) = (new Tenant(5), new Tenant(10));
        Place(page, "", 100, 50, large);
        Place(page, "", 50, 50, small);

        // Removing the small tenant would be enough and would cost fewer pixels, but the large one
        // was last drawn at 5 and the small one at 10, so age decides.
        Assert.True(page.TryMakeRoom(50, 50, idleBefore: 100));

        Assert.Equal((true, false), (large.HasLeft, small.HasLeft));
    }

    [Fact]
    public void Of_tenants_drawn_in_the_same_frame_the_fewest_pixels_leave()
    {
        var page = new RectPacker(100, 50);
        Tenant[] tenants = [new(1), new(1), new(1)];
        Place(page, "", 50, 50, tenants[0]);
        Place(page, "", 25, 50, tenants[1]);
        Place(page, "", 25, 50, tenants[2]);

        // All three were last drawn at 1, so age does not decide. One of the 25×50 tenants
        // suffices, and the 50×50 one must stay.
        Assert.True(page.TryMakeRoom(25, 50, idleBefore: 2));
        Assert.Equal(1, tenants.Count(tenant => tenant.HasLeft));
        Assert.False(tenants[0].HasLeft);
    }

    [Theory]
    [InlineData(10, 50, "drawn in this frame")]
    [InlineData(1, 100, "idle, but in the way of something that stays")]
    public void No_tenant_leaves_where_that_would_not_make_room(int lastDrawn, int width, string why)
    {
        var page = new RectPacker(100, 50);
        var tenant = new Tenant(lastDrawn);
        Place(page, "", 50, 50, tenant);
        Place(page, "", 40, 50);

        // A tenant drawn at 10 is not idle before 10, as the bound is exclusive. In the other case
        // the 40 wide rectangle has no tenant that could leave, so a width of 100 cannot be freed
        // and the idle tenant must not be sacrificed for nothing.
        Assert.False(page.TryMakeRoom(width, 50, idleBefore: 10), why);
        Assert.False(tenant.HasLeft);
        Assert.False(page.TryPlace("", width, 50, out _, out _));
    }

    [Fact]
    public void A_group_releases_what_remains_of_it_after_a_tenant_left()
    {
        var page = new RectPacker(100, 50);
        var tenant = new Tenant(1);
        Place(page, "scene", 50, 50, tenant);
        Place(page, "scene", 50, 50);
        Assert.True(page.TryMakeRoom(50, 50, idleBefore: 2));
        Assert.False(page.IsEmpty);

        // One half of the group has already left with its tenant, so Release must free only the
        // other half and not trip over the missing one.
        page.Release("scene");

        Assert.True(page.IsEmpty);
        Assert.Equal((0, 0), Place(page, "", 100, 50));
    }

    /// <summary>
    /// Throws when there is no room, so a placement that a test takes for granted cannot fail
    /// unnoticed.
    /// </summary>
    static (int X, int Y) Place(RectPacker page, string group, int width, int height, Tenant? tenant = null) =>
        page.TryPlace(group, width, height, out var x, out var y, tenant)
            ? (x, y)
            : throw new InvalidOperationException($"No room for {width}×{height}");

    sealed class Tenant(long lastDrawn) : ITenant
    {
        public long LastDrawn => lastDrawn;

        public bool HasLeft { get; private set; }

        /// <summary>
        /// Throws on a second call, so a packer that evicts the same tenant twice fails the test.
        /// </summary>
        public void Leave() => HasLeft = HasLeft ? throw new InvalidOperationException("Left twice") : true;
    }
}
