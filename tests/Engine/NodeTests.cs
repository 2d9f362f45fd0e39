namespace Tornelo.Tests;

public sealed class NodeTests : IDisposable
{
    readonly BareStage bare = new();

    public void Dispose() => bare.Dispose();

    [Fact]
    public void A_place_in_the_world_is_found_through_the_parent_as_it_stands_after_each_change()
    {
        var child = new Node("Child");
        var parent = BareStage.Put(new Node("Parent", child) { LocalPosition = new(2, 3, 0), Scale = 2 });

        child.XY = new(4, 5);
        Assert.Equal(new(1, 1), child.LocalXY);

        // A turn, then a scale of nothing, then the scale back: each answer is the parent's new one.
        parent.LocalPosition = default;
        parent.Angle = 90;
        child.XY = new(0, 2);
        AssertNear(new(1, 0), child.LocalXY);

        parent.Scale = 0;
        child.XY = new(7, 7);
        Assert.Equal(Vector2.Zero, child.LocalXY);

        parent.Scale = 1;
        child.XY = new(0, 3);
        AssertNear(new(3, 0), child.LocalXY);
        AssertNear(new(0, 3), child.XY);

        // A parent that only moved with its own parent is asked anew too.
        var grandparent = BareStage.Put(new Node("Grandparent"));
        parent.SetParent(grandparent);
        grandparent.LocalPosition = new(10, 0, 0);
        child.XY = new(10, 3);
        AssertNear(new(3, 0), child.LocalXY);
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"{actual} is not {expected}");
}
