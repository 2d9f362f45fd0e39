/*
 * Checks that WorldArea, once read, is worked out again after a change of size, pivot or a place
 * further up.
 */
namespace Tornelo.Tests;

public sealed class RectNodeTests : IDisposable
{
    readonly BareStage bare = new();

    public void Dispose() => bare.Dispose();

    [Fact]
    public void A_rectangles_area_follows_its_size_and_pivot_its_parents_size_and_a_move_above_it()
    {
        var child = new RectNode("Child") { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.TopRight };
        var parent = new RectNode("Parent", child) { SizeDelta = new(100, 50) };
        BareStage.Put(new Node("Canvas", parent).At(10, 20));
        // The parent is centred on (10, 20) and 100 by 50, so it spans -40 to 60 and -5 to 45; the
        // child, anchored to opposite corners, fills it.
        Assert.Equal(new Area(new(-40, -5), new(60, 45)), child.WorldArea);

        parent.SizeDelta = new(200, 50);
        Assert.Equal(new Area(new(-90, -5), new(110, 45)), child.WorldArea);

        parent.Parent!.X = 0;
        Assert.Equal(new Area(new(-100, -5), new(100, 45)), child.WorldArea);

        child.SizeDelta = new(-100, 0);
        child.Pivot = Anchor.BottomLeft;
        // 200 - 100 leaves a width of 100, starting at the parent's left edge because of the
        // pivot.
        Assert.Equal(new Area(new(-100, -5), new(0, 45)), child.WorldArea);
    }
}
